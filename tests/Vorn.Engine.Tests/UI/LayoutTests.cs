/*
 * Checks the UI layout through the rectangles, sizes and positions it yields, with no images
 * compared. xUnit builds a new instance for each test, so each one gets its own headless host and
 * disposes it afterwards. Nodes are built inline and mostly measured at once; only the hiding test
 * steps the host first.
 */
using Vorn.Engine.UI;

namespace Vorn.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost host = new(540, 1170);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Anchors_follow_the_screen()
    {
        Canvas.Create("").Holding(
            new Node().Stretch(10, 20, 30, 40).Bind(out var area).Holding(
                new Node().Size(100, 50).Dock(Anchor.TopRight, -5, -5).Bind(out var corner),
                new Node().Height(60).Dock(Anchor.Bottom).FullWidth(8).Bind(out var bar)));

        // The 540 x 1170 host gives a canvas of 720 x 1560 units, y counted from the bottom: 720 -
        // 10 - 30 = 680 and 1560 - 20 - 40 = 1500.
        Assert.Equal(new Rect(10, 40, 680, 1500), area.WorldRect);
        // The area's right edge is 690 and its top 1540, so x = 690 - 5 - 100 and y = 1540 - 5 -
        // 50.
        Assert.Equal(new Rect(585, 1485, 100, 50), corner.WorldRect);
        Assert.Equal(new Rect(18, 40, 664, 60), bar.WorldRect);
    }

    [Fact]
    public void A_column_closes_up_when_a_member_hides_and_leaves_floating_ones_alone()
    {
        var column = new Node().With(new Stack { IsVertical = true, Spacing = 10, Padding = new(5, 5, 5, 5) }).Holding(
            new Node().Size(100, 40).Bind(out var first),
            new Node().Size(60, 20).Bind(out var second),
            new Node().Size(500).At(7, 7).Bind(out var floating));
        // Height is 5 + 40 + 10 + 20 + 5 = 80. From the centre, the second's middle lies at 40 - 5
        // - 40 - 10 - 10 = -25.
        Assert.Equal((new Vector2(110, 80), -25f), (column.Size, second.LocalPosition.Y));

        first.Active = false;
        host.Step();
        Assert.Equal((new Vector2(70, 30), 0f, 7f), (column.Size, second.LocalPosition.Y, floating.LocalPosition.Y));
    }

    [Fact]
    public void Text_wraps_evenly_then_shrinks_and_only_then_overflows()
    {
        var label =
            new Node().Width(200).Add(new Label { FitsHeight = true, Style = new TextStyle(30, Color.White) { Wraps = true } });
        label.Text = "one";
        var line = label.Node.Height;
        label.Text = "one two three four";
        Assert.Equal(2 * line, label.Node.Height);

        label.Text = "a a a a a";
        var half = label.TextRect.Width;
        label.Text = "a a a a a a a a a a";
        // Ten letters measure as wide as five only if the lines split 5 and 5.
        Assert.Equal(new Vector2(half, 2 * line), label.TextRect.Size);

        label.Text = "Geschwindigkeit";
        // A single word has no space to break at, so it shrinks below the normal line height.
        Assert.True(label.Node.Height < line && label.TextRect.Width <= 200 && !label.Overflows);
        label.Text = new string('W', 40);
        Assert.True(label.Overflows);
    }

    [Fact]
    public void Tags_are_obeyed_except_in_plain_text()
    {
        var bare = WidthOf("hi", plain: false);
        Assert.Equal(bare, WidthOf("<color=#ff0000>hi</color>", plain: false));
        Assert.Equal(2 * bare, WidthOf("<size=60>hi</size>", plain: false), 2);
        // Plain text draws the tags as characters, hence the much greater width.
        Assert.True(WidthOf("<size=60>hi</size>", plain: true) > 5 * bare);

        static float WidthOf(string text, bool plain)
        {
            var style = new TextStyle(30, Color.White) { IsPlain = plain };
            return new Node().With(new Label { Text = text, FitsWidth = true, FitsHeight = true, Style = style }).Width;
        }
    }
}
