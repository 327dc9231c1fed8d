using static Vorn.Game.Framework.Kit;

namespace Vorn.StandIns;

/// <summary>
/// What the simulated system draws over the game. It is plain on purpose, so that nobody takes it for the game's own.
/// </summary>
internal static class SystemViews
{
    public const int BannerOrder = 1000;
    public const int SheetOrder = 1001;
    public const int CardOrder = 1002;
    public const float RowWidth = 600;

    public static readonly Color Text = Color.Hex(0x23263a);
    public static readonly Color SoftText = Color.Hex(0x6d7288);
    public static readonly Color Tile = Color.Hex(0xeef0f7);

    /// <summary>Puts a view on a canvas of its own, above all of the game's, and returns that canvas.</summary>
    public static Node Show(Node view, int order) => Canvas.Create("System", order).KeepAcrossScenes().Holding(view);

    /// <summary>A white sheet at the foot of the dimmed screen.</summary>
    public static Node Sheet(string title, string note, params ReadOnlySpan<Node?> rows) =>
        Solid(Color.Black.WithAlpha(0.45f)).Blocking().Holding(
            Column(18, [Caption(title, 38, RowWidth).Tint(Text), Paragraph(note, 25, RowWidth).Tint(SoftText), Gap(2), .. rows])
                .Padded(40, 44).Backed(Color.White, 40).Dock(Anchor.Bottom, 0, 20)
                .OnShow(sheet => sheet.Dock(Anchor.Bottom, 0, -200).SlideBy(0, 220, 0.18f).RealTime()));

    /// <summary>A row with a picture, a name and a detail below it.</summary>
    public static Node Entry(Node picture, string name, string detail) =>
        Plate(Tile, RowWidth, 116).Holding(
            picture.At(Anchor.Left, 62),
            Caption(null, 30, 450).Literal(name).Plain().Tint(Text).Dock(Anchor.Left, 122, 19),
            Caption(null, 22, 450).Literal(detail).Plain().Tint(SoftText).Dock(Anchor.Left, 122, -21));

    public static Node FlatButton(string term, bool isPrimary, Action onClick) =>
        Plate(isPrimary ? Palette.Blue : Tile, RowWidth, 88, 44)
            .Holding(Caption(term, 30).Tint(isPrimary ? Color.White : Text)).OnClick(onClick);

    /// <summary>Tells the player which other app a phone would have opened now.</summary>
    public static void SayWouldOpen(string term) => TipsComponent.CreateAndPop(Terms.Get(term));
}
