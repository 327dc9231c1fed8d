namespace Vorn.Game.Data;

// The level banks of each A/B group, and the catalogues that levels refer to.
public sealed partial class ConfigMan
{
    /// <summary>How many levels a full bank holds.</summary>
    public const int BankSize = 1500;

    public LevelBank levelConfigs = null!;
    public LevelBank levelConfigsB = null!;
    public LevelBank levelConfigsC = null!;
    public LevelBank levelConfigsD = null!;
    public LevelBank levelConfigsE = null!;
    public LevelBank levelConfigsF = null!;
    public LevelBank levelConfigsMore1 = null!;
    public LevelBank levelConfigsMore1_B = null!;
    public LevelBank levelConfigsMore2 = null!;
    public LevelBank levelConfigsMore3 = null!;
    public LevelBank levelConfigsMore4 = null!;
    public LevelBank levelConfigsMore1_D = null!;
    public LevelBank levelConfigsMore2_D = null!;
    public LevelBank levelConfigsMore3_D = null!;
    public LevelBank levelConfigsMore4_D = null!;

    private readonly List<LevelBank> banks = [];

    /// <summary>Every bank, whatever its group.</summary>
    public IReadOnlyList<LevelBank> Banks => banks;

    public LevelBank GetPrefixLevelConfigs(string group) => group switch
    {
        "b" => levelConfigsB,
        "c" => levelConfigsC,
        "d" => levelConfigsD,
        "e" => levelConfigsE,
        "f" => levelConfigsF,
        _ => levelConfigs,
    };

    public LevelBank GetMore1LevelConfigs(string group) => group switch
    {
        "b" => levelConfigsMore1_B,
        "d" => levelConfigsMore1_D,
        _ => levelConfigsMore1,
    };

    public LevelBank GetMore2LevelConfigs(string group) => group == "d" ? levelConfigsMore2_D : levelConfigsMore2;

    public LevelBank GetMore3LevelConfigs(string group) => group == "d" ? levelConfigsMore3_D : levelConfigsMore3;

    public LevelBank GetMore4LevelConfigs(string group) => group == "d" ? levelConfigsMore4_D : levelConfigsMore4;

    /// <summary>The levels of a group in playing order: its five banks, end to end.</summary>
    public LevelSequence GetLevelConfigs(string group) => new(
        GetPrefixLevelConfigs(group),
        GetMore1LevelConfigs(group),
        GetMore2LevelConfigs(group),
        GetMore3LevelConfigs(group),
        GetMore4LevelConfigs(group));

    /// <summary>The level at a position, counted from 1; null past the last.</summary>
    public LevelConfig? GetLevelConfig(int id, string group) => GetLevelConfigs(group).Find(id - 1);

    public int GetMaxLevel() => GetLevelConfigs("a") is [.., var last] ? last.id : 1;

    /// <summary>The id under which a level is saved: its own if the group has it, else the next free one.</summary>
    public int GetLevelConfigId(LevelConfig levelConfig, string group)
    {
        var levels = GetLevelConfigs(group);
        return levels.HasId(levelConfig.id) ? levelConfig.id : levels.Count + 1;
    }

    public void SetLevelConfig(LevelConfig levelConfig, string group) =>
        SetLevelConfigMore(GetPrefixLevelConfigs(group), 0, levelConfig);

    public void SetLevelConfigMore1(LevelConfig levelConfig, string group) =>
        SetLevelConfigMore(GetMore1LevelConfigs(group), BankSize, levelConfig);

    public void SetLevelConfigMore2(LevelConfig levelConfig, string group) =>
        SetLevelConfigMore(GetMore2LevelConfigs(group), 2 * BankSize, levelConfig);

    public void SetLevelConfigMore3(LevelConfig levelConfig, string group) =>
        SetLevelConfigMore(GetMore3LevelConfigs(group), 3 * BankSize, levelConfig);

    public void SetLevelConfigMore4(LevelConfig levelConfig, string group) =>
        SetLevelConfigMore(GetMore4LevelConfigs(group), 4 * BankSize, levelConfig);

    /// <summary>Replaces the level of the same id in memory, or appends this one under the bank's next id.</summary>
    public void SetLevelConfigMore(LevelBank list, int startId, LevelConfig levelConfig)
    {
        if (list.IndexOf(levelConfig.id) is var index and >= 0)
        {
            list[index] = levelConfig;
            return;
        }

        levelConfig.id = startId + list.Count + 1;
        list.Add(levelConfig);
    }

    public int GetThemeId(int id) => id / 100;

    public List<HoleItemConfig>? GetHoleItemConfigs(int themeId) => holeItemMap.GetValueOrDefault(themeId);

    public List<GroundConfig>? GetGroundConfigs(int themeId) => holeGroundMap.GetValueOrDefault(themeId);

    public HoleItemConfig? GetHoleItemConfig(int id) => GetHoleItemConfigs(GetThemeId(id))?.Find(item => item.id == id);

    public GroundConfig? GetGroundConfig(int id) => GetGroundConfigs(GetThemeId(id))?.Find(ground => ground.id == id);

    public List<HoleUpgradeConfig> GetHoleUpgradeConfigs() => holeUpgradeConfigs;

    protected override void OnDestroyed() => CloseBanks();

    private void LoadLevelBanks()
    {
        CloseBanks();
        levelConfigs = Bank(LEVEL_CONFIG);
        levelConfigsB = BaseBank(LEVEL_CONFIG_B);
        levelConfigsC = BaseBank(LEVEL_CONFIG_C);
        levelConfigsD = BaseBank(LEVEL_CONFIG_D);
        levelConfigsE = BaseBank(LEVEL_CONFIG_E);
        levelConfigsF = BaseBank(LEVEL_CONFIG_F);
        levelConfigsMore1 = Bank(LEVEL_CONFIG_MORE_1);
        levelConfigsMore1_B = Bank(LEVEL_CONFIG_MORE_1_B);
        levelConfigsMore2 = Bank(LEVEL_CONFIG_MORE_2);
        levelConfigsMore3 = Bank(LEVEL_CONFIG_MORE_3);
        levelConfigsMore4 = Bank(LEVEL_CONFIG_MORE_4);
        levelConfigsMore1_D = Bank(LEVEL_CONFIG_MORE_1_D);
        levelConfigsMore2_D = Bank(LEVEL_CONFIG_MORE_2_D);
        levelConfigsMore3_D = Bank(LEVEL_CONFIG_MORE_3_D);
        levelConfigsMore4_D = Bank(LEVEL_CONFIG_MORE_4_D);

        // Indexing the default banks now lets a damaged one stop the start, not the first level.
        _ = GetMaxLevel();
    }

    // A group without a base bank of its own plays the default one.
    private LevelBank BaseBank(string path) => Bank(FindTable(path) is null ? LEVEL_CONFIG : path);

    private LevelBank Bank(string path)
    {
        var bank = new LevelBank(path, RequireTable(path));
        banks.Add(bank);
        return bank;
    }

    private void CloseBanks()
    {
        banks.ForEach(bank => bank.Dispose());
        banks.Clear();
    }
}
