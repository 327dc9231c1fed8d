namespace Vorn.Game.Tests.Level;

/// <summary>The steps that the tests of the way into and out of levels share.</summary>
public abstract class FlowTest : GameTest
{
    /// <summary>A level with every prop unlocked and nothing to introduce.</summary>
    protected const int LateLevel = 38;

    protected static GameMan Flow => GameMan.Instance;

    protected static int Energy => EnergyMan.Instance.GetEnergy();

    protected static PropConfig Prop(ItemType type) => ConfigMan.Instance.GetPropItemConfig(type)!;

    protected static List<string> TrackedEvents() =>
        Journal.Read("trackEvent").ConvertAll(line => (string)line["args"]![0]!);

    protected static void SetDiamonds(int count) => Record.diamonds = count;

    /// <summary>Waits for the level scene that replaces this one.</summary>
    protected TripleScene WaitForNextLevel(TripleScene? previous)
    {
        Game.WaitUntil(() => TripleScene.Instance is { gameStep: GameStep.Start or GameStep.Guide } next && next != previous, 30);
        return TripleScene.Instance!;
    }

    /// <summary>Taps a video button, and taps on where a second button is until the dialog has gone.</summary>
    protected void WatchVideoWhileTapping(DialogComponent dialog, Action videoButton, Action otherButton)
    {
        var other = Game.ReachableButtons().First(button => button.Clicked == otherButton).Node.WorldRect.Centre;
        Game.Tap(videoButton);
        Game.SitThroughVideo();
        Game.Step(2);
        Game.Tap(other);
        Game.WaitUntil(() => !dialog.IsLive);
    }
}
