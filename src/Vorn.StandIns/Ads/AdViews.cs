/*
 * Builds the node trees for the full-screen card and the banner strip, leaving timing and reports
 * to their callers. Card hands its progress bar and countdown label back through the card's own
 * fields, and a click on either view goes to a callback from outside.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.StandIns;

/// <summary>The looks of the simulated ads.</summary>
internal static class AdViews
{
    private const float BannerHeight = 90;

    private static readonly Color Night = Color.Hex(0x1c1533);
    private static readonly Color Dusk = Color.Hex(0x3b2a70);
    private static readonly Color Faint = Color.Hex(0xc9bdf0);

    /// <summary>
    /// Must run before the card's first countdown, which writes to the bar and label bound here.
    /// Only a video gets a close button; the other kind ends by its timer alone. An offset of 40
    /// puts the button at -110 instead of -70.
    /// </summary>
    public static Node Card(AdCard card, bool isVideo) =>
        Solid(Night).Blocking().Holding(
            Column(30,
                Plate(Dusk, 620, 520, 44).Holding(
                    Glow(520, Palette.Sky).Alpha(0.55f),
                    Picture("mascot_happy", 340).At(0, -10).OnShow(Float),
                    Icon(isVideo ? "icon_video" : "icon_star", 96).At(Anchor.TopLeft, 78, -74)),
                Heading(isVideo ? "sim_ad_video" : "sim_ad", 52, 620),
                Paragraph("sim_ad_note", 28, 580).Tint(Faint),
                Gap(10),
                ProgressBar(out card.progress, 540, 36, Hue.Blue),
                Heading(null, 32).Bind(out card.lblCountdown)).At(0, -20),
            isVideo ? CloseButton(card.CloseClicked).At(Anchor.TopRight, -70, -70 - Utils.Instance.GetOffset()) : null);

    public static Node Banner(Color background, Action onClick) =>
        Box(Screen.Width, BannerHeight,
            Solid(background),
            Plate(Dusk, 640, BannerHeight - 14, 16).Holding(
                Row(18, Icon("mascot_happy", 68), Heading("sim_ad", 28, 300), Caption("sim_no_money", 20, 220).Tint(Faint))))
            .Named("Banner").OnClick(onClick, squashes: false);

    // The kit's motions run on game time, which stands still under an ad.
    private static Tween Float(Node node) => node.SlideBy(0, 24, 0.9f).Ease(Ease.InOutSine).Yoyo().RealTime();
}
