/*
 * Builds the particle and ring effects that play in the level's world. Crumbs and SizeUp hang
 * under the hole node and so take on its scale, while Explosion and Magnet are templates with a
 * root of their own. Waves supplies the rings for SizeUp, Explosion and Magnet, either as a single
 * run or as an endless train.
 */
namespace Vorn.Game.Level;

/// <summary>The effects that play on the floor. Those on the hole are measured for its first size and grow with it.</summary>
internal static class WorldEffects
{
    /// <summary>
    /// Taken from TripleScene, so rings and stars stay on the rim if the hole's measures change.
    /// </summary>
    private const float Rim = TripleScene.HoleRimRadius;

    private static Model Spark => Model.Load("graphics/Spark");

    private static Model Puff => Model.Load("graphics/Puff");

    /// <summary>
    /// The node starts inactive, and HoleGulp.Play switches it on with the first swallow.
    /// </summary>
    public static WorldParticles Crumbs(Node hole) => new Node("Crumbs", hole) { Active = false }.Add(new WorldParticles
    {
        Shape = Spark,
        Colors = [Color.White, Palette.Gold],
        Count = 7,
        Lifetime = 0.32f,
        Size = 0.13f,
        Radius = TripleScene.HoleRadius,
        Speed = 0.9f,
        Lift = 2,
        Gravity = 7,
    });

    public static Node SizeUp(Node hole)
    {
        var effect = new Node("SizeUp", hole);
        new Node("Stars", effect).Add(new WorldParticles
        {
            Shape = Spark,
            Colors = Palette.Party,
            Count = 28,
            Lifetime = 0.9f,
            Size = 0.2f,
            Radius = Rim,
            Speed = 1.2f,
            Lift = 2.4f,
            Gravity = 4,
        });
        // The ring starts at the rim and is 1.8 rims wide in radius halfway through, where it is
        // also at its most opaque.
        return effect.Holding(Waves(Color.White, from: Rim, to: 2.6f * Rim, duration: 0.5f));
    }

    [Template("Vorn/Prefabs/Effect/Explosion")]
    private static Node Explosion() =>
        new Node().Holding(Fireball(), Waves(Color.Hex(0xffd27a), from: 0.4f, to: 3.2f, duration: 0.45f));

    /// <summary>Raised, so that the floor doesn't cut its puffs off.</summary>
    private static Node Fireball() => new Node("Fireball") { LocalPosition = new Vector3(0, 0.45f, 0) }
        .With(new WorldParticles
        {
            Shape = Puff,
            Colors = [Color.Hex(0x6a6278), Color.Hex(0x8e869a), Color.Hex(0xb8b1c2)],
            Count = 22,
            Lifetime = 1,
            Size = 1.1f,
            Radius = 0.2f,
            Speed = 1.7f,
            Lift = 1.6f,
        })
        .With(new WorldParticles
        {
            Shape = Puff,
            Colors = [Color.Hex(0xff5a2b), Color.Hex(0xff9a1f), Color.Hex(0xffe14d)],
            Count = 26,
            Lifetime = 0.65f,
            Size = 0.95f,
            Speed = 2.2f,
            Lift = 3.6f,
        })
        .With(new WorldParticles
        {
            Shape = Spark,
            Colors = [Color.White, Palette.Gold],
            Count = 30,
            Lifetime = 0.9f,
            Size = 0.3f,
            Speed = 4.5f,
            Lift = 6,
            Gravity = 11,
        });

    [Template("Vorn/Prefabs/Effect/Magnet")]
    private static Node Magnet() => new Node()
        .With(new WorldParticles
        {
            Shape = Spark,
            Colors = [Color.White, Palette.Sky],
            Rate = 36,
            Lifetime = 0.7f,
            Size = 0.13f,
            Radius = 1.05f,
            Speed = -1.3f,
            Lift = 0.1f,
            Swirl = 200,
        })
        .Holding(Waves(Palette.Sky, from: 1.15f, to: Rim, duration: 1.2f, repeats: 3));

    /// <summary>A ring that runs over the floor once, or so many that follow each other for ever.</summary>
    private static Node Waves(Color color, float from, float to, float duration, int repeats = 0)
    {
        // With repeats at 0 the Math.Max still gives one ring, and keeps the delay from dividing
        // by zero.
        var waves = new Node("Waves");
        for (var i = 0; i < Math.Max(repeats, 1); i++)
        {
            // Scale 0 keeps a ring out of sight while it waits for its delay.
            var ring = new Node("Wave", waves) { Scale = 0 }.AddModel("Vorn/Hole/Wave");
            // Spreads the starts evenly over one run: 3 rings of 1.2 seconds start at 0, 0.4 and
            // 0.8.
            var delay = duration * i / Math.Max(repeats, 1);
            ring.Node.OnShow(node => node.Progress(duration, t =>
            {
                var radius = float.Lerp(from, to, t);
                // Only x and z grow, so the ring widens over the floor without getting taller.
                node.LocalScale = new Vector3(radius, 1, radius);
                // The sine is 0 at both ends and 1 in the middle, so alpha peaks at 0.85 and a
                // looping ring jumps back to its first radius unseen.
                ring.Tint = color.WithAlpha(0.85f * MathF.Sin(MathF.PI * t));
            }).Ease(repeats > 0 ? Ease.InQuad : Ease.OutQuad).Delay(delay).Loop(repeats > 0 ? -1 : 1));
        }

        return waves;
    }
}
