/*
 * Builds the flying icon in two variants, the energy gift on a card and the goods with a doubling
 * badge, from one shared layout.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

internal static class ClockEffectView
{
    [Template(ClockEffect.LivePath)]
    private static Node Live(ClockEffect effect) => Build(effect, "icon_energy_unlimited", Card(Hue.Purple, 260, 280).At(0, -22));

    [Template("Vorn/Prefabs/Effect/GoodsReward")]
    private static Node Goods(ClockEffect effect) =>
        Build(effect, "icon_goods").Holding(
            Sticker(null, Hue.Red, 110, 66).Literal("x2").Angle(-12).At(84, 64).PoppingIn().Bind(out effect.x2Effect));

    /// <summary>
    /// The inner group pops in, which leaves the outer node's scale free for RaceJoiner to shrink
    /// during the flight.
    /// </summary>
    private static Node Build(ClockEffect effect, string icon, Node? backing = null) =>
        Group(Group(
            Rays(backing == null ? 380 : 560),
            backing,
            Icon(icon, 190),
            Heading(null, 54).At(0, -104).Bind(out effect.lblTime)).PoppingIn());
}
