using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

/// <summary>The pieces that every button in the home screen's columns is made of.</summary>
internal static class EntranceKit
{
    public const float EntranceWidth = 128;
    public const float EntranceHeight = 120;

    /// <summary>
    /// An icon on a round plate, with any of the pieces below on it. Its trigger "Play" makes it bounce when something
    /// lands in it.
    /// </summary>
    public static Node Entrance(string icon, Hue hue, Action onClick, params ReadOnlySpan<Node?> pieces) =>
        Box(EntranceWidth, EntranceHeight,
                Picture(hue.SpriteOf("entrance"), 120).At(0, 2),
                Icon(icon, 96).Named("Icon").At(0, 12))
            .Holding(pieces)
            .OnClick(onClick)
            .OnTrigger("Play", node => node.Sequence()
                .Append(node.Scale(1).PunchScale(0.28f, 0.45f))
                .Join(node.FindNode("Icon")!.Angle(0).PunchAngle(16, 0.6f)));

    /// <summary>The plate across an entrance's foot, for a countdown or a count.</summary>
    public static Node TimerPlate(out Label text) => NamePlate(null).Bind(out text);

    /// <summary>The plate across an entrance's foot, with a term.</summary>
    public static Node NamePlate(string? term) =>
        Picture("entrance_timer", EntranceWidth - 2, 38).At(0, -48).Holding(Heading(term, 23, EntranceWidth - 22).At(0, 1));

    /// <summary>The red dot that says there is something to take.</summary>
    public static Node Reminder(out Node dot) => Icon("icon_alert", 42).At(42, 44).Pulsing(0.15f).Bind(out dot);

    /// <summary>
    /// A small label on an entrance's shoulder: a term, or with none a rank or count that code sets (<c>.Bind(out
    /// label)</c>).
    /// </summary>
    public static Node Badge(string? term = null, Hue hue = Hue.Red, float width = 48) =>
        Sticker(term, hue, width, 38).At(62 - width / 2, 46);

    /// <summary>An arc around the plate. Set it with <see cref="ShowGauge"/>.</summary>
    public static Node Gauge(out Image fill) =>
        Picture("entrance_gauge", 124).At(0, 4).Holding(
            Picture("entrance_gauge_fill", 124).Filled(FillMode.Radial).Set<Image>(image => image.FillStartAngle = 180)
                .Bind(out fill));

    /// <summary>The arc leaves out the part of the circle that the timer plate covers.</summary>
    public static void ShowGauge(this Image fill, float fraction) => fill.FillAmount = Maths.Clamp01(fraction) * 0.66f + 0.17f;
}
