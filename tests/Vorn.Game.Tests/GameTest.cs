using Vorn.StandIns;

namespace Vorn.Game.Tests;

/// <summary>Gives each test a device of its own: a new one, or the one that its class prepares.</summary>
public abstract class GameTest(GameDriver? game = null) : IDisposable
{
    protected static PlayerMan Player => PlayerMan.Instance;

    protected static PlayerInfo Record => Player.player;

    protected static ActivityMan Events => ActivityMan.Instance;

    protected static Journal Journal => LocalPlatform.Current.Journal;

    protected GameDriver Game { get; } = game ?? new GameDriver();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
