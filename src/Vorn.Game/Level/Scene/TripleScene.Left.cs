namespace Vorn.Game.Level;

// A level whose player this device has left: it stops where it stands and waits for home to take its place.
public sealed partial class TripleScene
{
    /// <summary>The player who began this level is no longer held. Nothing of it runs or ends any more.</summary>
    public bool IsLeftPlayers { get; private set; }

    /// <summary>Stops the level at once. Its dialogs may still answer as they close, and find it ended.</summary>
    public void LeaveForAnotherPlayer()
    {
        IsLeftPlayers = true;
        gameStep = GameStep.End;
        EndTouch();
        StopInGameAudioAndAnim();
        PhysicsWorld.Current.Frozen = true;
    }
}
