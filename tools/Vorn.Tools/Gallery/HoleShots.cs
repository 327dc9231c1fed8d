/*
 * Stages the hole in play and the effects of the props in a small level built by hand. Enter
 * builds that level and returns its scene, and a shot then triggers one effect on the scene or
 * drives the hole with DriveOn. As these shots catch motion, the settling times and waits decide
 * which moment is seen.
 */
using Vorn.Harness;
using static Vorn.Harness.LevelSketch;

namespace Vorn.Tools;

/// <summary>The hole at work, and the effects of the props.</summary>
internal static class HoleShots
{
    [Shot(Settle = 0)]
    private static void Swallowing(GameDriver game)
    {
        Enter(game);
        DriveOn(game, 1.25f);
    }

    [Shot(Settle = 0.25f)]
    private static void Growing(GameDriver game) => Enter(game).AddExp(20);

    [Shot(Settle = 0)]
    private static void Large(GameDriver game)
    {
        Enter(game);
        game.GrowHole(4);
        DriveOn(game, 0.75f);
    }

    [Shot(Settle = 0.9f)]
    private static void Magnet(GameDriver game) => Enter(game).OnEnterMagnet();

    [Shot]
    private static void Radar(GameDriver game) => Enter(game).OnShowRadar();

    [Shot(Settle = 2)]
    private static void Frozen(GameDriver game) => Use(Enter(game), ItemType.FROZEN);

    /// <summary>
    /// Waits for the ice effect to be gone, for at most 25, so the picture starts from the end of
    /// the freeze and not from its beginning.
    /// </summary>
    [Shot(Settle = 0.2f)]
    private static void Thawing(GameDriver game)
    {
        var scene = Enter(game);
        Use(scene, ItemType.FROZEN);
        game.WaitUntil(() => scene.iceEffect == null, 25);
    }

    [Shot(Settle = 0.2f)]
    private static void DoubleRewards(GameDriver game) => Use(Enter(game), ItemType.DOUBLE_REWARDS);

    /// <summary>
    /// Relies on Enter asking for one bomb; with none in the scene, index 0 would throw.
    /// </summary>
    [Shot(Settle = 0.25f)]
    private static void Explosion(GameDriver game)
    {
        var scene = Enter(game);
        scene.OnBombed(scene.ndBombs[0]);
    }

    private static void Use(TripleScene scene, ItemType type) =>
        scene.UseItem(ConfigMan.Instance.GetPropItemConfig(type)!, force: true);

    /// <summary>
    /// Presses at 100 below the grip's y value and moves to 60 above it, a drag of 160. The pointer
    /// isn't released, so the hole is still being steered during the wait and afterwards.
    /// </summary>
    private static void DriveOn(GameDriver game, float seconds)
    {
        game.Press(LevelBot.Grip - new Vector2(0, 100));
        game.MoveTo(LevelBot.Grip + new Vector2(0, 60));
        game.Wait(seconds);
    }

    private static TripleScene Enter(GameDriver game)
    {
        game.LaunchWithoutScene(level: 24);
        // The arrangement is fixed, so the shots share the same items and positions. Moving a
        // block changes what the hole meets in the driving shots.
        var level = new LevelSketch(14, 18)
            .HoleAt(0, -3)
            .Block(Cube, 0, -0.9f, 3, 3, height: 3)
            .Block(Berry, 1.1f, -3, 2, 7, gap: 0.12f)
            .Block(Orange, -1.2f, -3, 1, 5, gap: 0.15f)
            .Block(Pumpkin, 0, 1, 4, 1, gap: 0.3f)
            .Put(Crate, -2, -1, height: 2)
            .Put(Windmill, 4, 5)
            .Block(Carrot, -5, -3, 2, 4, gap: 0.2f)
            .Wanting(Cube, Carrot, Pumpkin)
            .Level;
        (level.id, level.bomb) = (24, 1);
        return game.EnterLevel(level);
    }
}
