/*
 * Lays out the race boards and the rows used in standings. The two Template methods pair a Head,
 * which holds the prizes, with a Standings area whose list makes its rows through Row. Controls
 * are written into the RaceRankComponent or RaceRankItemComponent as they are built, and those
 * components later fill and switch them. RacePlayView uses Row too, at a smaller height.
 */
using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

internal static class RaceRankView
{
    /// <summary>
    /// Used by both Head and Standings, so that the list area stays clear of the head when this
    /// changes.
    /// </summary>
    private const float HeadHeight = 470;

    /// <summary>A row of standings. Its parts scale with its height, so it serves the boards and the home panel alike.</summary>
    public static Node Row(string name, string scoreIcon, float width, float height) => Compose<RaceRankItemComponent>(row =>
    {
        var (left, right) = (-width / 2, width / 2);
        // What portrait and chest leave over. At 690 by 150 this is 255: the name runs from -138
        // to 117, and the chest, 90 wide and centred at 165, starts at 120. A width of 2.9 heights
        // or less would leave nothing.
        var nameWidth = width - height * 2.9f;
        return Box(width, height,
            Look("race_row", out row.spRank1Bg, out row.lblRank1, out row.lblRank, out row.lblCount).Bind(out row.ndOther),
            Look("race_row_own", out row.spOwnRank1Bg, out row.lblOwnRank1, out row.lblOwnRank, out row.lblOwnCount)
                .Bind(out row.ndOwn),
            Portrait(height * 0.78f).Bind(out row.portrait).At(left + height * 0.98f, height * 0.06f),
            NameTag(out row.userName, nameWidth, 16 + height / 10).At(left + height * 1.38f + nameWidth / 2, height * 0.06f),
            RewardComponent.Mark(Icon(null, height * 0.6f), 0, row.OnRewardClicked).Bind(out row.spChestBox)
                .At(right - height * 1.2f, height * 0.08f))
            .Named(name);

        // Makes one of the two looks that lie on top of each other. Medal and place share a spot,
        // as RaceRankItemComponent.Init shows one or the other. The backing's slices are scaled
        // against a height of 150, so a row 94 high gets about 0.63.
        Node Look(string back, out Image medal, out Label first, out Label place, out Label score) =>
            Layer(
                Picture("medal_first", height * 0.62f).Bind(out medal).At(left + height * 0.35f, height * 0.08f)
                    .Holding(Heading(null, height * 0.24f).OnHue(Hue.Gold).At(0, height * -0.05f).Bind(out first)),
                Caption(null, height * 0.3f, height * 0.46f).At(left + height * 0.35f, height * 0.07f).Bind(out place),
                Icon(scoreIcon, height * 0.4f).At(right - height * 0.5f, height * 0.21f),
                Caption(null, 14 + height / 9, height * 0.72f).At(right - height * 0.5f, height * -0.11f).Bind(out score))
                .Backed(back).Set<Image>(image => image.SliceScale = height / 150);
    });

    /// <summary>Scrolls a list just so far that a row is the last whole one in sight.</summary>
    public static void ScrollIntoLastPlace(this RecyclingList list, int index, float rowHeight) =>
        list.ScrollTo(Math.Max(0, index - ((int)(list.Node.Height / rowHeight) - 1)));

    [Template(RaceRankComponent.HourRacePath)]
    private static Node HourRace(RaceRankComponent board) =>
        Page(board, "race_sky_hour", "speed_contest", Hue.Blue,
            Head(
                "race_stadium",
                Podium(Chest(board, 0, 170), Picture("medal_2", 100).Swaying(), Picture("medal_3", 90).Swaying(-4))),
            Standings(board, () => Row("SpeedRankItem", "icon_hour_race", 690, 150)));

    /// <summary>
    /// The fourth chest stands for the shared ranks. Its sticker adds 1 to both ends, so shared
    /// ranks 3 to 9 would read 4-10.
    /// </summary>
    [Template(RaceRankComponent.DayRacePath)]
    private static Node DayRace(RaceRankComponent board) =>
        Page(board, "race_sky_day", "shopping_contest", Hue.Pink,
            Head("race_market",
                Podium(Chest(board, 0, 160), Chest(board, 1, 136), Chest(board, 2, 126)).At(-80, 0),
                Chest(board, ActivityMan.FirstSharedRank, 116).At(262, 84),
                Sticker(null, Hue.Purple, 116)
                    .Literal($"{ActivityMan.FirstSharedRank + 1}-{ActivityMan.LastSharedRank + 1}").At(262, 26)),
            Standings(board, () => Row("ShoppingRankItem", "icon_day_race", 690, 150)));

    private static Node Head(string scene, params ReadOnlySpan<Node?> prizes) =>
        Picture(scene).Dock(Anchor.Top, 0, 400 - HeadHeight - Notch).Holding(
            Twinkles(560, 220),
            Solid(Palette.Cream).At(Anchor.Bottom, 0, 3).Size(720, 6),
            Group(prizes).At(Anchor.Bottom, 0, 14));

    /// <summary>
    /// ChestSprite gives the hour race and the day race the same names, so the day race's type
    /// serves both boards.
    /// </summary>
    private static Node Chest(RaceRankComponent board, int rank, float size) =>
        RewardComponent.Mark(
            Icon(RaceRankItemComponent.ChestSprite(ActivityType.DayRace, rank), size), rank, board.OnRewardClicked);

    /// <summary>
    /// List, loading sign and offline panel lie in the same area; LoadData shows one of them at a
    /// time.
    /// </summary>
    private static Node Standings(RaceRankComponent board, Func<Node> row) =>
        Layer(
            ScrollList(out board.mLoopListView, 720, RaceRankComponent.RowHeight, row).Stretch(0, 6, 0, 0),
            Column(10, Picture("search_glass", 130).Swaying(12, 1.2f), Heading("event_loading", 34)).Bind(out board.ndLoading),
            Offline(board.OnRefreshClicked).Bind(out board.ndLoadingError))
            .Stretch(0, HeadHeight + Notch, 0, 0);
}
