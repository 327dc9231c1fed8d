/*
 * Drives the UI controls with simulated pointer, wheel and keyboard input and checks what they
 * report. Each test builds a canvas, sends input through the host or straight into Input.Feed, and
 * compares what the callbacks collected with the state of the control. Positions are given
 * relative to Middle, with y pointing up.
 */
using Vorn.Engine.UI;

namespace Vorn.Engine.Tests;

public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// A node that is given no position has its centre here, so a tap on this point hits it.
    /// </summary>
    private static readonly Vector2 Middle = new(360, 640);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_button_needs_press_and_release_on_it_with_nothing_in_between()
    {
        var clicks = 0;
        var canvas = Canvas.Create("").Holding(new Node().Size(100).OnClick(() => clicks++).Bind(out Button button));

        // The button reaches 50 to each side, so the release at 200 is off it and doesn't count.
        host.Drag(Middle, Middle + new Vector2(200, 0));
        button.Interactable = false;
        host.Tap(Middle);
        button.Interactable = true;
        host.Press(Middle);
        // The cover arrives between press and release and takes the release away from the button.
        canvas.Holding(new Node().Stretch().Blocking().Bind(out var cover));
        host.Release();
        Assert.Equal(0, clicks);

        // Down and up within one frame still count.
        cover.Destroy();
        Input.Feed.Button(MouseButton.Left, down: true);
        Input.Feed.Button(MouseButton.Left, down: false);
        host.Step(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_with_a_handful_of_cells_and_a_drag_clicks_none()
    {
        var (built, clicked) = (0, new List<string>());
        var scroll = new ScrollView(new Node());
        var list = new RecyclingList(scroll, new Vector2(200, 100), () =>
        {
            built++;
            var cell = new Node().Size(200, 100);
            return cell.OnClick(() => clicked.Add(cell.Name));
        });
        Canvas.Create("").Holding(new Node().Size(200, 300).With(scroll).With(list));
        // Cells are used again for other rows, so the name is set anew for each row, and a click
        // reports the row shown at that time.
        list.Show(1000, (cell, index) => cell.Name = $"{index}");

        host.Drag(Middle, Middle + new Vector2(0, 140));
        host.Wait(3);
        // The drag alone moves 140; the rest comes from coasting after the release.
        Assert.True(scroll.Offset > 200, "it coasts");
        Assert.Empty(clicked);

        list.ScrollTo(500);
        host.Tap(Middle);
        host.Tap(Middle + new Vector2(0, 200));
        // Row 500 is at the top of the three visible ones, so the middle is 501. The second tap is
        // 200 up, outside the view that ends at 150, and hits nothing.
        Assert.Equal(["501"], clicked);

        list.ScrollTo(999);
        Input.Feed.Scroll(-5);
        host.Drag(Middle, Middle + new Vector2(0, 140));
        host.Wait(2);
        // Wheel and drag push past the end, and the list settles at its last offset: 100,000 of
        // content less the 300 in view.
        Assert.Equal(1000 * 100 - 300, scroll.Offset, 0);
        // Three cells fill the view, and at most two more may be built for all 1000 rows.
        Assert.InRange(built, 3, 5);
    }

    [Fact]
    public void Showing_a_toggles_state_tells_nobody_and_a_group_keeps_one_on()
    {
        var (group, told) = (new List<Toggle>(), new List<string>());
        var a = new Toggle { Group = group, IsOn = true, Changed = on => told.Add($"a {on}") };
        var b = new Toggle { Group = group, Changed = on => told.Add($"b {on}") };
        Canvas.Create("").Holding(new Node().With(a), new Node().Size(100).With(b));

        host.Tap(Middle);
        host.Tap(Middle);
        b.IsOn = false;
        // The first tap turns a off and then b on. The second would leave the group with none on,
        // so it changes nothing, and setting IsOn in code is not reported.
        Assert.Equal(["a False", "b True"], told);
    }

    [Fact]
    public void A_text_field_takes_typing_only_while_it_has_the_keyboard()
    {
        var label = new Node().Stretch().Add<Label>();
        var field = new TextField(label, new Node(), null) { MaxLength = 4 };
        Canvas.Create("").Holding(new Node().Size(300, 60).Holding(label.Node).With(field));

        host.Type("x");
        host.Tap(Middle);
        host.Type("a😀c");
        host.Stroke(Key.Left);
        host.Stroke(Key.Backspace);
        // Backspace has removed the emoji whole, leaving "ac" with the caret between the two. Only
        // two more characters fit into the length of 4, so "12" goes in and "34" is dropped.
        host.Type("1234");
        host.Stroke(Key.Enter);
        host.Type("x");
        Assert.Equal("a12c", field.Text);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_a_dropdown_reports_the_choice()
    {
        var chosen = -1;
        var slider = new Slider { Max = 10 };
        var caption = new Node().Add<Label>();
        // Whichever item is tapped chooses index 1, so the test depends only on hitting the opened
        // list.
        var dropdown = new Dropdown(caption, (_, choose) => new Node().Size(100).OnClick(() => choose(1)))
        {
            Options = ["a", "b"],
            Changed = index => chosen = index,
        };
        Canvas.Create("").Holding(new Node().Size(200, 40).At(0, 300).With(slider), new Node().Size(100, 40).With(dropdown));

        // Ends 300 below the slider, which still follows the x of the pointer: 50 right of the
        // centre on a width of 200 is three quarters, or 7.5 of 10.
        host.Drag(Middle + new Vector2(0, 300), Middle + new Vector2(50, 0));
        host.Tap(Middle);
        // The first tap opened the list under the 40 high control, so an item 100 high has its
        // centre 20 + 50 below the middle.
        host.Tap(Middle - new Vector2(0, 70));
        Assert.Equal((7.5f, 1, "b"), (slider.Value, chosen, caption.Text));
    }
}
