using System.Runtime.InteropServices;

namespace Vorn.Engine.Graphics;

/// <summary>
/// Flat specks that face the camera, thrown outward from a circle around the node. They move and scale with the node.
/// A burst comes with the first frame and with each <see cref="Play"/>; <see cref="Rate"/> adds a steady stream.
/// </summary>
public sealed class WorldParticles : Drawable
{
    private const float GrowthShare = 0.15f;
    private const float MaxSpin = 4;

    // Mere looks must not draw on the game's own generator.
    private static readonly Random Dice = new(1);

    private readonly List<Particle> particles = [];
    private float owed;

    /// <summary>A model of size 1 in the xy plane.</summary>
    public Model Shape { get; init; } = Model.Load("graphics/Dot");

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The size of a burst.</summary>
    public int Count { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    public float Lifetime { get; init; } = 0.7f;

    public float Size { get; init; } = 0.1f;

    public float Radius { get; init; }

    /// <summary>Outward; inward when negative.</summary>
    public float Speed { get; init; } = 1;

    /// <summary>The upward speed at the start.</summary>
    public float Lift { get; init; }

    public float Gravity { get; init; }

    /// <summary>Around the node, in degrees a second.</summary>
    public float Swirl { get; init; }

    /// <summary>Replaces the particles in flight with a new burst.</summary>
    public void Play()
    {
        particles.Clear();
        for (var i = 0; i < Count; i++)
            Emit((i + Dice.NextSingle()) / Count);
    }

    internal override void Draw(DrawList list)
    {
        var facing = Matrix4x4.CreateFromQuaternion(list.Facing);
        var fullSize = Size * Node.WorldScale.X;
        foreach (var particle in particles)
        {
            var (age, life) = (particle.Age, particle.Age / particle.Lifetime);
            var (sin, cos) = MathF.SinCos(particle.Bearing + float.DegreesToRadians(Swirl) * age);
            var reach = MathF.Max(Radius + Speed * particle.Vigour * age * (1 - life / 3), 0);
            var height = (Lift * particle.Bounce - Gravity * age / 2) * age;
            var size = fullSize * particle.Vigour * MathF.Min(life / GrowthShare, 1) * (1 - life * life * life);
            var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationZ(particle.Spin * (age + 1)) * facing;
            world.Translation = Node.ToWorld(new Vector3(reach * sin, height, reach * cos));
            list.Add(Shape.GetMesh(fullSize / list.PixelSize), Material.Load(Shape.MaterialPath), world, particle.Color);
        }
    }

    protected override void OnStarted() => Play();

    protected override void OnFrame()
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            particle.Age += Time.Delta;
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        for (owed += Rate * Time.Delta; owed >= 1; owed--)
            Emit(Dice.NextSingle());
    }

    private static float Between(float min, float max) => float.Lerp(min, max, Dice.NextSingle());

    private void Emit(float turn) => particles.Add(new Particle(
        Bearing: turn * MathF.Tau,
        Vigour: Between(0.6f, 1.2f),
        Bounce: Between(0.4f, 1.2f),
        Spin: Between(-MaxSpin, MaxSpin),
        Lifetime: Lifetime * Between(0.7f, 1),
        Color: Colors[Dice.Next(Colors.Count)]));

    private record struct Particle(float Bearing, float Vigour, float Bounce, float Spin, float Lifetime, Color Color)
    {
        public float Age { get; set; }
    }
}
