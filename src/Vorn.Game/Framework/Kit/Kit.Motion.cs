namespace Vorn.Game.Framework;

public static partial class Kit
{
    /// <summary>A soft light, to lie behind something.</summary>
    public static Node Glow(float size, Color? color = null) => Icon("glow", size).Tint(color ?? Palette.Gold).At(0, 0);

    /// <summary>Slowly turning rays, to lie behind a prize.</summary>
    public static Node Rays(float size, Color? color = null) =>
        Icon("rays", size).Tint(color ?? Palette.Gold).Spinning(14).At(0, 0);

    /// <summary>A ring of dots that turns while something is awaited.</summary>
    public static Node Spinner(float size) => Icon("spinner", size).Spinning(1.1f);

    /// <summary>Little stars that twinkle all over an area.</summary>
    public static Node Twinkles(float width, float height, float rate = 5) =>
        Box(width, height).At(0, 0)
            .With(new Particles { Sprite = Art("sparkle"), Rate = rate, Colors = [Color.White, Palette.Gold] });

    /// <summary>Stars that fly out from a point whenever it is shown, or its <see cref="Particles"/> are played.</summary>
    public static Node SparkleBurst(int count = 14, float speed = 420) =>
        Group().At(0, 0).With(new Particles
        {
            Sprite = Art("sparkle"),
            Burst = count,
            Speed = (speed * 0.4f, speed),
            Size = (22, 44),
            Drag = 3.5f,
            Colors = [Color.White, Palette.Gold],
        });

    /// <summary>Coloured paper thrown up from a point whenever it is shown. It belongs behind what must be read.</summary>
    public static Node Confetti(int count = 70) =>
        Box(200, 0).At(0, 0).With(new Particles
        {
            Sprite = Art("confetti"),
            Burst = count,
            Lifetime = (1.6f, 2.8f),
            Speed = (500, 1500),
            Direction = (35, 145),
            Spin = (-420, 420),
            Gravity = 900,
            Drag = 2.2f,
            Colors = Palette.Party,
        });

    /// <summary>Breathes for ever, to draw the eye.</summary>
    public static Node Pulsing(this Node node, float amount = 0.06f, float period = 1.2f) =>
        node.OnShow(n => n.ScaleTo(n.LocalScale * (1 + amount), period / 2).Ease(Ease.InOutSine).Yoyo());

    /// <summary>Breathes gently, as the button that a dialog hopes for does.</summary>
    public static Node Beckoning(this Node button) => button.Pulsing(0.03f);

    /// <summary>Floats up and down for ever.</summary>
    public static Node Bobbing(this Node node, float height = 10, float period = 2.4f) =>
        node.OnShow(n =>
        {
            // In steps, so that it rides on whatever else moves the node.
            var lift = 0f;
            return Tween.Value(0, height, period / 2, next =>
            {
                n.AnchoredPosition += new Vector2(0, next - lift);
                lift = next;
            }).Ease(Ease.InOutSine).Yoyo();
        });

    /// <summary>Rocks from side to side for ever.</summary>
    public static Node Swaying(this Node node, float degrees = 4, float period = 2.4f) =>
        node.OnShow(n => Tween.Value(n.Angle - degrees, n.Angle + degrees, period / 2, angle => n.Angle = angle)
            .Ease(Ease.InOutSine).Yoyo());

    /// <summary>Turns clockwise for ever, once in so many seconds.</summary>
    public static Node Spinning(this Node node, float period) =>
        node.OnShow(n => n.TurnBy(-360, period).Ease(Ease.Linear).Loop());

    /// <summary>Springs up from nothing whenever it is shown.</summary>
    public static Node PoppingIn(this Node node, float delay = 0, float duration = 0.3f)
    {
        var scale = node.LocalScale;
        return node.OnShow(n => n.Scale(0).ScaleTo(scale, duration).Ease(Ease.OutBack).Delay(delay));
    }

    /// <summary>Fades in whenever it is shown.</summary>
    public static Node FadingIn(this Node node, float delay = 0, float duration = 0.25f) =>
        node.OnShow(n => n.Alpha(0).FadeTo(1, duration).Delay(delay));
}
