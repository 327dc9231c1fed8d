/*
 * Stages the level editor and two tester panels for the gallery: a method marked Shot brings the
 * game into one state through the GameDriver and returns with that state on screen. The editor
 * shots, apart from the empty one, go through Load and then add their own taps and pointer moves.
 * The last two shots don't open the editor; they pop their panel over a level launched on the
 * meadow.
 */
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>The level editor and the testers' tools.</summary>
internal static class EditorShots
{
    [Shot(Landscape = true)]
    private static void Empty(GameDriver game) => game.LaunchEditor();

    [Shot(Landscape = true)]
    private static void Shapes(GameDriver game)
    {
        var editor = Load(game, level: 12);
        game.Tap(game.ItemCell(LevelSketch.Orange));
        game.Tap(editor.pyramidPlaceToggle);
        game.ClickFloor(-3, -3);
        game.Tap(editor.circlePlaceToggle);
        game.MoveTo(game.ScreenPointOf(3, -3));
    }

    [Shot(Landscape = true)]
    private static void Selection(GameDriver game)
    {
        Load(game, level: 40);
        // Shift goes down before the press, so the whole drag from (-5, 4) to (2, -2) runs with it
        // held. This method releases neither the key nor the pointer.
        Input.Feed.Key(Key.Shift, down: true);
        game.Press(game.ScreenPointOf(-5, 4));
        game.MoveTo(game.ScreenPointOf(2, -2));
    }

    [Shot(Landscape = true)]
    private static void FloorFromAbove(GameDriver game)
    {
        var editor = Load(game, level: 120);
        game.Tap(editor.OnCameraChanged);
        game.Tap(editor.mapToggle);
        game.Tap(game.GroundCell(GroundHelper.FourItem));
        game.MoveTo(game.ScreenPointOf(14, -12));
    }

    [Shot(Landscape = true)]
    private static void Clearing(GameDriver game) => game.Tap(Load(game, level: 3).OnClearClicked);

    [Shot]
    private static void TestPlay(GameDriver game) => game.Tap(Load(game, level: 12).OnTryClicked);

    [Shot]
    private static void DebugPanel(GameDriver game)
    {
        game.LaunchOnMeadow(level: 42);
        VornDebugComponent.CreateAndPop();
    }

    [Shot]
    private static void Parameters(GameDriver game)
    {
        game.LaunchOnMeadow();
        ParamEditorComponent.CreateAndPop(new ElementParam { sensitivity = 2.5f, acceleration = 60, friction = 4.125f }, null);
    }

    /// <summary>
    /// Loads a level the way a user does. The number has to be in the input field before the load
    /// button is tapped.
    /// </summary>
    private static HoleEditorScene Load(GameDriver game, int level)
    {
        var editor = game.LaunchEditor();
        game.Fill(editor.levelInputField, $"{level}");
        game.Tap(editor.OnLoadClicked);
        return editor;
    }
}
