/*
 * Holds the names under which changes are announced on TTEventDispatcher. The dispatcher keys its
 * listeners by the exact, case-sensitive text, so poster and listener must use the same constant,
 * and two constants with equal text would share their listeners. None may be empty, because
 * AddEventListener refuses "" and RemoveAllEventListeners takes it to mean every name. The class
 * is partial, so a new name must also differ from the members declared beside the economy numbers.
 */
namespace Vorn.Game.Framework;

// The names of the events on the bus. Live events add their own, from their table.
public static partial class Constant
{
    // Balances and props
    public const string UpdateDiamonds = "UpdateDiamonds";
    /// <summary>
    /// Dispatch runs the listeners before it returns, so the new balance has to be stored before
    /// this is posted; a listener that reads it back would otherwise show the old one.
    /// </summary>
    public const string UpdateEnergy = "UpdateEnergy";
    public const string UpdateItem = "UpdateItem";
    public const string UpdateItemProgress = "UpdateItemProgress";
    public const string ShowIceClock = "ShowIceClock";
    public const string HideIceClock = "HideIceClock";
    public const string UpdateSkin = "UpdateSkin";

    // Offers
    public const string RemoveAds = "RemoveAds";
    /// <summary>
    /// Names are matched whole, so a listener for RemoveAds doesn't hear this one.
    /// </summary>
    public const string RemoveAdsOffer = "RemoveAdsOffer";
    public const string SpecialOffer = "SpecialOffer";
    public const string UpdatePackPurchase = "UpdatePackPurchase";
    public const string UpdateAdvancedPack = "UpdateAdvancedPack";
    public const string UpdateFreePack = "UpdateFreePack";
    public const string UpdatePigBank = "UpdatePigBank";
    public const string UpdateWheel = "UpdateWheel";
    public const string UpdatePassingShop = "UpdatePassingShop";

    // Live events and leaderboards
    public const string UpdateTruck = "UpdateTruck";
    public const string UpdatePyramid = "UpdatePyramid";
    public const string UpdateTimeContest = "UpdateTimeContest";
    public const string UpdateRankRewards = "UpdateRankRewards";
    public const string UpdateRankPosition = "UpdateRankPosition";
    public const string UpdateHourRace = "UpdateHourRace";
    public const string UpdateDayRace = "UpdateDayRace";
    public const string UpdateGoodsRace = "UpdateGoodsRace";

    // Level editor
    public const string UpdateHoleItem = "UpdateHoleItem";
    public const string UpdateGround = "UpdateGround";

    // Reserved: nothing posts these.
    public const string UpdateDarkMode = "UpdateDarkMode";
    /// <summary>
    /// Listening for one of these succeeds, but the handler stays silent until some code dispatches
    /// the name.
    /// </summary>
    public const string LevelUpdate = "LevelUpdate";
    public const string PlayerTriggerBox = "PlayerTriggerBox";
    public const string PlayerTriggerItem = "PlayerTriggerItem";
    public const string UpdateEggSkin = "UpdateEggSkin";
    public const string OpenKeyBox = "OpenKeyBox";
    public const string UpdateVIP = "UpdateVIP";
    public const string UpdateVIPClaimStatus = "UpdateVIPClaimStatus";
    public const string UpdateTask = "UpdateTask";
    public const string UpdateAchievement = "UpdateAchievement";
    public const string UpdateStarCount = "UpdateStarCount";
    public const string HideLevelAnim = "HideLevelAnim";
    public const string ShowLevelAnim = "ShowLevelAnim";
    public const string ShowLevelGuide = "ShowLevelGuide";
    public const string ShowMapGuide = "ShowMapGuide";
    public const string UpdateFlare = "UpdateFlare";
    public const string UpdateVideoMeter = "UpdateVideoMeter";
}
