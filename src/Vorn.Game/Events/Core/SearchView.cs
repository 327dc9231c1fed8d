/*
 * Builds the search overlay, a blocking layer with a row of avatars and a glass sliding over them.
 * The heading is bound to lblInfo, whose text SearchComponent takes as the base for its growing
 * dots.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

internal static class SearchView
{
    /// <summary>
    /// A count, not a last id: Range(2, Faces) yields avatars 2 to 5.
    /// </summary>
    private const int Faces = 4;

    [Template(SearchComponent.Path)]
    private static Node Build(SearchComponent search) =>
        Layer(
            Card(Hue.Blue, 600, 340,
                Row(4, [.. Enumerable.Range(2, Faces).Select(Face)]).At(0, 56),
                Picture("search_glass", 190).At(-170, 42).OnShow(
                    glass => glass.SlideBy(370, 0, 0.9f).Ease(Ease.InOutSine).Yoyo()),
                Heading("event_searching", 38, 540).OnHue(Hue.Blue).At(0, -88).Bind(out search.lblInfo)).PoppingIn())
            .Blocking();

    private static Node Face(int id) => Picture(AvatarAndFrame.SpriteOf(id, ItemType.AVATAR), 124);
}
