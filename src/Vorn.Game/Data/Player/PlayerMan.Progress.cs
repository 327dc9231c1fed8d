namespace Vorn.Game.Data;

// Levels, streaks, guides, A/B groups and counters.
public sealed partial class PlayerMan
{
    public int GetLevel() => player.level;

    /// <summary>Raises the level; it never goes down this way.</summary>
    public void SetLevel(int level)
    {
        if (level > player.level)
            ForceSetLevel(level);
    }

    public void ForceSetLevel(int level)
    {
        player.level = level;
        Store();
    }

    /// <summary>Wins back the staked streak, and one more.</summary>
    public void AddContinuousWinCount()
    {
        player.continuousWinCount = player.lastContinuousWinCount + 1;
        Store();
    }

    /// <summary>Stakes the streak, so that leaving the level in any way but a win loses it.</summary>
    public void ResetContinuousWinCount()
    {
        player.lastContinuousWinCount = player.continuousWinCount;
        player.continuousWinCount = 0;
        Store();
    }

    public List<int>? GetLevelData(int level) =>
        level == player.currentLevel ? player.currentLevelData : levelData.levelDataMap.GetValueOrDefault(level);

    public void AddLevelData(int level, List<int> data)
    {
        player.currentLevelData = data;
        player.currentLevel = level;
        LogMan.Instance.SendLevelData(level, data);
        Store();
        levelData.levelDataMap[level] = data;
        FlushLevelDataToStorage();
    }

    public void SaveGuide(int step)
    {
        player.guides.Add(step);
        Store();
    }

    public bool IsItemGuided(int guideId) => player.itemGuideList.Contains(guideId);

    public void SetItemGuided(int guideId)
    {
        player.itemGuideList.Add(guideId);
        Store();
    }

    /// <summary>The player's letter in a test; "a" until one is assigned.</summary>
    public string GetGroup(ABTestType type) => player.abTest.GetValueOrDefault((int)type) ?? "a";

    public string GetRealGroup(ABTestType type) => player.abTest.GetValueOrDefault((int)type) ?? "";

    public void SetGroup(ABTestType type, string? group)
    {
        if (string.IsNullOrEmpty(group))
            return;

        player.abTest[(int)type] = group;
        Store();
    }

    public void AddPurchaseCount(float price, StoreType type)
    {
        player.purchaseCount++;
        player.purchaseTotal += price;
        player.purchaseMap[type] = player.purchaseMap.GetValueOrDefault(type) + 1;
        Store();
    }

    public void AddInterstitialAdCount()
    {
        player.interstitialAdCount++;
        Store();
    }

    public void AddRewardedAdCount()
    {
        player.rewardedAdCount++;
        Store();
    }

    /// <summary>The day of the record's life, from 1.</summary>
    public long GetRegisterDay() => (Now - player.createDt) / DayInMs + 1;

    public int CurrentDay() => Utils.Instance.GetDayByTs(Now);
}
