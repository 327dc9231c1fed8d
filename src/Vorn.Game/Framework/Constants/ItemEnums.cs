namespace Vorn.Game.Framework;

/// <summary>Everything a player can own: currencies, props, skins and portraits.</summary>
public enum ItemType
{
    NONE = 0,
    DIAMOND = 1,
    SKIN = 2,
    EGG_SKIN = 3,
    WALL_SKIN = 4,
    ENERGY = 6,
    UNLIMITED_ENERGY = 8,
    SIZE_UP = 10,
    MAGNET = 11,
    RADAR = 12,
    FROZEN = 13,
    CLOCK = 14,
    EXP = 15,
    DOUBLE_REWARDS = 16,
    STORE = 17,
    AVATAR = 20,
    AVATAR_FRAME = 21,
    ROCKET = 26,
    BOMB = 27,
    RUBIK_CUBE = 28,
    SHOVEL = 29,
    ADD_PANEL = 30,
}

/// <summary>The kinds of store product.</summary>
public enum StoreType
{
    None = 0,
    RemoveAds = 1,
    Diamonds = 2,
    SpecialOffer = 3,
    Skin = 8,
    PigBank = 9,
    RemoveAdsOffer = 14,
    FreeDiamonds = 17,
    RemoveAdsOfferNoDiscount = 18,
    EndlessTreasure = 19,
    PurchasePack = 20,
    ShoppingPass = 21,
    AdvancedPack = 22,
    SkipAds = 23,
    WatchAdsSkipAds = 24,
}

/// <summary>What a shop row sells.</summary>
public enum ShopType
{
    None = 0,
    Diamonds = 1,
    Item = 2,
    Item2 = 3,
}

/// <summary>The collection that a skin belongs to.</summary>
public enum SkinType
{
    Normal = 1,
    Box = 2,
    Wheel = 3,
}

/// <summary>How a skin is obtained.</summary>
public enum SkinRewardType
{
    Normal = 1,
    Reward = 2,
    WatchAds = 3,
    Purchase = 4,
}

/// <summary>Avatar frames that are won, not bought.</summary>
public enum SpecialAvatarFrameId
{
    ShoppingPass = 2,
    OverallRank = 3,
    WeeklyRank = 4,
    SpeedContest = 5,
    WoodContest = 6,
    DailyBonus = 7,
}

/// <summary>How a player's name is drawn.</summary>
public enum NameStatus
{
    None = 0,
    Gold = 1,
}

/// <summary>The sizes of a reward cell.</summary>
public enum RewardItemType
{
    Small = 0,
    Big = 1,
    Shop = 2,
}
