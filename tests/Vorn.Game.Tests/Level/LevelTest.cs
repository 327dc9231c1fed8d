namespace Vorn.Game.Tests.Level;

/// <summary>A game without a scene, ready to enter a made-up level.</summary>
public abstract class LevelTest() : GameTest(new GameDriver().LaunchWithoutScene())
{
    protected static TripleScene Scene => TripleScene.Instance!;

    /// <summary>A level without targets of its own gets one that is never met, so that play goes on.</summary>
    protected TripleScene Enter(LevelSketch sketch, int id = 2, bool asTest = false)
    {
        sketch.Level.id = id;
        if (sketch.Level.targets.Count == 0)
            sketch.Level.targets.Add(new LevelTargetConfig { id = LevelSketch.Windmill, count = 99 });
        return Game.EnterLevel(sketch.Level, asTest);
    }

    protected void DriveTo(Vector3 place)
    {
        var way = (place - Scene.currentPosition).XZ();
        Game.Drive(way.X, way.Y, way.Length() / Scene.TopSpeed);
    }

    protected static void StopGrowth() => Scene.holeUpgradeConfigs = [];

    protected static bool Use(ItemType type) => Scene.UseItem(ConfigMan.Instance.GetPropItemConfig(type)!, force: true);
}
