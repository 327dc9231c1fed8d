/*
 * Lays out the daily bonus: the button on the home screen, the calendar dialog and one cell of its
 * grid. Build hands Day to the calendar as a factory, and the calendar calls it once for each cell
 * it places in ndContainer. Texts and icons given as null here are filled in when a cell
 * refreshes.
 */
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.EntranceKit;

namespace Vorn.Game.Home;

internal static class DailyBonusView
{
    /// <summary>
    /// Five rows 120 apart with a 120 high gold card span 600, and 600 * 0.95 = 570, the height of
    /// the box around the grid.
    /// </summary>
    private const float GridScale = 0.95f;

    public static Node HomeButton() =>
        Compose<DailyBonusEntrance>(entrance =>
            Entrance("icon_calendar", Hue.Green, entrance.OnDailyBonusClicked, NamePlate("daily_entrance")));

    [Template("Vorn/Prefabs/DailyBonus/DailyBonus")]
    private static Node Build(VornDailyBonusComponent calendar)
    {
        // Must be set before InitWith runs, since that calls the factory for its cells.
        calendar.dailyBonusPrefab = Day;
        return Dialog("daily_title", Hue.Red, calendar.CloseClicked,
                Row(26, Caption("daily_next_in", 28, 300), Timer(out calendar.lblTime, 200)),
                Box(ContentWidth, 570, Group().Scale(GridScale).Bind(out calendar.ndContainer)),
                VideoButton("daily_next_now", calendar.OnClaimNextDay, 500).Bind(out calendar.ndWatchAds),
                LinkButton("no_thanks", calendar.CloseClicked).Bind(out calendar.ndNoThanks))
            .BindClose(out calendar.ndClose);
    }

    private static Node Day() =>
        Compose<VornDailyBonusItemComponent>(day => Inset(116, 114,
            Card(Hue.Gold, 120, 120, Twinkles(100, 100, 2)).Bind(out day.ndNext),
            Group(
                    Icon(null, 128).At(0, -2).Bind(out day.spItemWithCount),
                    Heading(null, 24, 104).At(0, -37).Bind(out day.lblCount))
                .Bind(out day.ndCount),
            Icon(null, 80).Hidden().Bind(out day.ndItem).Bind(out day.spItem),
            Caption(null, 20, 100).At(0, 41).Bind(out day.lblDay),
            Layer(Icon("icon_check", 64).At(0, -2)).Backed(Palette.Cream.WithAlpha(0.62f), 20).Bind(out day.spClaimed)));
}
