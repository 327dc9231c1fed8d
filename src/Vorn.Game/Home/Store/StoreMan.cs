namespace Vorn.Game.Home;

/// <summary>Turns rewarded videos and purchases into grants on the player's record, and shows what was granted.</summary>
public sealed partial class StoreMan : PersistentSingleton<StoreMan>, IAdListener, IPaymentListener
{
    private const int MinutesInHour = 60;
    private const int MinutesInDay = 24 * MinutesInHour;

    private readonly List<OwedReward> owed = [];

    /// <summary>What a watched video owes while its result, which shows it, is still to come.</summary>
    private readonly List<OwedReward> owedByVideo = [];

    private bool isVideoEarning;
    private OwedBook? book;

    private static PlayerMan Player => PlayerMan.Instance;

    private OwedBook Book => book ??= OwedBook.Load();

    public void Init()
    {
        AdsManager.Instance.SetAdListener(this);
        StoreManager.Instance.SetPaymentDelegate(this);
    }

    /// <summary>
    /// Notes a reward that the caller will pay at the end of an animation or a dialog. Should the scene be left or the game
    /// be hidden first, it is paid then; should the game die first, the next start pays it. Whatever makes it owed is
    /// stored in the same <see cref="Prefs.Together"/> as the note.
    /// </summary>
    public OwedReward Owe(Owing due)
    {
        owed.RemoveAll(reward => !reward.IsOpen);
        var reward = new OwedReward(Book, due);
        (isVideoEarning ? owedByVideo : owed).Add(reward);
        return reward;
    }

    /// <summary>
    /// Notes a reward that a later scene takes over (<see cref="Adopt"/>) and pays. Until then neither leaving a scene nor
    /// hiding the game pays it, and a game that dies pays it at the next start.
    /// </summary>
    public OwedReward Hold(Owing due) => new(Book, due);

    /// <summary>Takes over a held reward: from now on it is paid as one from <see cref="Owe"/> is.</summary>
    public OwedReward Adopt(OwedReward held)
    {
        owed.RemoveAll(reward => !reward.IsOpen);
        if (held.IsOpen && !owed.Contains(held))
            owed.Add(held);
        return held;
    }

    /// <summary>
    /// Pays, as the game starts, what a game that died left owing, and what those grants owe in turn (the tiers that owed
    /// goods fill). Nothing is on screen yet to show it.
    /// </summary>
    public void PayWhatWasOwed()
    {
        var tried = new HashSet<int>();
        for (var notes = Book.Ids.ToList(); notes.Count > 0; notes = [.. Book.Ids.Except(tried)])
        {
            foreach (var id in notes)
            {
                tried.Add(id);
                if (Book.Find(id) is { } due)
                    PayWhatWasOwed(id, due);
            }
        }
    }

    /// <summary>Forgets what the record owed, when the record is reset or replaced by the server's.</summary>
    public void ForgetOwed()
    {
        owed.Clear();
        owedByVideo.Clear();
        Book.Clear();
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

    private void PayWhatWasOwed(int id, Owing due)
    {
        try
        {
            Prefs.Together(() =>
            {
                Book.Remove(id);
                due.Grant();
            });
            Log.Info($"Paid what the last run owed: {OwedBook.Text(due)}");
        }
        catch (Exception failure) when (failure is not StartupException)
        {
            // A note that can't be paid must not stop every start from here on. What the failed grant noted is undone.
            Book.Reread();
            Prefs.Together(() =>
            {
                Book.Remove(id);
                OwedBook.SetAside(OwedBook.Text(due), failure.Message);
            });
        }
    }
}
