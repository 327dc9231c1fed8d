/*
 * Keeps live particles in one list that emission, movement and drawing share. Enabling emits the
 * burst; after that each frame adds the steady stream first, then ages and moves the particles and
 * drops those past their lifetime. Drawing changes none of them: it works out size, angle and
 * opacity from each one's age. Disabling empties the list.
 */
namespace Vorn.Engine.UI;

/// <summary>A range that each particle draws its own value from.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);
}

/// <summary>Sprites that are born in the node's rectangle, fly, spin and fade: a burst, a steady stream, or both.</summary>
public sealed class Particles : Graphic
{
    // Its own generator: sparkles must not change what the game's seeded one draws.
    private static readonly Random Chance = new(7);

    private readonly List<Particle> alive = [];
    /// <summary>
    /// The part of a particle carried to the next frame. At a rate of 20 and frames of 0.016
    /// seconds it grows by 0.32, so the fourth frame reaches 1.28, emits one and keeps 0.28.
    /// </summary>
    private float owed;

    public Sprite? Sprite { get; set; }

    /// <summary>Emitted at once whenever the node is shown, and by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Emitted every second.</summary>
    public float Rate { get; set; }

    public Spread Lifetime { get; set; } = (0.5f, 0.9f);

    public Spread Speed { get; set; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    public Spread Size { get; set; } = (18, 34);

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; } = (-120, 120);

    public float Gravity { get; set; }

    public float Drag { get; set; } = 2;

    /// <summary>
    /// Needs at least one entry whenever particles are emitted, since each picks its colour by
    /// index.
    /// </summary>
    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    public void Play() => Emit(Burst);

    protected internal override void Draw(UiPainter painter)
    {
        if (Sprite == null || alive.Count == 0)
            return;
        // Width 1 and height in proportion, so a particle's Size is its full width.
        var shape = Sprite.Size / Sprite.Size.X;
        var raster = painter.RasterFor(Sprite, shape * Size.Max);
        foreach (var particle in alive)
        {
            var age = particle.Age / particle.Lifetime;
            // Grows to full size over the first sixth of its life and shrinks from 65% on: at 90%
            // it has half its size.
            var half = shape * particle.Size / 2 * Math.Min(1, age * 6) * Math.Min(1, 0.3f + (1 - age) * 2);
            // Adding the lifetime varies the starting angle: 100 degrees a second and a life of
            // 0.7 seconds start at 70.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Spin * (particle.Age + particle.Lifetime)));
            var (right, up, at) = (new Vector2(cos, sin) * half.X, new Vector2(-sin, cos) * half.Y, particle.Position);
            painter.DrawQuad(raster,
                [new(at - right - up, default), new(at + right - up, Vector2.UnitX), new(at + right + up, Vector2.One),
                    new(at - right + up, Vector2.UnitY)],
                particle.Color.WithAlpha(particle.Color.A * Math.Min(1, (1 - age) * 4)));
        }
    }

    protected override void OnEnabled() => Play();

    protected override void OnDisabled() => alive.Clear();

    protected override void OnFrame()
    {
        owed += Rate * Time.Delta;
        Emit((int)owed);
        owed %= 1;

        // Moves survivors to the front in their order. Each particle is a struct copy, so it must
        // be written back; kept never passes i, so no unread one is overwritten.
        var kept = 0;
        for (var i = 0; i < alive.Count; i++)
        {
            var particle = alive[i];
            particle.Age += Time.Delta;
            // Exponential decay slows a particle alike at any frame rate: without gravity, a drag
            // of 2 leaves about 14% of the speed after a second.
            particle.Velocity = (particle.Velocity - Vector2.UnitY * Gravity * Time.Delta) * MathF.Exp(-Drag * Time.Delta);
            particle.Position += particle.Velocity * Time.Delta;
            if (particle.Age < particle.Lifetime)
                alive[kept++] = particle;
        }

        alive.RemoveRange(kept, alive.Count - kept);
    }

    private static float Roll(Spread spread) => float.Lerp(spread.Min, spread.Max, Chance.NextSingle());

    private void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Roll(Direction)));
            alive.Add(new Particle(Roll(Lifetime), Roll(Size), Roll(Spin), Colors[Chance.Next(Colors.Count)])
            {
                Position = Node.Rect.Min + Node.Size * new Vector2(Chance.NextSingle(), Chance.NextSingle()),
                Velocity = new Vector2(cos, sin) * Roll(Speed),
            });
        }
    }

    private record struct Particle(float Lifetime, float Size, float Spin, Color Color)
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
    }
}
