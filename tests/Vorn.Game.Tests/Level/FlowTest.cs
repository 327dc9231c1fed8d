using Vorn.StandIns;

namespace Vorn.Game.Tests.Level;

/// <summary>A new device for each test of the way into and out of levels.</summary>
public abstract class FlowTest : IDisposable
{
    /// <summary>A level with every prop unlocked and nothing to introduce.</summary>
    protected const int LateLevel = 38;

    protected readonly GameDriver game = new();

    protected static PlayerMan Player => PlayerMan.Instance;

    protected static GameMan Flow => GameMan.Instance;

    protected static int Energy => EnergyMan.Instance.GetEnergy();

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static PropConfig Prop(ItemType type) => ConfigMan.Instance.GetPropItemConfig(type)!;

    protected static List<string> TrackedEvents() =>
        LocalPlatform.Current.Journal.Read("trackEvent").ConvertAll(line => (string)line["args"]![0]!);

    protected static void SetDiamonds(int count) => Player.player.diamonds = count;

    /// <summary>Waits for the level scene that replaces this one.</summary>
    protected TripleScene WaitForNextLevel(TripleScene? previous)
    {
        game.WaitUntil(() => TripleScene.Instance is { gameStep: GameStep.Start or GameStep.Guide } next && next != previous, 30);
        return TripleScene.Instance!;
    }

    /// <summary>Taps a video button, and taps on where a second button is until the dialog has gone.</summary>
    protected void WatchVideoWhileTapping(DialogComponent dialog, Action videoButton, Action otherButton)
    {
        var other = game.ReachableButtons().First(button => button.Clicked == otherButton).Node.WorldRect.Centre;
        game.Tap(videoButton);
        game.WaitUntil(() => Time.Scale == 0);
        game.WaitUntil(() => Time.Scale > 0);
        game.Step(2);
        game.Tap(other);
        game.WaitUntil(() => !dialog.IsLive);
    }
}
