namespace Vorn.Game.Events;

/// <summary>
/// The pyramid's rules. Each level start stakes the floor reached: a win climbs one above it, anything else loses the climb.
/// Those on top when the time is up share the prize.
/// </summary>
public sealed class PyramidMan : PersistentSingleton<PyramidMan>
{
    public const int Prize = 10_000;

    private const ActivityType Type = ActivityType.Pyramid;

    /// <summary>The level just won was a climb that the player has yet to see.</summary>
    public bool shouldShowMoveUp;

    private static ActivityStorage Storage => ActivityMan.StorageOf(Type);

    private static bool IsOpen => ActivityMan.Instance.IsActivityOpen(Type);

    private static bool IsEnded => ActivityMan.Instance.IsActivityEnded(Type);

    /// <summary>Each winner's part of the prize, rounded up.</summary>
    public static int ShareAmong(int winners) => (Prize + winners - 1) / winners;

    public bool IsFull() => Storage.count >= Constant.PyramidMaxScore;

    /// <summary>True from a level's start until it is won, so that no way of leaving a level escapes the fall.</summary>
    public bool IsFailed() => Storage.failed;

    public bool IsActivityEndAndNotReachEnd() => IsEnded && !IsFull();

    public bool HasUnClaimedRewards() => IsEnded && IsFull();

    public int GetCurrentFloor() => Storage.count;

    /// <summary>The floor at stake in the running level.</summary>
    public int GetCurrentFloorInGame() => Storage.lastCount;

    /// <summary>Stakes the climb as a level starts.</summary>
    public void ResetContinuousWinCount()
    {
        if (IsOpen && !IsFull() && !IsFailed())
            ActivityMan.Change(Type, storage => (storage.lastCount, storage.count, storage.failed) = (storage.count, 0, true));
    }

    public void OnLevelWin()
    {
        shouldShowMoveUp = IsOpen && !IsFull();
        AddPassLevelCount();
    }

    public void AddPassLevelCount()
    {
        if (!IsOpen)
            return;
        ActivityMan.Change(Type, storage =>
        {
            storage.count = (storage.count > 0 ? storage.count : storage.lastCount) + 1;
            storage.failed = false;
        });
    }

    /// <summary>Shows the fall if one is due. Both the result and <paramref name="end"/> tell whether it was.</summary>
    public bool CheckAndShowFailDlg(Action<bool> end)
    {
        var isDue = IsOpen && IsFailed();
        if (isDue)
            PyramidComponent.CreateAndPop(Type, false, true, false, GetCurrentFloorInGame(), () => end(true));
        else
            end(false);
        return isDue;
    }

    /// <summary>Everyone on the top floor, the player last.</summary>
    public List<RankConfig> GetMaxLevelRankConfigs()
    {
        var everyone = ActivityRobot.Instance.GenerateRobotDatas(Type).ranks.Append(RankConfig.OfPlayer(Type));
        return [.. everyone.Where(row => row.count >= Constant.PyramidMaxScore)];
    }

    /// <summary>Pays the player's share and ends the run in one write.</summary>
    public void ClaimPrize(int share)
    {
        if (!HasUnClaimedRewards())
            return;
        Prefs.Together(() =>
        {
            PlayerMan.Instance.AddDiamonds(share, GAItemType.Activity, "pyramid_rewards", true);
            ActivityMan.Instance.EndActivity(Type);
            OnActivitySuccess();
        });
    }

    /// <summary>Ends a run that fell or ran out of time; the next has to wait.</summary>
    public void EndLostRun() => Prefs.Together(() =>
    {
        ActivityMan.Instance.EndActivity(Type);
        ActivityMan.Instance.SetNextStartTime(Type);
    });

    /// <summary>Marks the prize as taken, which hides the event until its next window.</summary>
    public void OnActivitySuccess()
    {
        ActivityMan.Change(Type, storage => (storage.failed, storage.success) = (false, true));
        TTEventDispatcher.Instance.DispatchEvent(Constant.UpdatePyramid);
    }

    public void PrintLog(string label) => ActivityMan.Instance.Trace(Type, label + " pyramid activity ===>>> ");
}
