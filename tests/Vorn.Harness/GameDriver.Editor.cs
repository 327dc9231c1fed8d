namespace Vorn.Harness;

public sealed partial class GameDriver
{
    /// <summary>Starts the editor as <c>--editor</c> does, and waits until it has settled.</summary>
    public HoleEditorScene LaunchEditor()
    {
        BeginLaunch(SceneName.Editor);
        return WaitForEditor();
    }

    /// <summary>Waits for the editor to be up, and to have brought back a level that was tried.</summary>
    public HoleEditorScene WaitForEditor()
    {
        WaitForScene(SceneName.Editor);
        Wait(0.25f);
        return HoleEditorScene.Instance!;
    }

    /// <summary>Where a point of the floor is on the screen.</summary>
    public Vector2 ScreenPointOf(float x, float z) => Camera.Main!.WorldToScreenPoint(new Vector3(x, 0, z)).XY();

    public void ClickFloor(float x, float z, MouseButton button = MouseButton.Left)
    {
        Press(ScreenPointOf(x, z), button);
        Release(button);
    }

    /// <summary>Does something with a key held down.</summary>
    public void Holding(Key key, Action action)
    {
        Input.Feed.Key(key, down: true);
        action();
        Input.Feed.Key(key, down: false);
        Step();
    }

    /// <summary>Replaces the text of a field, and leaves it.</summary>
    public void Fill(TextField field, string text)
    {
        field.Text = "";
        Tap(field);
        Type(text);
        Stroke(Key.Enter);
    }

    public HoleItem ItemCell(int id) => Showing<HoleItem>().Single(cell => cell.itemConfig.id == id);

    public GroundItem GroundCell(int id) => Showing<GroundItem>().Single(cell => cell.groundConfig.id == id);

    public TargetItem TargetRow(int id) => Showing<TargetItem>().Single(row => row.targetConfig.id == id);
}
