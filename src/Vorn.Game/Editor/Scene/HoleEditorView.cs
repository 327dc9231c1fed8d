/*
 * Builds the editor's whole control panel in code and ties it to the scene component. Build lays
 * out the bar, the side panels, the badges and the help, and the helpers beneath it make one panel
 * or one kind of element each. Every control goes into a public field of the editor through an out
 * argument, and its events call the editor's methods, so no state is kept here. Build has to run
 * before the editor's OnCreated, which fills the lists bound here.
 */
using static Vorn.Game.Editor.EditorKit;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Editor;

/// <summary>The editor's controls: the level's bar on top, brush and shape on the left, the targets on the right.</summary>
internal static class HoleEditorView
{
    private const float Margin = 12;
    private const float BarHeight = 84;
    private const float SideWidth = 420;
    private const float HeaderHeight = 46;
    private const float ShapeHeight = 480, ChecksHeight = 190;
    /// <summary>
    /// What the two panels of a side column share after the bar and three margins: under the bar,
    /// between the panels and below them. One panel has a fixed height and the other takes
    /// UpperHeight minus that, so a column fills the screen exactly.
    /// </summary>
    private const float UpperHeight = Screen.LandscapeHeight - BarHeight - 3 * Margin;

    /// <summary>
    /// The saving badge starts hidden and is switched by OnFrame, while the selection rectangle
    /// starts hidden and is switched by StartSelection and EndSelection.
    /// </summary>
    public static void Build(HoleEditorScene editor) =>
        Canvas.Create("Editor").Holding(
            SelectionRectangle(editor).Hidden().Bind(out editor.ndSelection),
            Column(Margin, Brush(editor), Shape(editor)).Dock(Anchor.BottomLeft, Margin, Margin),
            Column(Margin, Targets(editor), Checks(editor)).Dock(Anchor.BottomRight, -Margin, Margin),
            LevelBar(editor).Dock(Anchor.Top).FullWidth(),
            Row(Margin,
                    Badge(Light("", 22).Bind(out editor.lblStatus)),
                    Badge(Spinner(28), Light("Saving…", 22)).Hidden().Bind(out editor.ndSaving))
                .Dock(Anchor.Top, 0, -BarHeight - Margin),
            Help().Dock(Anchor.Bottom, 0, Margin));

    /// <summary>
    /// The boxes' starting texts are ordinary field content, which the editor parses when it needs
    /// a number. The number beside Copy is separate from the level being edited: it has its own
    /// field, copyLevelInputField.
    /// </summary>
    private static Node LevelBar(HoleEditorScene editor) =>
        Solid(Palette.Ink).At(0, 0).Size(Screen.Width, BarHeight).Blocking().Holding(
            Row(10,
                    Icon("mascot", 68), Gap(2),
                    Light("Level"), NumberBox(out editor.levelInputField, "Level", "1", width: 100),
                    ToolButton("Load", Hue.Blue, editor.OnLoadClicked, 100),
                    ToolButton("Next", Hue.Blue, editor.OnNextClicked, 100), Gap(12),
                    Light("Seconds"), NumberBox(out editor.limitTimeInputField, "Seconds", "120"),
                    Light("Bombs"), NumberBox(out editor.bombInputField, "Bombs", "0"), Gap(12),
                    Light("Floor of level"), NumberBox(out editor.copyLevelInputField, "Floor of level", "1", width: 100),
                    ToolButton("Copy", Hue.Blue, editor.OnCopyMapClicked, 100))
                .Dock(Anchor.Left, Margin),
            Row(10,
                    ToolButton("Camera", Hue.Purple, editor.OnCameraChanged, 124),
                    ToolButton("Undo", Hue.Blue, editor.OnUndo, 100).Set<Button>(undo => undo.Interactable = false),
                    ToolButton("Clear", Hue.Red, editor.OnClearClicked),
                    ToolButton("Try", Hue.Gold, editor.OnTryClicked),
                    ToolButton("Save", Hue.Green, editor.OnSaveClicked, 130))
                .Dock(Anchor.Right, -Margin));

    private static Node Brush(HoleEditorScene editor)
    {
        // The dropdown's Value goes to GetHoleItemConfigs as the theme, so the order of the names
        // carries meaning and must follow the themes in the configs. Options is assigned before
        // Value, so that the value falls on an option that exists.
        var themes = DropdownBox(out editor.themeDropDown, _ => editor.OnDropdownChanged(), 220, 50);
        (editor.themeDropDown.Options, editor.themeDropDown.Value) = (["General", "Orchard", "Bakery", "Toy town"], 1);
        // The item grid and the ground grid take up the same area. That works because the floor
        // toggle's callback activates one and hides the other.
        return Section("Brush", Hue.Purple, UpperHeight - ShapeHeight,
            themes.Dock(Anchor.TopLeft, 16, -10),
            Tick(out editor.mapToggle, "Floor tiles", editor.OnGroundToggleChanged).Dock(Anchor.TopRight, -18, -15),
            Cells(out editor.mItemGridView, CellViews.HoleItemPath, CellViews.ItemPitch, columns: 5).Stretch(8, 64, 8, 6),
            Cells(out editor.mMapGridView, CellViews.GroundItemPath, CellViews.GroundPitch, columns: 4).Stretch(8, 64, 8, 6));
    }

    /// <summary>
    /// The mode toggles and number fields call back on a change, so that the preview is drawn
    /// again. The three ticks at the bottom have no callback, as the editor reads them at the
    /// moment it places or deletes.
    /// </summary>
    private static Node Shape(HoleEditorScene editor)
    {
        // Handed to every Choice below, so that the mode buttons form one group.
        var modes = new List<Toggle>();
        var section = Section("Shape", Hue.Blue, ShapeHeight, Column(8,
                Grid(4, 6,
                    Mode(out editor.onlyPlaceToggle, "Single"), Mode(out editor.circlePlaceToggle, "Circle"),
                    Mode(out editor.cubePlaceToggle, "Block"), Mode(out editor.pyramidPlaceToggle, "Pyramid"),
                    Mode(out editor.verticalPlaceToggle, "Stack"), Mode(out editor.trianglePlaceToggle, "Triangle"),
                    Mode(out editor.holePlaceToggle, "Hole")).Aligned(Anchor.Left),
                Grid(4, 4,
                    Field(out editor.radiusInputField, "Radius", "3"), Field(out editor.longInputField, "Long", "4"),
                    Field(out editor.widthInputField, "Width", "4"), Field(out editor.layerCountInputField, "Layers", "1"),
                    Field(out editor.ringInputField, "Rings", "2"), Field(out editor.gapInputField, "Gap", "0.02"),
                    Field(out editor.rotationInputField, "Turn all", "0"),
                    Field(out editor.selfRotationInputField, "Turn each", "0")),
                Grid(2, 2,
                    Tick(out editor.anyPlaceToggle, "No snapping").Width(186).Aligned(Anchor.Left),
                    Tick(out editor.overlapPlaceToggle, "On top of items").Width(202).Aligned(Anchor.Left),
                    Tick(out editor.deleteDecorateToggle, "Delete decoration, not floor")).Aligned(Anchor.Left))
            .At(0, 0));
        // Can't come earlier: the toggle exists once the section has been built, and by then the
        // whole group does too.
        editor.onlyPlaceToggle.IsOn = true;
        return section;

        // The icon's name comes from the label, "Single" giving "mode_single", so renaming a mode
        // also calls for an icon of the new name.
        Node Mode(out Toggle toggle, string name) =>
            Choice(out toggle, modes, editor.OnDrawToggleChanged, 93, 78,
                Icon($"mode_{name.ToLowerInvariant()}", 48).At(0, 11), Text(name, 15).At(0, -22));

        Node Field(out TextField field, string name, string value) =>
            Column(0, Note(name, 16), NumberBox(out field, name, value, editor.OnInputParamChanged, 94));
    }

    /// <summary>
    /// The title takes its number from MaxTargets, the limit that CanAddNewTarget applies. The note
    /// lies over the empty list, and RefreshTargetList shows it while no placed item can be a
    /// target.
    /// </summary>
    private static Node Targets(HoleEditorScene editor) =>
        Section($"Targets (up to {HoleEditorScene.MaxTargets})", Hue.Teal, UpperHeight - ChecksHeight,
            CellViews.TargetHeader().Dock(Anchor.Top, 0, -6),
            Cells(out editor.mLoopListView, CellViews.TargetItemPath, CellViews.TargetPitch, columns: 1).Stretch(8, 40, 8, 10),
            Note("Place some items,\nthen tick the ones to collect.", 21).At(0, 0).Bind(out editor.ndNoTargets));

    private static Node Checks(HoleEditorScene editor) =>
        Section("Checks (see vorn.log)", Hue.Pink, ChecksHeight,
            Grid(2, 8,
                    ToolButton("Winnable", Hue.Blue, editor.OnCheckLevelPass, 190),
                    ToolButton("Decoration", Hue.Blue, editor.OnCheckGroundAndDecorate, 190),
                    ToolButton("Duplicates", Hue.Blue, editor.OnFixLevel, 190),
                    ToolButton("Limits", Hue.Blue, editor.OnCheckLevelConfigs, 190))
                .At(0, 0));

    /// <summary>
    /// Plain text that binds no key, so a change to the input handling has to be repeated here by
    /// hand.
    /// </summary>
    private static Node Help() =>
        Column(2,
                Row(22, Hint("Click", "place"), Hint("Ctrl + click", "line"), Hint("Shift + drag", "copy"),
                    Hint("Z", "drop the brush")),
                Row(22, Hint("Right click", "delete"), Hint("Shift + right drag", "delete many"), Hint("Middle drag", "pan"),
                    Hint("Wheel", "zoom")))
            .Padded(22, 8).Backed(Palette.Shade, 18);

    private static Node Hint(string keys, string effect) => Row(7, Light(keys, 18).Tint(Palette.Gold), Light(effect, 18));

    /// <summary>
    /// The content layer starts below the header, so positions inside a section count from there
    /// and not from the plate's top. The sticker is 4 larger than the header both ways and raised
    /// by 2, which lets it overhang the plate by 2 at the top and at either side.
    /// </summary>
    private static Node Section(string title, Hue hue, float height, params ReadOnlySpan<Node?> content) =>
        Plate(Palette.Cream, SideWidth, height, 20).Blocking().Holding(
            Sticker(null, hue, SideWidth + 4, HeaderHeight + 4).Literal(title).Dock(Anchor.Top, 0, 2),
            Layer(content).Stretch(0, HeaderHeight, 0, 0));

    /// <summary>
    /// The list gets a factory and not ready cells, so the template is instantiated whenever the
    /// list asks for another one. The pitch is the distance from cell to cell and has to suit the
    /// template's size.
    /// </summary>
    private static Node Cells(out RecyclingList list, string template, Vector2 pitch, int columns) =>
        ScrollList(out list, pitch.X, pitch.Y, () => Templates.Instantiate(template), columns);

    private static Node Light(string text, float size = 20) => Text(text, size).Tint(Color.White);

    private static Node Badge(params ReadOnlySpan<Node?> content) => Row(8, content).Padded(20, 6).Backed(Palette.Shade, 20);

    private static Node SelectionRectangle(HoleEditorScene editor)
    {
        // The thickness and both colours are read while building, so changing them on the editor
        // later leaves this rectangle as it is.
        var thickness = editor.borderThickness;
        return Solid(editor.rectangleColor).At(0, 0).Holding(
            Border(Anchor.TopLeft, Anchor.TopRight), Border(Anchor.BottomLeft, Anchor.BottomRight),
            Border(Anchor.BottomLeft, Anchor.TopLeft), Border(Anchor.BottomRight, Anchor.TopRight));

        // The strip's anchors span one edge, and the size adds thickness across it alone: left to
        // right gives (1, 1) - (1, 0) = (0, 1), so 0 extra width and a height of 2 at the default
        // thickness. The pivot at the starting corner keeps the strip inside the rectangle. The
        // second corner must lie to the right of or above the first, or the subtraction would
        // yield 2 instead of 0.
        Node Border(Vector2 from, Vector2 to) => Solid(editor.borderColor).Pivot(from).Do(strip =>
            (strip.AnchorMin, strip.AnchorMax, strip.SizeDelta) = (from, to, (Vector2.One - (to - from)) * thickness));
    }
}
