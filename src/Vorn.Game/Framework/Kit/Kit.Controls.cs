namespace Vorn.Game.Framework;

public static partial class Kit
{
    public const float ButtonWidth = 340;
    public const float ButtonHeight = 104;

    /// <summary>A button of any hue whose content stands in a row on its face.</summary>
    public static Node FaceButton(Hue hue, Action? onClick, float width, float height, params ReadOnlySpan<Node?> content) =>
        Row(height * 0.1f, content).Padded(0, 0, 0, height * 0.15f).Size(width, height).Backed(hue.SpriteOf("button"))
            .OnClick(onClick);

    /// <summary>
    /// A button with a term, or with none whatever code sets (<c>.Bind(out label)</c>), and perhaps an icon before it.
    /// </summary>
    public static Node TextButton(
        Hue hue, string? term, Action? onClick, float width = ButtonWidth, float height = ButtonHeight, string? icon = null) =>
        FaceButton(hue, onClick, width, height,
            icon == null ? null : Icon(icon, height * 0.6f),
            Heading(term, height * 0.39f, width - height * (icon == null ? 0.42f : 1.1f)).OnHue(hue));

    /// <summary>Green: go on.</summary>
    public static Node PrimaryButton(string? term, Action? onClick, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(Hue.Green, term, onClick, width, height);

    /// <summary>Blue: costs a video, and waits with a spinner while none is loaded.</summary>
    public static Node VideoButton(string? term, Action? onClick, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(Hue.Blue, term, onClick, width, height, "icon_video").NeedsVideo();

    /// <summary>Gives a button that shows the video icon its <see cref="VideoLoading"/>.</summary>
    public static Node NeedsVideo(this Node button) =>
        button.With(new VideoLoading { spVideo = button.FindNode("icon_video")!.Get<Image>() });

    /// <summary>Gold: costs money.</summary>
    public static Node PriceButton(out Label price, Action? onClick, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(Hue.Gold, null, onClick, width, height).Bind(out price);

    /// <summary>Green: costs diamonds, with perhaps a term before the price.</summary>
    public static Node DiamondButton(
        string? term, out Label price, Action? onClick, float width = ButtonWidth, float height = ButtonHeight) =>
        FaceButton(Hue.Green, onClick, width, height,
            term == null ? null : Heading(term, height * 0.37f, width - height * 2.1f).OnHue(Hue.Green),
            Icon("icon_diamond", height * 0.54f),
            Heading(null, height * 0.39f, term == null ? width - height : height).OnHue(Hue.Green).Bind(out price));

    /// <summary>Red: leave.</summary>
    public static Node LeaveButton(string? term, Action? onClick, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(Hue.Red, term, onClick, width, height);

    /// <summary>A square button with an icon.</summary>
    public static Node IconButton(string icon, Action? onClick, float size = 88, Hue hue = Hue.Blue) =>
        FaceButton(hue, onClick, size, size, Icon(icon, size * 0.64f)).Named(icon);

    public static Node CloseButton(Action? onClick) => Picture("button_close").Named("Close").OnClick(onClick);

    /// <summary>A quiet way out below the main button, such as "No thanks".</summary>
    public static Node LinkButton(string? term, Action? onClick, Color? color = null, float size = 28) =>
        Row(0, Caption(term, size).Tint(color ?? Palette.SoftBrown)).Padded(20, 10).OnClick(onClick);

    /// <summary>A tab with a look for when it is chosen and one for when it is not, of which code shows one.</summary>
    public static Node Tab(string term, Action choose, out Node on, out Node off, float width = 260, float height = 80) =>
        Box(width, height,
            TextButton(Hue.Grey, term, choose, width, height).Bind(out off),
            TextButton(Hue.Blue, term, choose, width, height).Hidden().Bind(out on));

    /// <summary>A dot for each page. Code shows that one of the <paramref name="lights"/> whose page is open.</summary>
    public static Node PageDots(int pages, List<Node> lights, Color lit, Color unlit, float spacing = 18) =>
        Row(spacing, [.. Enumerable.Range(0, pages).Select(_ =>
            Icon("disc", 20).Tint(unlit).Holding(Icon("disc", 26).Tint(lit).Do(lights.Add)))]);

    /// <summary>A box to tick. Those that share a group exclude each other.</summary>
    public static Node CheckBox(
        out Toggle toggle, Action<bool>? onChanged, Node? caption = null, List<Toggle>? group = null, float size = 52)
    {
        var tick = Icon("icon_check", size).At(2, 3);
        return Row(size / 5, Box(size, size, tick).Backed("field"), caption)
            .With(toggle = new Toggle { OnLook = tick, Changed = onChanged, Group = group });
    }

    public static Node SliderBar(out Slider slider, Action<float>? onChanged, float width = 400)
    {
        var handle = Picture("knob", 56);
        var bar = ProgressBar(out var fill, width, 30, Hue.Blue).Holding(handle);
        return Box(width, 60, bar).With(slider = new Slider { Fill = fill, Handle = handle, Changed = onChanged });
    }

    public static Node DropdownBox(out Dropdown dropdown, Action<int>? onChanged, float width = 260, float height = 60) =>
        Box(width, height,
                Caption(null, height * 0.45f, width - 70).Dock(Anchor.Left, 18).Bind(out Label caption),
                Picture("chevron", height * 0.32f).At(Anchor.Right, -28))
            .Backed("field")
            .With(dropdown = new Dropdown(caption, (options, choose) => OptionList(options, choose, width, height))
            {
                Changed = onChanged,
            });

    /// <summary>A box to type in, with perhaps a term that shows while it is empty.</summary>
    public static Node InputBox(
        out TextField field, float width, float height = 72, string? hint = null, bool multiLine = false, float size = 30)
    {
        var placeholder = hint == null ? null : Line(hint).Tint(Palette.SoftBrown.WithAlpha(0.7f));
        var text = Line(null).Bind(out Label label);
        var caret = Plate(Palette.Blue, 3, size * 1.15f, 1);
        return Box(width, height, placeholder, text, caret).Backed("field").Clipped()
            .With(field = new TextField(label, caret, placeholder) { IsMultiLine = multiLine });

        Node Line(string? term) =>
            Paragraph(term, size).LeftAligned().Set<Label>(line => line.HangsFromTop = multiLine)
                .Stretch(16, multiLine ? 16 : 4, 16, multiLine ? 12 : 2);
    }

    /// <summary>A window onto content that may be longer, such as a <see cref="Column"/>. Size or stretch it.</summary>
    public static Node ScrollArea(out ScrollView scroll, Node content, bool horizontal = false) =>
        new Node().With(scroll = new ScrollView(content, horizontal));

    /// <summary>A list or grid that recycles its cells, each in a room of this width and height. Size or stretch it.</summary>
    public static Node ScrollList(
        out RecyclingList list, float cellWidth, float cellHeight, Func<Node> cell, int columns = 1, bool horizontal = false) =>
        ScrollArea(out var scroll, new Node("Content"), horizontal)
            .With(list = new RecyclingList(scroll, new Vector2(cellWidth, cellHeight), cell) { Columns = columns });

    private static Node OptionList(IReadOnlyList<string> options, Action<int> choose, float width, float height) =>
        Column(0, [.. options.Select((option, index) =>
                Box(width, height, Caption(null, height * 0.45f, width - 36).Literal(option).Dock(Anchor.Left, 18))
                    .OnClick(() => choose(index)))])
            .Padded(0, 8).Backed("field");
}
