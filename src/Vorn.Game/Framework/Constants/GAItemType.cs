/*
 * Tags a balance change with its source or sink, and turns the tag into the text used for
 * analytics. The numbers are explicit, so a member can be added without shifting the others.
 */
namespace Vorn.Game.Framework;

/// <summary>The source or sink of a change in a balance.</summary>
public enum GAItemType
{
    IAP = 0,
    WatchAds = 1,
    Activity = 2,
    FreePack = 3,
    Rank = 4,
    ShoppingPass = 5,
    LevelRewards = 6,
    DailyBonus = 7,
    Revive = 8,
    Skin = 9,
    StoreFree = 10,
    Pass = 11,
    Energy = 12,
    GiftBox = 13,
    PurchaseItem = 14,
    BindFB = 15,
    InGame = 16,
    Wheel = 17,
    Return = 18,
    VideoMeter = 19,
}

/// <summary>What the analytics call each source and sink.</summary>
public static class GAItemTypeNames
{
    /// <summary>
    /// A value without an arm, such as (GAItemType)20, gives "none" instead of throwing, so a new
    /// member needs an arm here or it is reported as "none". Return is the one member whose text
    /// isn't just its own name in snake case.
    /// </summary>
    public static string AnalyticsName(this GAItemType type) => type switch
    {
        GAItemType.IAP => "iap",
        GAItemType.WatchAds => "watch_ads",
        GAItemType.Activity => "activity",
        GAItemType.FreePack => "free_pack",
        GAItemType.Rank => "rank",
        GAItemType.ShoppingPass => "shopping_pass",
        GAItemType.LevelRewards => "level_rewards",
        GAItemType.DailyBonus => "daily_bonus",
        GAItemType.Revive => "revive",
        GAItemType.Skin => "skin",
        GAItemType.StoreFree => "store_free",
        GAItemType.Pass => "pass",
        GAItemType.Energy => "energy",
        GAItemType.GiftBox => "gift_box",
        GAItemType.PurchaseItem => "purchase_item",
        GAItemType.BindFB => "bind_fb",
        GAItemType.InGame => "in_game",
        GAItemType.Wheel => "wheel",
        GAItemType.Return => "return_rewards",
        GAItemType.VideoMeter => "video_meter",
        _ => "none",
    };
}
