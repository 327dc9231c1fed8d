/*
 * Builds the home-screen button of each live event. Most methods compose an entrance component and
 * pass it to Button, which wires the tap to OnRaceClicked and fills its countdown label, while
 * extra pieces such as a rank or reminder are bound to the component's fields through out
 * arguments. Goods takes its widget from CollectGoodsView instead.
 */
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.EntranceKit;

namespace Vorn.Game.Events;

/// <summary>The live events' buttons for the home screen.</summary>
internal static class EventEntrances
{
    public static Node HourRace() => Race(ActivityType.HourRace, "icon_hour_race", Hue.Blue);

    public static Node DayRace() => Race(ActivityType.DayRace, "icon_day_race", Hue.Pink);

    public static Node Goods() => CollectGoodsView.Widget();

    public static Node Truck() =>
        Compose<TruckEntranceComponent>(truck => Button(truck, "icon_truck", Hue.Green, Reminder(out truck.ndReminder)));

    public static Node Pyramid() => Compose<PyramidEntranceComponent>(pyramid =>
        Button(pyramid, "icon_pyramid", Hue.Purple, Gauge(out pyramid.spProgress), Reminder(out pyramid.ndReminder)));

    public static Node TimeContest() => Compose<TimeContestEntranceComponent>(contest =>
        Button(contest, "icon_time_contest", Hue.Gold, Place(out contest.lblRank), Reminder(out contest.ndReminder)));

    private static Node Race(ActivityType type, string icon, Hue hue) => Compose<RaceRankEntranceComponent>(race =>
    {
        // Both races share this component, so the type must be set here: left alone it stays
        // HourRace, and the day race would listen to the hour race's notice and open its board.
        race.activityType = type;
        return Button(race, icon, hue, Place(out race.lblRank));
    });

    private static Node Button(EventEntrance entrance, string icon, Hue hue, params ReadOnlySpan<Node?> pieces) =>
        Entrance(icon, hue, entrance.OnRaceClicked, pieces).Holding(TimerPlate(out entrance.lblTime));

    private static Node Place(out Label rank) => Heading(null, 32, 70).Tint(Palette.Gold).At(-32, 44).Bind(out rank);
}
