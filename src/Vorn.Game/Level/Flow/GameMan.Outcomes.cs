namespace Vorn.Game.Level;

// The books kept on each level: its start, and the one of four ways in which it ends.
public sealed partial class GameMan
{
    private const int LevelsPerBand = 50;
    private const int WinsBeforeReview = 3;
    private const int WinsBeforeNotifications = 2;

    /// <summary>The slots of a level's stored statistics.</summary>
    private enum Stat
    {
        WinTime,
        Timeouts,
        Bombs,
        Coins,
        Moves,
        Abandoned,
        Count,
    }

    private string ProgressionName => "Level" + levelConfig.id;

    public void OnGameStart()
    {
        IsLevelLeft = false;
        Platform.Analytics.Progression(ProgressionStatus.Start, ProgressionName, 0);
        firstEnterStartScene = false;
        currentTrySkinId = Math.Max(Player.GetTrySkinId(ItemType.EGG_SKIN), 0);
        ClearLevelPass();
        PyramidMan.Instance.shouldShowMoveUp = false;
        AdsManager.Instance.SetAdInterval(AppConstant.InGameInterval);
    }

    /// <summary>Records a won level and owes all that it earned in one store, so that a game that dies after pays it.</summary>
    public void GameWin(int timeSec, int coins, bool isDouble, int goods, int moveCount) => Prefs.Together(() =>
    {
        if (IsLevelLeft)
            return;
        var id = levelConfig.id;
        TryResetSkinAndTimeControl();
        var stats = GetAndCreateLevelData();
        Set(stats, Stat.WinTime, timeSec);
        Set(stats, Stat.Coins, coins);
        Set(stats, Stat.Moves, moveCount);
        Player.AddLevelData(id, stats);

        TrackKochavaLevel(id);
        successCount++;
        Player.SetLevel(id + 1);
        AnalyseManager.Instance.TrackEvent("LevelWin", "id", $"{id}");
        if (id >= Constant.StreakWinUnlockLevel)
            Player.AddContinuousWinCount();
        PyramidMan.Instance.OnLevelWin();
        if (!EnergyMan.Instance.IsUnlimitedEnergy())
            EnergyMan.Instance.AddEnergy(1, "success", false);
        Platform.Analytics.Progression(ProgressionStatus.Complete, ProgressionName, coins);
        TimeMan.Instance.TrySetSpecialOfferEndTime();
        RankMan.Instance.UpdateLeaderboard(Player.GetLevel() - 1, 1);
        if (id >= ConfigMan.Instance.GetMaxLevel())
            RandomAndCacheLevel(true);

        HandOverWin(id, coins, isDouble, goods);
    });

    public void GameOver(FailType type)
    {
        if (IsLevelLeft)
            return;
        CountLoss(type == FailType.Bomb ? Stat.Bombs : Stat.Timeouts);
        Dictionary<string, string> details = new() { ["id"] = $"{levelConfig.id}", ["type"] = $"{type}" };
        AnalyseManager.Instance.TrackEvent("LevelLost", details);
        TrackEventSplit("LevelLostCount", levelConfig.id, $"{type}", false);
        ReportLoss("Fail");
    }

    public void OnRefresh() => Abandon("LevelRefresh", "Refresh");

    public void OnQuit() => Abandon("LevelQuit", "Quit");

    /// <summary>Ends skin trials, re-arms the timed offers and returns to the ad pacing outside levels.</summary>
    public void TryResetSkinAndTimeControl()
    {
        EndSkinTrials();
        LogicMan.Instance.TryResetTimeControl();
        AdsManager.Instance.SetAdInterval(AppConstant.DefaultAdsInterval);
    }

    /// <summary>A trial lends a skin for one level attempt; what is left of it after a level has begun is spent.</summary>
    public void EndSkinTrials()
    {
        foreach (var kind in (ReadOnlySpan<ItemType>)[ItemType.SKIN, ItemType.EGG_SKIN])
        {
            if (Player.GetTrySkinId(kind) > 0)
                Player.SetTrySkinId(0, kind);
        }
    }

    public List<int> GetAndCreateLevelData() => Player.GetLevelData(levelConfig.id) ?? [.. new int[(int)Stat.Count]];

    /// <summary>How often a level was lost, restarted or left.</summary>
    public int GetStorageFailCount(int id) =>
        Player.GetLevelData(id) is { } stats
            ? Get(stats, Stat.Timeouts) + Get(stats, Stat.Bombs) + Get(stats, Stat.Abandoned)
            : 0;

    /// <summary>Reports under one event name for every fifty levels, with the level as the parameter's name.</summary>
    public void TrackEventSplit(string eventNamePrefix, int levelId, string eventInfo, bool ignoreABTest) =>
        AnalyseManager.Instance.TrackEvent(eventNamePrefix + levelId / LevelsPerBand, "level-" + levelId, eventInfo);

    public void TrackKochavaLevel(int level)
    {
        TrackerMan.Instance.TrackAdjustLVEvent(level);
        if (level switch { 30 => "LV30", 50 => "LV50", 70 => "LV70", 100 => "LV100", 120 => "LV120", _ => null } is { } milestone)
            TrackerMan.Instance.TrackAppEvent(milestone);
    }

    /// <summary>Reports that a level's energy is gone for good, unless energy is unlimited.</summary>
    public void TrackEnergyLost(string reason)
    {
        if (!EnergyMan.Instance.IsUnlimitedEnergy())
            AnalyseManager.Instance.TrackEvent("CostEnergy", "type", reason);
    }

    public void ShowRate()
    {
        if (Utils.Instance.IsIOS() && successCount == WinsBeforeReview)
            RateManager.Instance.LaunchAppReview();
    }

    public void ShowNotification()
    {
        if (Utils.Instance.IsIOS() && successCount == WinsBeforeNotifications)
            NotificationManager.Instance.RegisterNotification();
    }

    private void Abandon(string eventName, string reason)
    {
        if (IsLevelLeft)
            return;
        CountLoss(Stat.Abandoned);
        AnalyseManager.Instance.TrackEvent(eventName, "id", $"{levelConfig.id}");
        ReportLoss(reason);
    }

    private void CountLoss(Stat stat)
    {
        TryResetSkinAndTimeControl();
        var stats = GetAndCreateLevelData();
        Set(stats, stat, Get(stats, stat) + 1);
        Player.AddLevelData(levelConfig.id, stats);
    }

    private void ReportLoss(string reason)
    {
        TrackEnergyLost(reason);
        Platform.Analytics.Progression(ProgressionStatus.Fail, ProgressionName, 0);
    }

    // A stored list may be from before the later slots existed.
    private static int Get(List<int> stats, Stat stat) => stats.ElementAtOrDefault((int)stat);

    private static void Set(List<int> stats, Stat stat, int value)
    {
        while (stats.Count <= (int)stat)
            stats.Add(0);
        stats[(int)stat] = value;
    }
}
