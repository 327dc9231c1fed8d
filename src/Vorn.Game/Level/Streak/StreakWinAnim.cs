/*
 * Warns, page by page, what leaving a level would cost. Init has to come first: it resets the page
 * count, fills texts and badges, and may put up the first page at once. After that, each TryWarn
 * slides in one more page and returns true, until CanShowNext finds the allowance used up. Pages
 * change only in TurnPage, so showedCount holds the number shown since Init.
 */
namespace Vorn.Game.Level;

/// <summary>Up to two pages on what leaving a level would lose: first the win streak, then the progress in live events.</summary>
public sealed class StreakWinAnim : Component
{
    private const float SlideDistance = 300;
    private const float SlideTime = 0.15f;

    public StreakWin streakWin = null!;
    public Node ndExcludeStreakWin = null!;
    public Label lblExcludeStreakWinInfo = null!;
    public Node ndCollectGoods = null!;
    public Label lblGoodsCount = null!;
    public Node ndTruck = null!;
    public Label lblTruck = null!;
    public Node ndPyramid = null!;
    public Label lblPyramid = null!;

    public readonly List<Node> ndShowedActivitys = [];
    public bool hasGoods;

    private bool isDoubleQuit;
    private bool canShowQuitTips;
    private bool hasContinuousWin;
    private int showedCount;
    private Action? showedAction;

    /// <summary>
    /// With <paramref name="shouldShow"/> the first page is up at once; <paramref name="showed"/> hears of each page.
    /// </summary>
    public void Init(int continuousWinCount, int goodsCount, bool doubleQuit, bool canShow, bool shouldShow, Action? showed)
    {
        (isDoubleQuit, canShowQuitTips, showedAction) = (doubleQuit, canShow, showed);
        (hasContinuousWin, showedCount) = (continuousWinCount > 0, 0);
        (streakWin.Node.Active, ndExcludeStreakWin.Active) = (false, false);
        streakWin.ShowNoStreakWinAnim(continuousWinCount);
        lblExcludeStreakWinInfo.Term = "lose_goods";
        ShowBadges(EventStakes.Current(goodsCount));
        if (shouldShow)
            TurnPage();
    }

    /// <summary>
    /// A page put up by Init counts too: with shouldShow and no double quit, the first TryWarn
    /// already returns false.
    /// </summary>
    public bool CanShowNext() => canShowQuitTips && showedCount < (isDoubleQuit ? 2 : 1);

    public void ShowNext()
    {
        // Checks no limit itself; TryWarn does that first. The page is moved aside right after it
        // is switched on, so that the slide starts from the right.
        var page = TurnPage();
        page.AnchoredPosition = new Vector2(SlideDistance, 0);
        page.SlideTo(Vector2.Zero, SlideTime);
    }

    /// <summary>Answers a wish to leave with one more page, and tells whether there was one.</summary>
    public bool TryWarn()
    {
        if (!CanShowNext())
            return false;

        AudioPlayer.Instance.PlayEffectByKey("ziplama_0");
        ShowNext();
        return true;
    }

    public bool IsHasGoods() => hasGoods;

    private Node TurnPage()
    {
        // The count stands first in the condition, so it rises on every call. With a streak the
        // calls give the streak page, then the event page; without one they give the event page
        // from the start.
        var isStreakPage = showedCount++ == 0 && hasContinuousWin;
        (streakWin.Node.Active, ndExcludeStreakWin.Active) = (isStreakPage, !isStreakPage);
        // Runs after the count has risen, so a listener that asks CanShowNext gets the answer for
        // the page after this one.
        showedAction?.Invoke();
        return isStreakPage ? streakWin.Node : ndExcludeStreakWin;
    }

    private void ShowBadges(EventStakes stakes)
    {
        // Also false when goods were collected but their event is closed, as EventStakes then
        // gives 0.
        hasGoods = stakes.Goods > 0;
        ndShowedActivitys.Clear();
        Badge(ndCollectGoods, lblGoodsCount, "x", stakes.Goods);
        Badge(ndTruck, lblTruck, "X", stakes.TruckStages);
        Badge(ndPyramid, lblPyramid, "X", stakes.PyramidFloor);

        var count = ndShowedActivitys.Count;
        var spacing = count < 4 ? 166 : 117;
        // Centres the row on 0: two badges stand at -83 and 83, three at -166, 0 and 166.
        foreach (var (i, badge) in ndShowedActivitys.Index())
            badge.AnchoredPosition = badge.AnchoredPosition with { X = spacing * (i - (count - 1) / 2f) };

        void Badge(Node badge, Label label, string prefix, int stake)
        {
            (badge.Active, label.Text) = (stake > 0, prefix + stake);
            if (badge.Active)
                ndShowedActivitys.Add(badge);
        }
    }
}
