/*
 * Offers a revive for coins, for one video, or for two videos when IsAdd90S holds. CreateAddPop
 * picks the layout, then Init stores the revive state, sets the texts and price and shows the
 * matching video button. The video handlers decide whether the player is revived, and Report
 * passes that flag to the callback.
 */
namespace Vorn.Game.Level;

/// <summary>A revive offer that opens on what declining would lose, and may ask for two videos.</summary>
public sealed class ReviveTipsComponent : ReviveDialog
{
    private const int totalWatchAdsCount = 2;
    private const int LongReviveCoins = 1500;

    public Label lblTitle = null!;
    public Label lblDesc = null!;
    public Label lblWatchAdsCount = null!;
    public Node? ndWatchAds;
    public Node ndWatchAds2 = null!;

    private Action<bool>? reviveCallback;
    private int currentWatchAdsCount;

    protected override string Source => "revive_tips";

    private static string Revive2Group => PlayerMan.Instance.GetGroup(ABTestType.Revive2);

    public static void CreateAddPop(
        int reviveCount, bool addTime, int continuousWinCount, int goodsCount, int lastWatchCount, bool doubleQuit,
        Action<bool>? reviveCallback)
    {
        // Layout B appears at a revive count of 2 once the level id reaches 60, where
        // HasReviveWatchAds turns false, and in group b at any count above 0.
        var isLayoutB = (reviveCount == 2 && !GameMan.Instance.HasReviveWatchAds()) || (reviveCount > 0 && Revive2Group == "b");
        var dialog = Create<ReviveTipsComponent>("Prefabs/Revive/ContinueTipsView" + (isLayoutB ? "_B" : ""));
        dialog.Init(reviveCount, addTime, continuousWinCount, goodsCount, lastWatchCount, doubleQuit, reviveCallback);
        dialog.Popup();
    }

    public void Init(
        int revives, bool addsTime, int continuousWinCount, int goodsCount, int lastWatchCount, bool doubleQuit,
        Action<bool>? callback)
    {
        (reviveCount, addTime, reviveCallback) = (revives, addsTime, callback);
        streakWinAnim.Init(continuousWinCount, goodsCount, doubleQuit, canShow: true, shouldShow: true, null);
        lblTitle.Term = addTime ? "time_up" : "out_space";
        lblDesc.Term = doubleQuit && streakWinAnim.hasGoods ? "lose_item_and_streak" : "lose_streak";
        // IsAdd90S reads reviveCount and addTime, so both must be assigned before this point. Just
        // one of the two video buttons is active.
        ndWatchAds?.Active = !IsAdd90S();
        ndWatchAds2.Active = IsAdd90S();
        SetPrice(IsAdd90S() ? LongReviveCoins : GameMan.Instance.GetReviveCoins(addTime));
        SetWatchCount(lastWatchCount);
    }

    /// <summary>
    /// The "or" belongs to the pattern, so groups b and c both still need a timeout and an earlier
    /// revive.
    /// </summary>
    public bool IsAdd90S() => reviveCount > 0 && addTime && Revive2Group is "b" or "c";

    public void OnWatchAdsClicked() => ClickAndWatchIfReady("revive_tips", () => Revive("ReviveWatchAds"));

    public void OnWatchAds2Clicked() =>
        ClickAndWatchIfReady("revive_tips2", () =>
        {
            Track("ReviveWatchAds2");
            // Counted before the comparison below: starting from 0, the first video shows 1/2 and
            // leaves the dialog open, the second shows 2/2, revives and closes.
            SetWatchCount(currentWatchAdsCount + 1);
            ndWatchAds2.Find<VideoLoading>()?.Refresh();
            revived = currentWatchAdsCount >= totalWatchAdsCount;
            if (revived)
                Close();
        });

    protected override void Report() => reviveCallback?.Invoke(revived);

    private void SetWatchCount(int count) => lblWatchAdsCount.Text = $"{currentWatchAdsCount = count}/{totalWatchAdsCount}";
}
