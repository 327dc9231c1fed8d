using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

/// <summary>The pieces that the views of the live events share.</summary>
internal static class EventKit
{
    /// <summary>A full-screen page on a sky: its scenery, and over that the title, countdown, rules and close buttons.</summary>
    public static Node Page(EventBoard board, string sky, string title, Hue hue, params ReadOnlySpan<Node?> scenery) =>
        Page(board.CloseClicked, sky, title, hue, scenery).Holding(
            PageTimer(out board.lblTime),
            Icon("icon_help", 94).OnClick(board.OnHelpClicked).At(Anchor.TopLeft, 58, -62 - Notch));

    /// <summary>A full-screen page with no more than a title and a close button over its scenery.</summary>
    public static Node Page(Action onClose, string sky, string title, Hue hue, params ReadOnlySpan<Node?> scenery) =>
        Layer(scenery).Backed(sky).Blocking().Clipped().Holding(
            Ribbon(title, hue, 490, 116).At(Anchor.Top, 0, -76 - Notch),
            CloseButton(onClose).At(Anchor.TopRight, -58, -62 - Notch));

    /// <summary>The countdown under a page's title.</summary>
    public static Node PageTimer(out Label time, float width = 220) =>
        Timer(out time, width).At(Anchor.Top, 6, -142 - Notch);

    /// <summary>A padlock that the trigger "Unlock" shakes loose and hides.</summary>
    public static Node Padlock(float size) =>
        Icon("icon_lock", size).OnTrigger("Unlock", padlock => padlock.Sequence()
            .Append(padlock.PunchAngle(24, 0.45f))
            .Append(padlock.ScaleTo(1.8f, 0.25f))
            .Join(padlock.FadeTo(0, 0.25f))
            .Call(() => padlock.Hidden().Scale(1).Alpha(1)));

    /// <summary>The part of a page that every screen shape shows.</summary>
    public static Node Stage(params ReadOnlySpan<Node?> children) => Box(720, 1280, children).At(0, 0);

    /// <summary>A page's way on, at the foot of the screen.</summary>
    public static Node FootButton(string term, out Label title, Action onClick) =>
        PrimaryButton(term, onClick, 380).Bind(out title).Named("Continue").At(Anchor.Bottom, 0, 76 + Notch);

    /// <summary>Slams over a page when its run is over.</summary>
    public static Node Banner(string term) =>
        Picture("event_banner", 600, 130).Holding(Heading(term, 58, 480).OnHue(Hue.Red).At(0, 3)).Angle(5)
            .At(0, 40).PoppingIn().Hidden();

    /// <summary>Stands in for standings that could not be fetched.</summary>
    public static Node Offline(Action onRefresh) =>
        Column(26,
            Picture("event_offline", 190).Bobbing(),
            Paragraph("event_offline", 32).Outlined(),
            PrimaryButton("event_refresh", onRefresh)).Hidden();

    /// <summary>An event's picture, with its countdown on the lower edge.</summary>
    public static Node Poster(string picture, out Label time, params ReadOnlySpan<Node?> cast) =>
        Box(540, 340, Picture(picture).Holding(cast).At(0, 10), Timer(out time).At(Anchor.Bottom, 6, 18));

    /// <summary>The three steps of a podium with what stands on them, the base line at the group's centre.</summary>
    public static Node Podium(Node first, Node second, Node third) =>
        Group(Step(2, -162, second), Step(3, 162, third), Step(1, 0, first));

    public static Node Cloud(float x, float y, float height) =>
        Picture("race_cloud", height).At(x, y).OnShow(cloud => cloud.SlideBy(40, 0, height / 10).Ease(Ease.InOutSine).Yoyo());

    /// <summary>An <see cref="AvatarAndFrame"/>.</summary>
    public static Node Portrait(float size) => AvatarViews.Ranked(out _, size);

    /// <summary>A player's name in the style that <see cref="UserName"/> picks, on cream or outlined on colour.</summary>
    public static Node NameTag(out UserName userName, float width, float size, bool onColour = false)
    {
        return Compose(out userName, name => Box(width, size * 1.5f,
            Line(onColour ? Color.White : Hue.Green.Dark(), onColour ? Hue.Green.Dark() : Color.Clear).Bind(out name.lblMyName),
            Line(onColour ? Color.White : Palette.Brown, onColour ? Palette.Brown : Color.Clear).Bind(out name.lblOtherName),
            Line(Palette.Gold, Hue.Gold.Dark()).Bind(out name.lblGoldName)));

        Node Line(Color face, Color outline) =>
            Caption(null, size).Outlined(outline).Tint(face).Plain().LeftAligned().Stretch().Hidden();
    }

    private static Node Step(int place, float x, Node prize)
    {
        var step = Picture($"podium_{place}").Dock(Anchor.Bottom, x, 0);
        return step.Holding(prize.At(Anchor.Top, 0, prize.Height * 0.38f));
    }
}
