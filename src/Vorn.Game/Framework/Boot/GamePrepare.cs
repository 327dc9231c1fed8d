/*
 * Subscribes once to the host's background, focus and quit events, and outlives the scene that
 * created it. OnApplicationPause passes real changes on to OnGameHide, which schedules reminders
 * and saves, or to OnGameShow, which cancels the reminders. Both also dispatch an event for the
 * rest of the game.
 */
namespace Vorn.Game.Framework;

/// <summary>Hears of the app's life cycle, and turns its trips to the background into reminders, events and an upload.</summary>
public sealed class GamePrepare : Component
{
    private const int ReminderTexts = 6;

    private static readonly HostStatic<bool> _inited = new();
    private static readonly int[] ReminderDays = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 15, 20, 30];

    private bool mPaused;

    protected override void OnCreated()
    {
        // Another instance, made when the boot scene is built again, stops here; otherwise each
        // pause would be handled twice.
        if (_inited.Value)
            return;

        _inited.Value = true;
        Node.KeepAcrossScenes();
        new Node(NativeCallBack.NodeName).Add<NativeCallBack>();
        // Reminders left from the last trip to the background are pointless now that the game is
        // open.
        NotificationManager.Instance.UnscheduleNotification();
        FacebookManager.Instance.Init();
        AppleLoginManager.Instance.Init();

        var host = GameHost.Current;
        host.BackgroundChanged += OnApplicationPause;
        host.FocusChanged += focused => Log.Info($"OnApplicationFocus:{focused}");
        host.Quitting += () => Log.Info("OnApplicationQuit");
    }

    private static void OnGameHide()
    {
        // The player may leave while the game is still booting.
        LogicMan.Instance.StartGame();
        ScheduleNotifications();
        TTEventDispatcher.Instance.DispatchEvent(AppConstant.GameHide);
        AppsMan.Instance.FlushTrackLog();
        PlayerMan.Instance.OnEnterBackGround();

        // A game in the background may be ended by the system, or by a flat battery.
        Prefs.Flush();
    }

    private static void OnGameShow()
    {
        NotificationManager.Instance.UnscheduleNotification();
        TTEventDispatcher.Instance.DispatchEvent(AppConstant.GameShow);
    }

    private static void ScheduleNotifications()
    {
        var number = 0;
        var energy = EnergyMan.Instance;
        // No reminder is due when energy is unlimited or full, or less than a second from full.
        if (!energy.IsUnlimitedEnergy() && !energy.IsEnergyFull() && energy.GetFullEnergyTimes() is >= 1 and var untilFull)
            Schedule(untilFull, "notice_energy");

        Schedule(Math.Max(GameMan.Instance.GetDailyBonusLeftTimeSec(), Constant.HourInSeconds), "notice_daily_bonus");
        // The six texts take turns: day 1 shows notice1, day 6 notice6 and day 7 notice1 again.
        for (var i = 0; i < ReminderDays.Length; i++)
            Schedule(ReminderDays[i] * Constant.DayInSeconds, $"notice{i % ReminderTexts + 1}");

        // Numbers run from 1 without gaps, so the daily bonus gets 2 after an energy reminder and
        // 1 without one.
        void Schedule(long seconds, string term) =>
            NotificationManager.Instance.ScheduleNotification((int)seconds, Terms.Get(term), Terms.Get("app_name"), ++number);
    }

    private void OnApplicationPause(bool paused)
    {
        Log.Info($"OnApplicationPause:{paused}");
        // The host may repeat a state: true, true, false hides once and shows once. A first false
        // does nothing.
        if (paused == mPaused)
            return;

        mPaused = paused;
        if (paused)
            OnGameHide();
        else
            OnGameShow();
    }
}
