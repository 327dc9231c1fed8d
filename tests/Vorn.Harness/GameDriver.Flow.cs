namespace Vorn.Harness;

public sealed partial class GameDriver
{
    /// <summary>Launches straight into the player's level, as a player who has reached it.</summary>
    /// <param name="level">The level's number.</param>
    /// <param name="prepare">Changes the record further, before the level starts.</param>
    public TripleScene LaunchInLevel(int level, Action? prepare = null)
    {
        LaunchWithoutScene(level);
        prepare?.Invoke();
        return EnterLevel(GameMan.Instance.GetCurrentLevelConfig());
    }

    /// <summary>
    /// Gives a level something to put at stake: counted energy, a win streak and perhaps a run in the truck event.
    /// </summary>
    public static void GiveStakes(int streak, int truckWins = 0)
    {
        PlayerMan.Instance.player.unlimitedEnergyEndTime = 0;
        PlayerMan.Instance.player.continuousWinCount = streak;
        if (truckWins == 0)
            return;

        ActivityMan.Instance.JoinActivity(ActivityType.Truck);
        PlayerMan.Instance.GetActivityStorage(ActivityType.Truck).count = truckWins;
    }

    /// <summary>Runs the level's clock down and waits for the offer of more time.</summary>
    public ReviveComponent RunOutOfTime()
    {
        TripleScene.Instance!.limitTimeSec = 0;
        return WaitFor<ReviveComponent>();
    }
}
