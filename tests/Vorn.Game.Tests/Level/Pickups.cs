namespace Vorn.Game.Tests.Level;

/// <summary>Pickups that the hole counts at a moment of the test's choosing.</summary>
internal static class Pickups
{
    /// <summary>A clock deep in the hole's shaft is counted now, as the hole counts one that has fallen.</summary>
    public static void CountClock(TripleScene scene)
    {
        var below = scene.ndBlackHole.Position - Vector3.UnitY;
        var clock = scene.CreateGameObject(LevelPieces.Timer, scene.ndGameView, below, Quaternion.Identity, 0.5f);
        clock.Add(new GameProp { itemId = scene.currentItemId++ });
        Assert.True(scene.ndBlackHole.Get<HoleScore>().CheckItem(clock.Get<Collider>()));
    }

    /// <summary>Where a player's finger comes down to tap the button that is bound to a handler.</summary>
    public static Vector2 WhereTo(GameDriver game, Action handler) =>
        game.ReachableButtons().Last(button => button.Clicked == handler).Node.WorldRect.Centre;
}
