/*
 * Handles the store's bottom bar, where diamonds buy a random skin and a video earns diamonds. A
 * click picks the skin first, locks the controls and lets the page play its draw. The skin is
 * recorded and paid for only when the prize dialog calls back, after which the controls are
 * released and refreshed. While isRandoming is set, the bar ignores updates.
 */
namespace Vorn.Game.Home;

// The bottom bar: a random skin for diamonds, or diamonds for a video.
public abstract partial class TabbedSkinStore
{
    /// <summary>
    /// Only fills the button's label; the call that shows the video is not given this number.
    /// </summary>
    private const int VideoDiamonds = 100;
    private const float PrizeDelay = 0.2f;
    private const float PulseStep = 0.2f;

    public Button btnRandomUnlock = null!;
    public Node ndRandomUnlock = null!;
    public Node ndRandomUnlockNormal = null!;
    public Node ndRandomUnlockAllUnlocked = null!;
    public Label lbGetSkinDiamonds = null!;
    public Node ndFreeDiamonds = null!;
    public Label lbFreeDiamonds = null!;
    public bool isRandoming;

    private TweenSequence? freeDiamondSequence;
    private TweenSequence? randomSequence;

    private bool CanAffordUnlock => PlayerMan.Instance.GetDiamonds() >= GetRandomUnlockDiamonds();

    public int GetRandomUnlockDiamonds() => GameMan.Instance.GetRandomUnlockDiamonds(currentType);

    /// <summary>
    /// False for a page of walls or when no page is in sight, since only a VornSkinPageComponent
    /// can be drawn from.
    /// </summary>
    public bool IsAllSkinUnlocked() =>
        GetCurrentSkinPageView() is VornSkinPageComponent page
            && GameMan.Instance.IsSkinAllUnlocked(page.skinConfigs, currentType);

    public void DiamondGetSkinClicked()
    {
        PlayClick();
        if (!CanAffordUnlock || GetCurrentSkinPageView() is not VornSkinPageComponent page
            || GameMan.Instance.GetRandomSkinCfg(page.skinConfigs, currentType) is not { } chosen)
        {
            return;
        }

        SetRandoming(true);
        // Stopped by hand, because OnUpdateBottomButton does nothing while a draw runs.
        StopPulse(randomSequence, ndRandomUnlock);
        page.ShowRandomSkinAnim(chosen, OnGetSkinCallback);
    }

    public void WatchAdsGetDiamondsClicked()
    {
        PlayClick();
        StoreMan.Instance.CheckAndShowRewardVideo("skin_store", null);
    }

    /// <summary>
    /// One round takes four steps of 0.2 seconds, so 0.8 in all, and ends at the scale it began
    /// with.
    /// </summary>
    private static TweenSequence Pulse(Node node) =>
        node.Sequence()
            .Append(node.ScaleTo(1.05f, PulseStep)).Append(node.ScaleTo(1, PulseStep))
            .Append(node.ScaleTo(0.95f, PulseStep)).Append(node.ScaleTo(1, PulseStep))
            .Loop();

    private static void StopPulse(Tween? pulse, Node node)
    {
        pulse?.Kill();
        // A killed pulse may stop between two steps, so the scale is put back.
        node.Scale = 1;
    }

    // Whichever button the player can use next pulses.
    private void OnUpdateBottomButton()
    {
        if (isRandoming)
            return;

        var allUnlocked = IsAllSkinUnlocked();
        lbGetSkinDiamonds.Text = $"{GetRandomUnlockDiamonds()}";
        (ndRandomUnlockAllUnlocked.Active, ndRandomUnlockNormal.Active) = (allUnlocked, !allUnlocked);
        // Both are stopped before one starts, or repeated updates would pile up pulses on a node.
        StopPulse(freeDiamondSequence, ndFreeDiamonds);
        StopPulse(randomSequence, ndRandomUnlock);
        if (allUnlocked || !CanAffordUnlock)
            freeDiamondSequence = Pulse(ndFreeDiamonds);
        else
            randomSequence = Pulse(ndRandomUnlock);
    }

    private void OnGetSkinCallback(SkinConfig chosen) =>
        Node.After(PrizeDelay, () => GetItemComponent.CreateAndPop(chosen.GetSprite(), "+1", (_, _) =>
        {
            // Must come before RefreshControls, which would otherwise return early and leave the
            // bar as it was.
            SetRandoming(false);
            Prefs.Together(() => StoreMan.Instance.OnRandomSkinOwned(chosen, GetRandomUnlockDiamonds(), currentType));
            RefreshControls();
        }));

    private void SetRandoming(bool running)
    {
        isRandoming = running;
        // Acts on the current tab's pager. The tab buttons rest during a draw, so the release
        // finds the same pager that was locked.
        GetCurrentPageView().Node.Get<ScrollView>().Enabled = !running;
        foreach (var button in Controls)
            button.Interactable = !running;
    }
}
