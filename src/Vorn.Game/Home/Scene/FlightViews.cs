/*
 * Supplies the small effects as templates, each under the path by which it can be loaded. Those
 * made by Flying differ just in their icon and hold no movement of their own, so whoever creates
 * them must move them. The doubling badge and the landing burst play their animations by
 * themselves when shown.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

/// <summary>What flies into the entrances after a win.</summary>
internal static class FlightViews
{
    [Template("Vorn/Prefabs/Effect/HourRaceEffect")]
    private static Node HourRace() => Flying("icon_hour_race");

    [Template("Vorn/Prefabs/Effect/DayRaceEffect")]
    private static Node DayRace() => Flying("icon_day_race");

    [Template("Vorn/Prefabs/Effect/GoldNoteEffect")]
    private static Node GoldNote() => Flying("icon_gold_note");

    [Template("Vorn/Prefabs/Effect/CoinsEffect")]
    private static Node PassCoins() => Flying("icon_coin");

    [Template("Vorn/Prefabs/Effect/PigEffect")]
    private static Node PigBank() => Flying("icon_diamonds");

    [Template("Vorn/Prefabs/Effect/BoxKey")]
    private static Node Key() => Flying("icon_key");

    [Template("Vorn/Prefabs/Effect/TruckEffect")]
    private static Node Truck() => Flying("icon_fuel");

    [Template("Vorn/Prefabs/Effect/TimeEffect")]
    private static Node TimeContest() => Flying("icon_time_contest");

    /// <summary>
    /// The badge rises for 1.2 seconds, and the fade starts at 0.8 and lasts 0.4, so both end
    /// together; keep the sums equal when changing a time.
    /// </summary>
    [Template("Vorn/Prefabs/Effect/X2Up")]
    private static Node Doubled() =>
        Group(Icon("prop_double", 72).PoppingIn().OnShow(badge => badge.Sequence()
            .Append(badge.SlideBy(0, 50, 1.2f))
            .Insert(0.8f, badge.FadeTo(0, 0.4f)))).At(0, 0);

    /// <summary>
    /// The glow fades out within half a second, but nothing here removes the node.
    /// </summary>
    [Template("Vorn/Prefabs/Effect/HomePageIcon")]
    private static Node Landing() => Group(Glow(200).OnShow(glow => glow.FadeTo(0, 0.5f)), SparkleBurst()).At(0, 0);

    private static Node Flying(string icon) => Group(Glow(150), Icon(icon, 84)).At(0, 0);
}
