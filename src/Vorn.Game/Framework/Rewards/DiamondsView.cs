using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

/// <summary>The diamond counter, for bars and for the corner of a dialog.</summary>
public static class DiamondsView
{
    /// <summary>A counter that opens the shop.</summary>
    public static Node Counter(out DiamondsComponent counter, float width = 200, float height = 48) =>
        Compose(out counter, balance => Readout(balance, width, height, height * 0.8f)
            .Holding(Icon("icon_plus", height * 1.05f).At(Anchor.Right, -height * 0.3f), balance.ndFreeDiamondsReminder)
            .OnClick(balance.OnDiamondsClicked));

    /// <summary>A counter that only shows the balance, in the top right corner of the screen.</summary>
    public static Node Corner() =>
        Compose<DiamondsComponent>(balance => Readout(balance, 170, 48, 12).Do(_ => balance.showReminder = false))
            .At(Anchor.TopRight, -112, -40 - Notch);

    private static Node Readout(DiamondsComponent balance, float width, float height, float rightMargin) =>
        Plate(Palette.Shade, width, height, height / 2).Named("Diamonds").Holding(
            Icon("icon_diamond", height * 1.25f).At(Anchor.Left, height * 0.2f).Bind(out balance.ndIcon),
            Heading(null, height * 0.56f).Stretch(height * 0.85f, 0, rightMargin, 2).Bind(out balance.lblDiamond),
            Icon("icon_alert", height * 0.56f).At(Anchor.TopRight, 4, 0).Pulsing(0.15f).Bind(out balance.ndFreeDiamondsReminder));
}
