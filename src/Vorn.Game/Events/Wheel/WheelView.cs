/*
 * Builds the lucky wheel's home button and its page, and hands the nodes to the components that
 * run them. Build lays out the page and calls Control for the wheel itself, which makes its
 * sectors through Sector. The out parameters and Bind calls fill fields of WheelComponent and
 * FortuneWheel that start as null and that those classes use without a check.
 */
using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.EntranceKit;

namespace Vorn.Game.Events;

/// <summary>The lucky wheel on a fairground stage.</summary>
internal static class WheelView
{
    /// <summary>
    /// Sets the layout here, while FortuneWheel derives its angle from the length of its list; both
    /// come to 360 / 8 = 45 degrees.
    /// </summary>
    private const int Sectors = 8;
    private const float WheelY = 56;
    private const float BlinkTime = 0.45f;

    public static Node HomeButton() =>
        Compose<WheelEntrance>(wheel => Entrance("icon_wheel", Hue.Red, wheel.OnWheelClicked, TimerPlate(out wheel.lblTime)));

    [Template("Vorn/Prefabs/LuckySpin/LuckySpinView")]
    private static Node Build(WheelComponent wheel) =>
        Page(wheel.CloseClicked, "wheel_sky", "wheel_title", Hue.Gold,
                Rays(1500, Color.White).Alpha(0.22f).At(0, WheelY),
                Picture("wheel_stage").Pivot(Anchor.Top).At(0, -300),
                Picture("wheel_curtains").Dock(Anchor.Top),
                Picture("wheel_stand").At(0, -274),
                Control(wheel).At(0, WheelY),
                Heading(null, 30, 600).At(0, -432).Bind(out wheel.lblWheelCount),
                Row(24,
                        VideoButton("wheel_spin", wheel.OnWatchAdsClicked, 320).Bind(out wheel.btnWatchAds),
                        DiamondButton("wheel_spin", out wheel.lblCostDiamonds, wheel.OnCostDiamondsClicked, 340)
                            .Bind(out wheel.btnCostDiamonds))
                    .At(0, -530).Bind(out wheel.ndButtons))
            .Holding(PageTimer(out wheel.lblTime), DiamondsView.Corner().At(Anchor.TopRight, -102, -142 - Notch))
            .Do(page => page.FindNode("Close")!.Bind(out wheel.btnClose));

    private static Node Control(WheelComponent wheel) => Compose(out wheel.controller, control =>
    {
        // The order counts: a node's index is the place by which Sector turns it and FortuneWheel
        // stops, and WheelComponent deals out the prize rows in the same order.
        wheel.ndReels.AddRange(Enumerable.Range(0, Sectors).Select(Sector));
        control.sectors.AddRange(wheel.ndReels.Select(reel => reel.Get<WheelSector>()));
        // The win highlight is a sibling of the disc, not its child, so it stays at the top while
        // the disc turns.
        return Group(
            Picture("wheel_face").Holding([.. wheel.ndReels]).Bind(out control.disc),
            Group(Picture("wheel_win"), SparkleBurst(22, 600).At(0, 200), Confetti(40).At(0, 330)).Bind(out wheel.ndWheelEnd),
            Picture("wheel_rim"),
            Bulbs(),
            Bulbs().Angle(360f / Sectors / 2).Alpha(0),
            Picture("wheel_hub").Holding(Icon("mascot", 104).At(0, 6)),
            Picture("wheel_pointer").Pivot(new Vector2(0.5f, 0.7f)).At(0, 326).Bind(out control.pointer));
    });

    /// <summary>
    /// Place 2 lies at -90 degrees, so a disc turned by 2 * 45 = 90 brings it up to the pointer.
    /// </summary>
    private static Node Sector(int place) =>
        Compose<WheelItem>(item => Group(
                Icon(null, 128).At(0, 214).Bind(out item.spItem),
                Heading(null, 30, 104).At(0, 148).Bind(out item.lblCount)))
            .Angle(-360f * place / Sectors)
            .With(new WheelSector());

    /// <summary>Every other bulb of the rim, fading to the opposite of how it starts and back.</summary>
    private static Node Bulbs() =>
        Picture("wheel_bulbs").OnShow(bulbs => bulbs.FadeTo(1 - bulbs.Alpha, BlinkTime).Ease(Ease.InOutQuint).Yoyo());
}
