using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.EntranceKit;

namespace Vorn.Game.Events;

/// <summary>The leaderboards as a hall of fame under the stars.</summary>
internal static class RankView
{
    private const float SceneHeight = 372;
    private const float TabsHeight = 96;
    private const float RowHeight = 112;
    private const float FootHeight = 136;

    public static Node HomeButton() =>
        Compose<RankEntrance>(rank => Entrance("icon_rank", Hue.Blue, rank.OnRankClicked,
            NamePlate("rank_home"),
            Reminder(out _).Bind(out rank.spReminder),
            Icon("rank_down", 52).At(-42, 38).Hidden().Bind(out rank.ndLosePos)
                .OnTrigger("Play", arrow => arrow.At(-42, 50).SlideBy(0, -12, 0.35f).Ease(Ease.InOutSine).Yoyo(7))));

    [Template(RankComponent.Path)]
    private static Node Build(RankComponent rank) =>
        Page(rank.CloseClicked, "rank_sky", "rank_title", Hue.Blue,
                Picture("rank_hall").Dock(Anchor.Top, 0, 500 - SceneHeight - Notch).Holding(Twinkles(680, 260).At(0, -80)),
                Picture("rank_bar", 720, TabsHeight).Dock(Anchor.Top, 0, -SceneHeight - Notch).Holding(
                    TabButtons("rank_tab_week", rank.WeekTabClicked, out rank.btnWeekOn, out rank.btnWeekOff).At(-172, -2),
                    TabButtons("rank_tab_world", rank.WorldTabClicked, out rank.btnWorldOn, out rank.btnWorldOff).At(172, -2)),
                Tab(out rank.weekView, RankType.Week, "rank_cup", rank.OnRefreshWeekClicked),
                Tab(out rank.worldView, RankType.World, "rank_globe", rank.OnRefreshWorldClicked))
            .Holding(PageTimer(out rank.lblWeekTime, 340).Bind(out rank.ndWeekTime));

    [Template("Vorn/Prefabs/Rank/PlayerStarItem")]
    private static Node Star(PlayerStarItem star) =>
        Card(Hue.Blue, 190, 220,
            Icon(null, 156).At(0, 20).Bind(out star.spPhoto).With(new LeaderboardDogAnim { image = star.spPhoto }),
            Icon(null, 92).At(Anchor.Top, 0, 10).Bind(out star.spCrown),
            Pill("icon_star", out star.lblStar, 140, 40).At(Anchor.Bottom, 6, 40).Bind(out star.ndExtra));

    private static Node TabButtons(string term, Action onClick, out Node on, out Node off) =>
        Group(
            TextButton(Hue.Gold, term, onClick, 330, 78).Bind(out on),
            TextButton(Hue.Blue, term, onClick, 330, 78).Bind(out off));

    private static Node Tab(out RankTab controller, RankType type, string emblem, Action onRefresh) =>
        Compose(out controller, tab => Layer(
                Group(Glow(340), Picture(emblem)).At(Anchor.Top, 0, 104 - SceneHeight - Notch).PoppingIn(),
                Layer(
                        ScrollList(out tab.mLoopListView, 720, RowHeight, Entry).Set<RecyclingList>(list => list.EndPadding = 8).Stretch(),
                        Column(16, Spinner(90), Heading("event_loading", 32)).Bind(out tab.ndLoading),
                        Offline(onRefresh).Bind(out tab.ndLoadingError))
                    .Stretch(0, SceneHeight + TabsHeight + Notch, 0, FootHeight),
                Picture("rank_bar", 720, FootHeight + 8).Dock(Anchor.Bottom, 0, -8).Holding(Entry().At(0, 0).Bind(out tab.myRankItem))))
            .Set<RankTab>(tab => tab.rankType = type);

    private static Node Entry() => Compose<RankItem>(row =>
        Box(690, RowHeight - 4,
                Look(out row.ndOther, "race_row", row.OnGiftClicked),
                Look(out row.ndOwn, "race_row_own", row.OnGiftClicked),
                NameTag(out row.userName, 270, 29).At(-10, 6))
            .Named("RankItem"));

    private static Node Look(out RankItemLook controller, string back, Action onGift) =>
        Compose(out controller, look => Layer(
                Caption(null, 36, 80).At(-294, 6).Bind(out look.lblRank),
                AvatarViews.Ranked(out look.portrait, 88).At(-200, 6),
                Icon("icon_gift", 66).At(164, 6).OnClick(onGift).Bind(out look.spGift),
                Inset(122, 56, Icon("icon_star", 44).At(Anchor.Left, 20), Caption(null, 28, 72).At(18, 1).Bind(out look.lblCount)).At(268, 6))
            .Holding([.. look.spRankBgs.Select((_, rank) => Picture($"medal_{rank + 1}", 82).At(-294, 6).Bind(out look.spRankBgs[rank]))])
            .Backed(back).Set<Image>(image => image.SliceScale = RowHeight / 150));
}
