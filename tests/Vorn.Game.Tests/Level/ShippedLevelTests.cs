namespace Vorn.Game.Tests.Level;

public sealed class ShippedLevelTests() : GameTest(new GameDriver().LaunchWithoutScene())
{
    // The recipes keep their own model of where bombs and coins fit; this holds it to the game's.
    [Theory]
    [InlineData(8, 4)]
    [InlineData(13, 4)]
    [InlineData(150, 12)]
    [InlineData(1500, 12)]
    public void A_level_has_room_for_its_bombs_and_coins(int id, int coins)
    {
        var level = LevelAt(id);

        var scene = Game.EnterLevel(level, asTest: true);

        Assert.NotEqual(0, level.bomb);
        Assert.Equal(level.bomb, scene.ndBombs.Count);
        Assert.InRange(scene.ndCoins.Count, coins, 15);
    }

    [Fact]
    public void Towers_stand_still_until_touched()
    {
        var scene = Game.EnterLevel(LevelAt(7), asTest: true);
        var before = scene.items.ConvertAll(item => item.Position);

        Game.Wait(3);

        Assert.Contains(before, position => position.Y > 1);
        Assert.Equal(before, scene.items.Select(item => item.Position));
    }

    [Fact]
    public void Neighbouring_levels_differ_in_theme_and_floor()
    {
        var levels = Enumerable.Range(21, 80).Select(LevelAt).ToList();

        Assert.All(levels.Zip(levels.Skip(1)), pair =>
        {
            Assert.NotEqual(ThemeOf(pair.First), ThemeOf(pair.Second));
            Assert.NotEqual(FloorOf(pair.First), FloorOf(pair.Second));
        });

        static int ThemeOf(LevelConfig level) => level.items.Max(group => ConfigMan.Instance.GetThemeId(group.id));

        static List<Vector3> FloorOf(LevelConfig level) => level.grounds[0].items.ConvertAll(tile => tile.pos.ToVector3());
    }

    private static LevelConfig LevelAt(int id) => ConfigMan.Instance.GetLevelConfig(id, "a")!;
}
