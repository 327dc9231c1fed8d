/*
 * Builds the toast in two templates that differ only in how far it rises while it fades. When the
 * animation ends, it calls OnAnimEnd, which removes the toast.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

internal static class TipsView
{
    private const float StaySeconds = 1.4f;

    [Template("Vorn/Prefabs/Tips/TipsView")]
    private static Node Rising(TipsComponent toast) => Build(toast, rise: 130);

    [Template("Vorn/Prefabs/Tips/TipsNoMoveView")]
    private static Node Still(TipsComponent toast) => Build(toast, rise: 0);

    /// <summary>
    /// Runs for 2 seconds: 0.2 to spring up, 1.4 to stay and 0.4 to leave. With a rise of 130 the
    /// plate goes from y 90 to 220.
    /// </summary>
    private static Node Build(TipsComponent toast, float rise) =>
        Layer(
            Row(0, Heading(null, 32, 580).Wrapping().Bind(out toast.lbTips))
                .Padded(40, 22).Backed(Palette.Ink.WithAlpha(0.92f), 36)
                .Holding(Highlight(Color.White.WithAlpha(0.85f)))
                .At(0, 90)
                .OnShow(plate => plate.Scale(0.7f).Alpha(0).Sequence()
                    .Append(plate.ScaleTo(1, 0.2f).Ease(Ease.OutBack)).Join(plate.FadeTo(1, 0.1f))
                    .Wait(StaySeconds)
                    .Append(plate.SlideBy(0, rise, 0.4f).Ease(Ease.InQuad)).Join(plate.FadeTo(0, 0.4f).Ease(Ease.InQuad))
                    .Then(toast.OnAnimEnd)));
}
