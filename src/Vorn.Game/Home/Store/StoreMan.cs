namespace Vorn.Game.Home;

/// <summary>Turns rewarded videos and purchases into grants on the player's record, and shows what was granted.</summary>
public sealed partial class StoreMan : PersistentSingleton<StoreMan>, IAdListener, IPaymentListener
{
    private const int MinutesInHour = 60;
    private const int MinutesInDay = 24 * MinutesInHour;

    private readonly List<OwedReward> owed = [];

    private static PlayerMan Player => PlayerMan.Instance;

    public void Init()
    {
        AdsManager.Instance.SetAdListener(this);
        StoreManager.Instance.SetPaymentDelegate(this);
    }

    /// <summary>
    /// Notes a reward that the caller will pay at the end of an animation or a dialog. Should the scene be left or the game
    /// be hidden first, it is paid then.
    /// </summary>
    public OwedReward Owe(Action grant)
    {
        owed.RemoveAll(reward => !reward.IsOpen);
        owed.Add(new OwedReward(grant));
        return owed[^1];
    }

    /// <summary>Pays all that is owed now, oldest first.</summary>
    public void PayOwed()
    {
        while (owed.Find(reward => reward.IsOpen) is { } reward)
            reward.Pay();
    }

    public string GetLevelGroup() => Player.GetGroup(ABTestType.Level) is { Length: > 0 } group ? group.ToUpperInvariant() : "A";

    public bool IsIOSPlatform() => false;

    public bool IsPropItem(ItemType type) => type is >= ItemType.SIZE_UP and <= ItemType.DOUBLE_REWARDS;

    public bool IsTimeItem(ItemConfig itemCfg) =>
        itemCfg.type == ItemType.UNLIMITED_ENERGY
        || (itemCfg.time > 0 && (IsPropItem(itemCfg.type) || itemCfg.type == ItemType.AVATAR_FRAME));

    /// <summary>A duration in its largest unit, such as "1.5h".</summary>
    public string GetShowTime(int min, bool longDesc = false)
    {
        return min >= MinutesInDay ? In("day_short", MinutesInDay)
            : min >= MinutesInHour ? In("hour_short", MinutesInHour)
            : Terms.Get("min_short", min);

        string In(string term, int unit) => Terms.Get(term, ((double)min / unit).ToString(min % unit == 0 ? "F0" : "F1"));
    }

    protected override void SingletonInit()
    {
        Scenes.Leaving += PayOwed;
        this.Listen(AppConstant.GameHide, () =>
        {
            // A hidden game may never come back.
            DeliverVideoResult();
            PayOwed();
        });
    }
}
