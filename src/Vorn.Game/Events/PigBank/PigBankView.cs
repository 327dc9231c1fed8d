/*
 * Builds the node trees for the pig bank's button and dialog, and binds their parts to the fields
 * that PigBankEntrance and PigBankComponent later write to.
 */
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.EntranceKit;

namespace Vorn.Game.Events;

internal static class PigBankView
{
    /// <summary>
    /// The two timer plates are alternatives: RefreshCount shows the diamonds while the bank is not
    /// full and the countdown when it is.
    /// </summary>
    public static Node HomeButton() =>
        Compose<PigBankEntrance>(pig => Entrance("icon_pig", Hue.Green, pig.OnPigBankClicked,
            TimerPlate(out pig.lblDiamonds).Holding(Icon("icon_diamond", 38).At(Anchor.Left, 12)).Bind(out pig.ndDiamonds),
            TimerPlate(out pig.lblCountDown).Bind(out pig.ndCountDown),
            Badge("full", Hue.Red, 76).Bind(out pig.ndFull)));

    /// <summary>
    /// The price is read while the dialog is built, so the store config must be available by then.
    /// </summary>
    [Template("Vorn/Prefabs/Pigbank/PigbankView")]
    private static Node Build(PigBankComponent pig) =>
        Dialog("piggy_bank", Hue.Pink, pig.CloseClicked,
            Picture("pig_shelf").Holding(
                Layer(Rays(620, Color.White).Alpha(0.5f)).Stretch(10, 10, 10, 84).Clipped(),
                GlassPig(out pig.spHeap).At(0, -4),
                Twinkles(420, 280),
                Timer(out pig.lblCountDown).At(Anchor.Bottom, 6, 16).Bind(out pig.ndCountDown)),
            ProgressBar(out pig.spProgress, out pig.lblCount, 470, 52, Hue.Blue)
                .Holding(Icon("icon_diamond", 78).At(Anchor.Left, 6)),
            Caption(null, 32).Tint(Palette.Red).Bind(out pig.lblDesc),
            Paragraph("piggy_bank_desc", 27),
            PriceButton(out _, pig.OnPurchaseClicked).Literal(Price.Of(ConfigMan.Instance.GetPigBankStoreConfig()!.price)));

    /// <summary>
    /// The heap fills vertically, so the share that PigBankComponent sets as FillAmount raises its
    /// level inside the pig.
    /// </summary>
    private static Node GlassPig(out Image heap) =>
        Picture("pig_body").Holding(
            Picture("pig_heap").Filled(FillMode.Vertical).At(-22, -8).Bind(out heap),
            Picture("pig_glass"));
}
