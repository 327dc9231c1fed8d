/*
 * Builds the offer dialogs for the hour race, the day race, the goods event and the truck. Each
 * Template method is tied to a path that RaceRankStartComponent.CreateAndPop can choose, draws its
 * own poster and leaves the common frame to Build. Poster and gift are arguments, so they are
 * finished, and lblTime is bound, before Build sets the activity type.
 */
using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

internal static class RaceRankStartView
{
    /// <summary>The energy that joining the hour race gives.</summary>
    public static Node EnergyGift(out Label amount) =>
        Pill("icon_energy_unlimited", out amount, 230, 56).Literal(RaceJoiner.GiftText);

    /// <summary>
    /// The one offer with a gift, and so the one that fills lblEnergyTime and ndTime.
    /// </summary>
    [Template(RaceRankStartComponent.HourRacePath)]
    private static Node HourRace(RaceRankStartComponent start) =>
        Build(start, ActivityType.HourRace, "speed_contest", Hue.Blue, "speed_contest_join",
            Poster("poster_hour", out start.lblTime,
                Twinkles(440, 220),
                Podium(Icon("icon_hour_race", 170).Pulsing(0.04f), Icon("medal_2", 96), Icon("medal_3", 88))
                    .Scale(0.94f).At(0, -126)),
            EnergyGift(out start.lblEnergyTime).Bind(out start.ndTime));

    /// <summary>
    /// The chest icons follow the names ChestSprite makes for races, with the rank plus one as the
    /// first number: speed_1_1 is rank 0, speed_2_1 rank 1.
    /// </summary>
    [Template(RaceRankStartComponent.DayRacePath)]
    private static Node DayRace(RaceRankStartComponent start) =>
        Build(start, ActivityType.DayRace, "shopping_contest", Hue.Pink, "shopping_contest_join",
            Poster("poster_day", out start.lblTime,
                Icon("speed_2_1", 130).At(-180, -76),
                Icon("speed_1_1", 140).At(176, -72),
                Icon("icon_day_race", 220).At(0, -30).Swaying(3, 0.9f)));

    [Template(RaceRankStartComponent.GoodsPath)]
    private static Node Goods(RaceRankStartComponent start) =>
        Build(start, ActivityType.CollectGoods, "goods_title", Hue.Green, "goods_join",
            Poster("poster_goods", out start.lblTime,
                Rays(300, Color.White),
                Icon("icon_goods", 230).At(0, -22).Pulsing(0.04f),
                Icon("icon_gift", 86).Angle(12).At(-140, -96),
                Icon("icon_diamonds", 96).At(146, -96)));

    [Template(RaceRankStartComponent.TruckPath)]
    private static Node Truck(RaceRankStartComponent start) =>
        Build(start, ActivityType.Truck, "truck_title", Hue.Red, "truck_join",
            Poster("poster_truck", out start.lblTime,
                Picture("truck_flag", 150).At(150, -8),
                TruckView.Truck().Scale(1.15f).At(-20, -24)));

    /// <summary>
    /// Setting activityType here tells the component which event it offers, so a new view must pass
    /// its own type. Without a gift, null goes to Dialog in its place.
    /// </summary>
    private static Node Build(
        RaceRankStartComponent start, ActivityType type, string title, Hue hue, string pitch, Node poster, Node? gift = null)
    {
        start.activityType = type;
        return Dialog(title, hue, start.CloseClicked,
            poster,
            Paragraph(pitch, 30),
            gift,
            PrimaryButton("start", start.OnStartClicked).Beckoning());
    }
}
