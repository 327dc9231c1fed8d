namespace Vorn.Game.Level;

/// <summary>What the home screen and the level scene share: the level to play, the way into it and the spoils of a win.</summary>
public sealed partial class GameMan : PersistentSingleton<GameMan>
{
    private const string ReplayLevelKey = "randomLevelNum";
    private const int FirstReplayLevel = 400;
    private const int NewestLevelsNotReplayed = 50;

    /// <summary>The level to play next or being played. The scene plays a copy.</summary>
    public LevelConfig levelConfig = new();

    /// <summary>The start props chosen for the next level, which uses them up.</summary>
    public StartPropConfig? propConfig;

    /// <summary>The scene skin that was on trial when the level started, or 0.</summary>
    public int currentTrySkinId;

    // A level tried from the editor
    public bool tryLevel;

    /// <summary>The tried level is a map that was never loaded: it plays under its field's number and saves as a new level.</summary>
    public bool tryNewMap;
    public string editorTryGroup = "";
    public string lastScene = "";

    // The last won level, handed over to the success dialog and the home screen
    public bool levelPassed;
    public int passLevelId;
    public int goodsCount;
    public int diamondsCount;
    public int diamondsMulti = 1;
    public bool doubleRewards;

    /// <summary>What the last won level owes until home has paid it, written down with the win.</summary>
    public WinSpoils? spoils;

    // What has happened since the game was launched
    public readonly Dictionary<int, int> popCountDict = [];
    public int successCount;
    public int failPopIndex;
    public int freeSkinPopCount;
    public bool firstEnterStartScene = true;
    public bool showedRate;
    public bool enterGamePoped;
    public bool advancedPurchasePoped;
    public bool firstPurchasePoped;
    public bool showedRemoveAdsOffer;
    public bool videoMeterPoped;

    private static PlayerMan Player => PlayerMan.Instance;

    /// <summary>Leads into the player's level, by way of the energy dialog if there is none left.</summary>
    public void StartGame() => RequireEnergy(ShowStartView, StayOutOfLevel);

    /// <summary>Goes on at once with energy; without, the player is first offered some.</summary>
    public void RequireEnergy(Action granted, Action? declined = null)
    {
        if (EnergyMan.Instance.HasEnergy())
            granted();
        else
            LackEnergyComponent.CreateAndPop(true, obtained => (obtained ? granted : declined)?.Invoke());
    }

    public void ShowStartView()
    {
        if (GetCurrentLevelConfig().id < ConfigMan.Instance.GetPropItemConfig(ItemType.CLOCK)?.unlockLevel)
        {
            EnterNextLevel();
            return;
        }

        AdsManager.Instance.RemoveBannerAd("bottom");
        StartComponent.CreateAndPop(levelConfig, OnStartViewClosed);
    }

    /// <summary>Picks the player's level. Past the end of the bank an old one is replayed under the player's number.</summary>
    public LevelConfig GetCurrentLevelConfig()
    {
        var (id, group) = (Player.GetLevel(), Player.GetGroup(ABTestType.Level));
        if (ConfigMan.Instance.GetLevelConfig(id, group) is { } level)
            return levelConfig = level;

        // The stored choice may date from a longer bank.
        var replay = ConfigMan.Instance.GetLevelConfig(RandomAndCacheLevel(false), group)
            ?? ConfigMan.Instance.GetLevelConfig(RandomAndCacheLevel(true), group)
            ?? throw new InvalidOperationException($"The level bank of group {group} has no level to replay.");
        levelConfig = replay.Copy();
        levelConfig.id = id;
        return levelConfig;
    }

    /// <summary>The bank level to replay; it stays the same until a new one is forced.</summary>
    public int RandomAndCacheLevel(bool forceRefresh)
    {
        if (!forceRefresh && Prefs.GetInt(ReplayLevelKey) is > 0 and var stored)
            return stored;

        var last = ConfigMan.Instance.GetMaxLevel();
        var end = last - NewestLevelsNotReplayed;
        var level = end > FirstReplayLevel ? Rand.Range(FirstReplayLevel, end) : Rand.Range(1, last + 1);
        Prefs.SetInt(ReplayLevelKey, level);
        return level;
    }

    public void EnterNextLevel() => SceneMan.Instance.LoadScene(SceneName.Level);

    public void GoHome() => SceneMan.Instance.LoadScene(SceneName.Home);

    /// <summary>Early on one level leads straight to the next; later the home screen has events to show in between.</summary>
    public bool CanDirectNext(int levelId) => !ShoppingPassMan.Instance.CanUnlockShoppingPass();

    public int GetUnlockLevel() => Player.GetLevel();

    public bool IsAllLevelFinished() => ConfigMan.Instance.GetMaxLevel() < Player.GetLevel();

    public void ShowUnlockItemPop(Action? end) => end?.Invoke();

    public void SetLevelConfig(LevelConfig ll) => levelConfig = ll;

    public void TryLevel(LevelConfig c, string tryGroup, bool newMap = false) =>
        (levelConfig, tryLevel, tryNewMap, editorTryGroup) = (c, true, newMap, tryGroup);

    /// <summary>
    /// Leaves a won level to the success dialog and the home screen, and writes down what it owes. The caller records the
    /// win in the same <see cref="Prefs.Together"/>.
    /// </summary>
    public void HandOverWin(int id, int coins, bool isDouble, int goods)
    {
        spoils?.Drop();
        (levelPassed, passLevelId, goodsCount) = (true, id, goods);
        (diamondsCount, doubleRewards, diamondsMulti) = (coins, isDouble, 1);
        spoils = new WinSpoils(coins, goods, isDouble);
    }

    /// <summary>Takes the won level's notes over for the home screen, which pays them.</summary>
    public WinSpoils TakeSpoils()
    {
        var taken = spoils ?? throw new InvalidOperationException("A won level was handed over without its spoils.");
        spoils = null;
        return taken;
    }

    /// <summary>Forgets the won level; what home has not taken over of it is struck off unpaid.</summary>
    public void ClearLevelPass()
    {
        (levelPassed, doubleRewards, diamondsMulti, goodsCount) = (false, false, 1, 0);
        spoils?.Drop();
        spoils = null;
    }

    public void Clear()
    {
        (freeSkinPopCount, successCount) = (0, 0);
        (showedRate, enterGamePoped, firstEnterStartScene) = (false, false, true);
        ClearLevelPass();
    }

    private void OnStartViewClosed(bool enter, StartPropConfig selection)
    {
        if (enter)
        {
            propConfig = selection;
            EnterNextLevel();
            return;
        }

        if (IsAtHome)
            AdsManager.Instance.ShowBannerAd("bottom");
        StayOutOfLevel();
    }

    private static bool IsAtHome => Scenes.Current == SceneName.Home;

    // A finished level has nothing left to tap.
    private void StayOutOfLevel()
    {
        if (!IsAtHome)
            GoHome();
    }
}
