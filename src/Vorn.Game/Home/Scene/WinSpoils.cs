namespace Vorn.Game.Home;

/// <summary>
/// What a won level owes: its coins, its share of each event and, on every tenth level, a chest. The notes are written with
/// the win, so that a game that dies before all of it has landed at home pays the rest at the next start. Until the home
/// screen takes them over, only the success dialog pays from them: the coins, when the next level follows at once.
/// </summary>
public sealed class WinSpoils
{
    private const string Reason = "pass";

    private readonly int coins;
    private readonly Dictionary<WinEvent, OwedReward> progress;

    public WinSpoils(int coins, int goods, bool doubled)
    {
        this.coins = coins;
        Coins = coins > 0 ? Store.Hold(CoinsTimes(1)) : null;
        progress = Enum.GetValues<WinEvent>().ToDictionary(
            kind => kind, kind => Store.Hold(new OwedWinProgress(kind, goods, doubled)));
        if (LevelRewardEntrance.WinOpensChest)
            Chest = new LevelChest();
    }

    /// <summary>The coins, times the multiplier of a video; null for a level that won none.</summary>
    public OwedReward? Coins { get; }

    internal LevelChest? Chest { get; }

    private static StoreMan Store => StoreMan.Instance;

    public OwedReward ProgressOf(WinEvent kind) => progress[kind];

    /// <summary>Owes the coins times a video's multiplier instead, once the video has been watched to its end.</summary>
    public void Multiply(int multi) => Coins?.Change(CoinsTimes(multi));

    /// <summary>The home screen pays it all from now on, as each icon lands or when the scene is left first.</summary>
    public void TakeOver()
    {
        foreach (var share in progress.Values.Prepend(Coins))
        {
            if (share != null)
                Store.Adopt(share);
        }

        Chest?.TakeOver();
    }

    /// <summary>Strikes off what is left unpaid, as a level that starts before the home screen has paid it drops it.</summary>
    public void Drop()
    {
        foreach (var share in progress.Values.Prepend(Coins))
            share?.Withdraw();
        Chest?.Drop();
    }

    private OwedDiamonds CoinsTimes(int multi) => new(coins * multi, GAItemType.Pass, Reason);
}
