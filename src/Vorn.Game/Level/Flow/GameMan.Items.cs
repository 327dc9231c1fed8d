/*
 * Answers questions about items for the rest of the game: their analytics names and display scale,
 * weighted rolls for multipliers, which start props to give away, and which skins can still be
 * won. Skin offers all rest on SkinsToWin: CanShowFreeSkin asks whether an offer is due, and
 * ShowNewSkin rolls a skin, counts the offer and opens it.
 */
namespace Vorn.Game.Level;

// Lookups and rolls over items, start props and skins.
public sealed partial class GameMan
{
    private const int FirstFreeSkinLevel = 12;
    private const int MostFreeSkinOffers = 2;

    private static readonly ItemType[] GiftProps = [ItemType.CLOCK, ItemType.DOUBLE_REWARDS, ItemType.EXP];

    public string GetGACurrency(ItemType type) => type switch
    {
        ItemType.DIAMOND => "diamonds",
        ItemType.ENERGY => "energy",
        ItemType.UNLIMITED_ENERGY => "unlimitedenergy",
        ItemType.SIZE_UP => "sizeup",
        ItemType.MAGNET => "magnet",
        ItemType.RADAR => "radar",
        ItemType.FROZEN => "frozen",
        ItemType.CLOCK => "clock",
        ItemType.EXP => "exp",
        ItemType.DOUBLE_REWARDS => "double",
        _ => type.ToString(),
    };

    public string GetGAItemTypes(GAItemType type) => type.AnalyticsName();

    public string GetItemName(ItemType type) => type switch
    {
        ItemType.SKIN => "Box",
        ItemType.EGG_SKIN => "Scene",
        _ => "None",
    };

    public string GetItemAtlasName(ItemType type) => "SkinsUI";

    public float GetItemScale(ItemType type) => type switch
    {
        _ when type == ItemType.UNLIMITED_ENERGY || StoreMan.Instance.IsPropItem(type) => 0.65f,
        ItemType.AVATAR => 0.82f,
        ItemType.AVATAR_FRAME => 0.72f,
        _ => 1,
    };

    /// <summary>Rolls on a table whose rows are the lowest value, the highest value and the row's chance in percent.</summary>
    public int GetRandomCfg(int[,] possibilityCfg)
    {
        // The roll is lowered by each row's chance until it drops below zero. With chances 70 and
        // 30, a roll of 75 becomes 5, then -25, and so takes the second row.
        var roll = Rand.Range(0, 100);
        for (var row = 0; row < possibilityCfg.GetLength(0); row++)
        {
            roll -= possibilityCfg[row, 2];
            if (roll < 0)
                return ValueOf(row);
        }

        // Reached when the chances add up to less than the roll needs; the first row then takes
        // the remainder.
        return ValueOf(0);

        int ValueOf(int row) => Rand.Range(possibilityCfg[row, 0], possibilityCfg[row, 1] + 1);
    }

    public int GetPassWinMulti() => GetRandomCfg(Constant.MultiClaimPossibility);

    public int GetDiamondsMulti() => GetRandomCfg(Constant.MultiDiamondsPossibility);

    public int GetBallMulti() => GetRandomCfg(Constant.MultiBallsPossibility);

    /// <summary>The start props worth giving away on top of a selection. Clocks add up, so there is always one to give.</summary>
    public List<ItemType> GetAvailableItemTypes(StartPropConfig? startPropConfig)
    {
        // A null selection excludes nothing. A prop without a config is dropped, since comparing a
        // null unlock level gives false, and so is one whose unlimited time is still running.
        var useful = GiftProps
            .Where(type => type == ItemType.CLOCK || startPropConfig?.propItems.Exists(prop => prop.type == type) != true)
            .Where(type => ConfigMan.Instance.GetPropItemConfig(type)?.unlockLevel <= Player.GetLevel())
            .Where(type => Player.GetUnlimitedPropTimeSec(type) <= 0);
        // The list is never empty: a clock is returned even if the filters removed it too.
        return [.. useful.DefaultIfEmpty(ItemType.CLOCK)];
    }

    /// <summary>One of the skins that can still be won, or null when the player has them all.</summary>
    public SkinConfig? GetRandomSkinCfg(IEnumerable<SkinConfig> skinList, ItemType itemType)
    {
        if (SkinsToWin(skinList, itemType) is not [_, ..] skins)
            return null;

        var skin = Rand.Pick(skins);
        skin.itemType = itemType;
        return skin;
    }

    public SkinConfig? GetRandomSkinConfig() => GetRandomSkinCfg(ConfigMan.Instance.skinConfigs, ItemType.SKIN);

    public SkinConfig? GetAllRandomSkinConfig() => GetRandomSkinConfig();

    /// <summary>
    /// Skins of type Reward are not counted, so this can be true while the player still lacks some
    /// of those.
    /// </summary>
    public bool IsSkinAllUnlocked(IEnumerable<SkinConfig> skinList, ItemType itemType) => SkinsToWin(skinList, itemType) is [];

    /// <summary>
    /// With an interval of 6, offers fall on levels 12, 18, 24 and so on, and only while the player
    /// stands exactly one level further. The roll at the end merely checks that a skin is left;
    /// ShowNewSkin rolls again.
    /// </summary>
    public bool CanShowFreeSkin(int levelId) =>
        levelId >= FirstFreeSkinLevel && levelId % GetFreeSkinInterval() == 0 && Player.GetLevel() == levelId + 1
        && freeSkinPopCount < MostFreeSkinOffers && GetRandomSkinConfig() != null;

    public void ShowNewSkin(Action? end)
    {
        if (GetRandomSkinConfig() is not { } skin)
        {
            // The callback must run even with nothing to offer, or whatever waits on it would not
            // go on.
            end?.Invoke();
            return;
        }

        freeSkinPopCount++;
        VornFreeSkinComponent.CreateAndPop(skin, false, end);
    }

    private static List<SkinConfig> SkinsToWin(IEnumerable<SkinConfig> skins, ItemType itemType) =>
        [.. skins.Where(skin => skin.type != SkinRewardType.Reward && !Player.HasSkin(skin.id, itemType))];
}
