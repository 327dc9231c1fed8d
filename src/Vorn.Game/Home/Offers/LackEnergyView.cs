/*
 * Builds the energy dialog: the current energy on top, its timer, then one deal for diamonds and
 * one for a video. Labels without text here are filled by LackEnergyComponent, the amounts and
 * cost in InitWith and the energy and time in OnFrame.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

internal static class LackEnergyView
{
    [Template("Vorn/Prefabs/Energy/LiveView")]
    private static Node Build(LackEnergyComponent energy) =>
        Dialog("energy_title", Hue.Blue, energy.CloseClicked,
            Box(ContentWidth, 220,
                Rays(330).Alpha(0.8f),
                Icon("icon_energy", 220).Bobbing(6),
                Heading(null, 84, 170).At(76, -52).Bind(out energy.lblEnergy),
                Icon("icon_infinity", 130).At(70, -56).Hidden().Bind(out energy.ndUnlimitedEnergy)),
            Timer(out energy.lblTime, 230, 52).Bind(out energy.ndTime),
            Deal(out energy.lblPurchaseEnergyCount,
                DiamondButton(null, out energy.lblCostDiamonds, energy.CostDiamondsClicked, 280)),
            Deal(out energy.lblWatchAdsEnergyCount, VideoButton("free", energy.WatchAdsClicked, 280)));

    /// <summary>
    /// The amount label goes out to the caller's field, while the button comes in ready made, so
    /// both deals share one layout.
    /// </summary>
    private static Node Deal(out Label amount, Node button) =>
        Inset(ContentWidth, 136,
            Icon("icon_energy", 100).At(Anchor.Left, 76),
            Heading(null, 52).At(Anchor.Left, 168, -4).Bind(out amount),
            button.Dock(Anchor.Right, -18, -2));
}
