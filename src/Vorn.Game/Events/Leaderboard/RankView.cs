/*
 * Builds the node trees of the leaderboard page, its home-screen button and the player star card.
 * Build lays out the page and calls Board once for the week and once for the world; Board hands
 * Entry to its scroll list as the maker of rows and calls it once more for the player's own row.
 * Entry puts two Looks into one RankItem, each made of a Place, a portrait, a Gift and a score.
 * Nodes reach their components through out arguments and Bind while the tree is being built, so
 * these targets have to be fields, as C# passes no property by out.
 */
using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.EntranceKit;

namespace Vorn.Game.Events;

/// <summary>The leaderboards as a hall of fame under the stars.</summary>
internal static class RankView
{
    /// <summary>
    /// Measured from the top, below the notch: the tab bar starts 372 down and the list 372 + 96 =
    /// 468 down, so a change here moves both boards along with the tabs.
    /// </summary>
    private const float SceneHeight = 372;
    private const float TabsHeight = 96;
    private const float RowHeight = 112;
    private const float FootHeight = 136;
    private const float PortraitSize = 88;

    /// <summary>
    /// The arrow starts hidden. Each "Play" first puts it at height 50 and then slides it by -12 to
    /// 38, its place of rest, so repeated plays don't make it drift.
    /// </summary>
    public static Node HomeButton() =>
        Compose<RankEntrance>(rank => Entrance("icon_rank", Hue.Blue, rank.OnRankClicked,
            NamePlate("rank_home"),
            Reminder(out _).Bind(out rank.spReminder),
            Icon("rank_down", 52).At(-42, 38).Hidden().Bind(out rank.ndLosePos)
                .OnTrigger("Play", arrow => arrow.At(-42, 50).SlideBy(0, -12, 0.35f).Ease(Ease.InOutSine).Yoyo(7))));

    /// <summary>
    /// Both boards cover the same area, so weekView and worldView are meant to be shown in turn.
    /// The tabs are 330 wide with centres 344 apart, which leaves a gap of 14 between them.
    /// </summary>
    [Template(RankComponent.Path)]
    private static Node Build(RankComponent rank) =>
        Page(rank.CloseClicked, "rank_sky", "rank_title", Hue.Blue,
                Picture("rank_hall").Dock(Anchor.Top, 0, 500 - SceneHeight - Notch).Holding(Twinkles(680, 260).At(0, -80)),
                Picture("rank_bar", 720, TabsHeight).Dock(Anchor.Top, 0, -SceneHeight - Notch).Holding(
                    Tab("rank_tab_week", rank.WeekTabClicked, out rank.btnWeekOn, out rank.btnWeekOff, 330, 78).At(-172, -2),
                    Tab("rank_tab_world", rank.WorldTabClicked, out rank.btnWorldOn, out rank.btnWorldOff, 330, 78).At(172, -2)),
                Column(16, Picture("mascot", 190).Bobbing(), Paragraph("rank_empty", 32).Outlined())
                    .At(0, -150).Bind(out rank.ndEmpty),
                Board("rank_cup", rank.OnRefreshWeekClicked, out rank.mWeekLoopListView,
                        out rank.ndWeekLoading, out rank.ndWeekLoadingError, out rank.ndMyWeekRankItem)
                    .Bind(out rank.weekView),
                Board("rank_globe", rank.OnRefreshWorldClicked, out rank.mWorldLoopListView,
                        out rank.ndWorldLoading, out rank.ndWorldLoadingError, out rank.ndMyWorldRankItem)
                    .Bind(out rank.worldView))
            .Holding(PageTimer(out rank.lblWeekTime, 340).Bind(out rank.ndWeekTime));

    /// <summary>
    /// Bind has to come before With: the animation is given star.spPhoto, which is only set once
    /// Bind has run.
    /// </summary>
    [Template("Vorn/Prefabs/Rank/PlayerStarItem")]
    private static Node Star(PlayerStarItem star) =>
        Card(Hue.Blue, 190, 220,
            Icon(null, 156).At(0, 20).Bind(out star.spPhoto).With(new LeaderboardDogAnim { image = star.spPhoto }),
            Icon(null, 92).At(Anchor.Top, 0, 10).Bind(out star.spCrown),
            Pill("icon_star", out star.lblStar, 140, 40).At(Anchor.Bottom, 6, 40).Bind(out star.ndExtra));

    /// <summary>
    /// The list, the loading sign and the offline notice share one area, so only one of them should
    /// be active at a time. The own row sits in the foot bar, outside the list, and so stays in
    /// view while the list scrolls.
    /// </summary>
    private static Node Board(
        string emblem, Action onRefresh, out RecyclingList list, out Node loading, out Node error, out Node ownRow) =>
        Layer(
            Group(Glow(340), Picture(emblem)).At(Anchor.Top, 0, 104 - SceneHeight - Notch).PoppingIn(),
            Layer(
                    ScrollList(out list, 720, RowHeight, Entry).Set<RecyclingList>(rows => rows.EndPadding = 8).Stretch(),
                    Column(16, Spinner(90), Heading("event_loading", 32)).Bind(out loading),
                    Offline(onRefresh).Bind(out error))
                .Stretch(0, SceneHeight + TabsHeight + Notch, 0, FootHeight),
            Picture("rank_bar", 720, FootHeight + 8).Dock(Anchor.Bottom, 0, -8).Holding(Entry().Bind(out ownRow)));

    /// <summary>
    /// The row is 4 lower than the list's row height, which leaves a gap between neighbours. Both
    /// looks lie on the same spot and only the name tag is shared, so whoever fills the row must
    /// show one look and hide the other.
    /// </summary>
    private static Node Entry() => Compose<RankItem>(row =>
        Box(690, RowHeight - 4,
                Look("race_row",
                        Place(out row.lblRank, out row.spRank1Bg, out row.spRank2Bg, out row.spRank3Bg),
                        AvatarViews.Portrait(out row.avatarImage, out row.avatarFrameImage, PortraitSize),
                        Gift(row).Bind(out row.spGift),
                        out row.lblCount)
                    .Bind(out row.ndOther),
                Look("race_row_own",
                        Place(out row.lblOwnRank, out row.spOwnRank1Bg, out row.spOwnRank2Bg, out row.spOwnRank3Bg),
                        AvatarViews.Portrait(out row.avatarOwnImage, out row.avatarOwnFrameImage, PortraitSize),
                        Gift(row).Bind(out row.spOwnGift),
                        out row.lblOwnCount)
                    .Bind(out row.ndOwn),
                NameTag(out row.userName, 260, 29).At(-15, 6))
            .Named("RankItem"));

    /// <summary>
    /// Offsets count from the middle of a row 690 wide. The portrait spans -244 to -156, the name
    /// tag -145 to 115, the gift 119 to 185 and the score 191 to 329, so widening one part means
    /// moving its neighbours.
    /// </summary>
    private static Node Look(string back, Node place, Node portrait, Node gift, out Label score) =>
        Layer(
                place.At(-294, 6),
                portrait.At(-200, 6),
                gift.At(152, 6),
                Inset(138, 56, Icon("icon_star", 44).At(Anchor.Left, 22), Caption(null, 28, 76).At(20, 1).Bind(out score))
                    .At(260, 6))
            .Backed(back).Set<Image>(image => image.SliceScale = RowHeight / 150);

    /// <summary>
    /// The number and the three medals are stacked on one spot, and none starts hidden. The medals
    /// share a type, so the compiler won't notice if a caller swaps their order.
    /// </summary>
    private static Node Place(out Label number, out Image gold, out Image silver, out Image bronze) =>
        Group(
            Caption(null, 36, 80).Bind(out number),
            Picture("medal_1", 82).Bind(out gold),
            Picture("medal_2", 82).Bind(out silver),
            Picture("medal_3", 82).Bind(out bronze));

    private static Node Gift(RankItem row) => Icon("icon_gift", 66).OnClick(row.OnGiftClicked);
}
