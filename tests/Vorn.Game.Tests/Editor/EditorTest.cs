/*
 * Writes a level bank and the settings that point to it, then launches the editor on them for the
 * derived tests. The helpers tap palettes and fill fields as a user would, and read placed things
 * back through the editor's own configs. Level 1 is a 4 by 4 floor with two berries and an orange;
 * level 2 is a 2 by 2 floor with a crate.
 */
using System.Text.Json.Nodes;
using static Vorn.Harness.LevelSketch;

namespace Vorn.Game.Tests.Editor;

/// <summary>The editor on a device whose bank folder holds two small levels.</summary>
public abstract class EditorTest : GameTest
{
    /// <summary>
    /// Both files must be on disk before the relaunch, so that the editor started after it works
    /// from them.
    /// </summary>
    protected EditorTest()
    {
        var first = new LevelSketch(4, 4).Put(Berry, 0, 1).Put(Berry, 0, 1.5f).Put(Orange, 1, 1)
            .Wanting(Berry).HoleAt(0, -1).Level;
        (first.id, first.hard, first.fires, first.scale, first.time, first.bomb) = (1, 4, 2, 2, 90, 1);
        var second = new LevelSketch(2, 2).Put(Crate, 0, 0).Level;
        Directory.CreateDirectory(Path.GetDirectoryName(BankFile("LevelConfigs"))!);
        File.WriteAllText(BankFile("LevelConfigs"), LevelJson.WriteBank([first, second]));

        var settings = new JsonObject { ["editor"] = new JsonObject { ["bankFolder"] = BankFolder } };
        File.WriteAllText(Path.Combine(Game.DataDirectory, "settings.json"), settings.ToJsonString());
        Game.Relaunch();
        Game.LaunchEditor();
    }

    protected static HoleEditorScene Editor => HoleEditorScene.Instance!;

    private string BankFolder => Path.Combine(Game.DataDirectory, "banks");

    /// <summary>Where the items of a kind would be saved.</summary>
    protected static List<Vector3> Placed(int id) => PositionsOf(Editor.GetPlaceItemList(), id);

    protected static List<Vector3> Laid(int id) => PositionsOf(Editor.GetPlaceGroundList(), id);

    protected string BankFile(string name) => Path.Combine(BankFolder, "Vorn", "Config", name + ".json");

    /// <summary>
    /// A tap on a chosen item drops it, so an id given twice, or still chosen from before, ends up
    /// unchosen.
    /// </summary>
    protected void Choose(params int[] items) => Array.ForEach(items, id => Game.Tap(Game.ItemCell(id)));

    protected void ChooseGround(int id)
    {
        // Tapping the toggle while it is on would switch the ground palette off.
        if (!Editor.mapToggle.IsOn)
            Game.Tap(Editor.mapToggle);
        Game.Tap(Game.GroundCell(id));
    }

    protected void Load(int level)
    {
        Game.Fill(Editor.levelInputField, $"{level}");
        Game.Tap(Editor.OnLoadClicked);
    }

    /// <summary>
    /// A kind without a group gives an empty list, not null.
    /// </summary>
    protected static List<Vector3> PositionsOf(List<PlaceItemConfig> groups, int id) =>
        Editor.GetPlaceItemConfig(groups, id)?.items.ConvertAll(placement => placement.pos.ToVector3()) ?? [];
}
