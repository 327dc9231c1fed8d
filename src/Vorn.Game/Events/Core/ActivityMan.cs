namespace Vorn.Game.Events;

/// <summary>
/// Where each live event stands: offered, appeared, joined, over. It keeps nothing itself; every fact lies in the event's
/// <see cref="ActivityStorage"/> and every change is stored at once.
/// </summary>
public sealed partial class ActivityMan : PersistentSingleton<ActivityMan>
{
    private const long Second = 1000;

    private static long Now => Utils.Instance.GetCurrentTime();

    private static long Midnight => Utils.Instance.GetTotalMillionSeconds(Clock.Now.Date);

    public static ActivityConfig ConfigOf(ActivityType type) =>
        ConfigMan.Instance.GetActivityConfig(type)
            ?? throw new InvalidOperationException($"The event table has no row for {type}.");

    /// <summary>Tells the event's views that something changed.</summary>
    public static void Notify(ActivityType type) => TTEventDispatcher.Instance.DispatchEvent(ConfigOf(type).notifyName);

    public bool IsActivityJoined(ActivityType type) => StorageOf(type).joined;

    public bool IsActivityOpen(ActivityType type) => IsActivityJoined(type) && StorageOf(type).endTime > Now;

    /// <summary>The run's time is up. It stays joined until <see cref="EndActivity"/>.</summary>
    public bool IsActivityEnded(ActivityType type) => IsActivityJoined(type) && !IsActivityOpen(type);

    /// <summary>The window in which runs may be started is open.</summary>
    public bool IsActivityAppeared(ActivityType type) =>
        StorageOf(type) is { success: false } storage && storage.endAppearTime > Now;

    public bool IsInWaitNextStartState(ActivityType type) => IsActivityAppeared(type) && StorageOf(type).nextStartTime > Now;

    public bool IsActivityShowed(ActivityType type) => StorageOf(type).showed;

    /// <summary>The offer was shown and put off, so a home button keeps it at hand.</summary>
    public bool IsOfferStanding(ActivityType type) => CanShowActivityPop(type) && IsActivityShowed(type);

    public bool CanShowHelp(ActivityType type) => StorageOf(type).playCount == 0;

    public bool CanShowActivityEnd(ActivityType type) =>
        IsActivityEnded(type) && Now - StorageOf(type).endTime > ConfigOf(type).delayShowEndTimeInSec * Second;

    /// <summary>Whether the event may be offered. The truck and the time contest take turns.</summary>
    public bool CanShowActivityPop(ActivityType type)
    {
        var (config, storage) = (ConfigOf(type), StorageOf(type));
        if (PlayerMan.Instance.GetLevel() < config.unlockLevel || !IsJoinable(type))
            return false;
        return type switch
        {
            // Never ended, so its pause counts from the end time that it still holds.
            ActivityType.CollectGoods => Now - storage.endTime >= config.intervalSec * Second,
            ActivityType.Pyramid => GameMan.Instance.HasPyramid()
                && (storage.endAppearTime < Now || (storage.nextStartTime > 0 && storage.nextStartTime < Now)),
            ActivityType.TimeContest => !IsActivityAppeared(type)
                && !IsActivityOpen(ActivityType.Truck) && !IsActivityShowed(ActivityType.Truck)
                && GetLastEndTime(ActivityType.Truck) >= storage.lastEndAppearTime,
            ActivityType.Truck => !IsActivityAppeared(ActivityType.TimeContest)
                && GetLastAppearEndTime(ActivityType.TimeContest) >= storage.lastEndTime,
            _ => Now - storage.lastEndTime >= config.intervalSec * Second,
        };
    }

    public long GetActivityLeftTimeInSec(ActivityType type) =>
        IsActivityJoined(type) ? TimeMan.SecondsUntil(StorageOf(type).endTime) : 0;

    public long GetActivityAppearLeftTimeInSec(ActivityType type) => TimeMan.SecondsUntil(StorageOf(type).endAppearTime);

    public long GetActivityNextStartLeftTimeInSec(ActivityType type) => TimeMan.SecondsUntil(StorageOf(type).nextStartTime);

    /// <summary>The seconds left of the joined run or, without one, of the window.</summary>
    public long GetRunOrAppearLeftTimeInSec(ActivityType type) =>
        IsActivityJoined(type) ? GetActivityLeftTimeInSec(type) : GetActivityAppearLeftTimeInSec(type);

    public long GetLastEndTime(ActivityType type) => StorageOf(type).lastEndTime;

    public long GetLastAppearEndTime(ActivityType type) => StorageOf(type).lastEndAppearTime;

    public void SetActivityShowed(ActivityType type) => Change(type, storage => storage.showed = true);

    /// <summary>
    /// Opens a window if one is due, and tells whether it did. A daily window counts as opened only the first time.
    /// </summary>
    public bool FirstAppearActivity(ActivityType type)
    {
        var (config, before) = (ConfigOf(type), StorageOf(type));
        if (config.showInEveryDay && before.dailyAppearTime > 0)
        {
            ResetActivity(type);
            if (before.nextStartTime > 0)
                ResetNextStartTime(type);
            return false;
        }

        if (!config.showInEveryDay && before.endAppearTime > Now)
            return false;
        Change(type, storage =>
        {
            if (config.showInEveryDay)
                storage.dailyAppearTime = Now - Midnight;
            storage.rank1Count = 0;
            storage.endAppearTime = Now + config.appearIntervalInSec * Second;
        });
        Notify(type);
        return true;
    }

    /// <summary>Follows an expired daily window with one that lasts until the event's time of day comes round.</summary>
    public bool ResetActivity(ActivityType type)
    {
        if (StorageOf(type).endAppearTime >= Now)
            return false;
        EndActivity(type);
        Change(type, storage =>
        {
            storage.failed = storage.success = false;
            storage.endAppearTime = Midnight + storage.dailyAppearTime;
            if (storage.endAppearTime < Now)
                storage.endAppearTime += ConfigOf(type).appearIntervalInSec * Second;
        });
        Notify(type);
        return true;
    }

    public void JoinActivity(ActivityType type)
    {
        if (!IsJoinable(type))
            return;
        Change(type, storage =>
        {
            storage.joined = true;
            storage.count = 0;
            if (type == ActivityType.TimeContest)
                (storage.startTime, storage.endTime) = (Now, storage.endAppearTime);
            else
                storage.endTime = Now + ConfigOf(type).timeInSec * Second;
        });
        Notify(type);
    }

    /// <summary>Reports the joined run, forgets it and its opponents, and keeps what the next offer depends on.</summary>
    public void EndActivity(ActivityType type)
    {
        if (!IsActivityJoined(type))
            return;
        ReportEnd(type);
        var wonContest = type == ActivityType.TimeContest && TimeContestMan.Instance.GetMyRank() == 0;
        Prefs.Together(() =>
        {
            Change(type, storage =>
            {
                storage.playCount++;
                storage.rank1Count += wonContest ? 1 : 0;
                (storage.lastEndTime, storage.lastEndAppearTime) = (storage.endTime, storage.endAppearTime);
                storage.joined = storage.showed = storage.failed = storage.success = false;
                storage.endTime = storage.nextStartTime = storage.lastPlayTime = 0;
                storage.index = storage.count = storage.lastCount = 0;
            });
            if (type == ActivityType.TimeContest)
                TimeContestMan.Instance.ClearDatas();
            if (type == ActivityType.Truck)
                TruckMan.Instance.ClearDatas();
            else
                ActivityRobot.Instance.ClearRobotDatas(type);
        });
        Notify(type);
    }

    /// <summary>Ends a lost run and blocks the next for a while, as long as the window is open.</summary>
    public void SetNextStartTime(ActivityType type)
    {
        if (!IsActivityAppeared(type))
            return;
        EndActivity(type);
        Change(type, storage => storage.nextStartTime = Now + ConfigOf(type).waitIntervalInSec * Second);
    }

    public void ResetNextStartTime(ActivityType type) => Change(type, storage => storage.nextStartTime = 0);

    internal static ActivityStorage StorageOf(ActivityType type) => PlayerMan.Instance.GetActivityStorage(type);

    /// <summary>Changes an event's record and stores it.</summary>
    internal static void Change(ActivityType type, Action<ActivityStorage> change)
    {
        var storage = StorageOf(type);
        change(storage);
        PlayerMan.Instance.SaveActivityStorage(type, storage);
    }

    /// <summary>A finished goods run is joined again in place; any other must be ended first.</summary>
    private bool IsJoinable(ActivityType type) =>
        type == ActivityType.CollectGoods ? !IsActivityOpen(type) : !IsActivityJoined(type);
}
