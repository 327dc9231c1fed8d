/*
 * Holds the numbers by which the game is balanced: energy, prices, event limits, level values,
 * colours and random tables. The plain numbers are compile-time constants; the arrays, colours and
 * offer are built once, when the class is initialised. Readonly protects only the reference to an
 * array, so writing to an element changes it for all readers; copy an array before altering it.
 */
namespace Vorn.Game.Framework;

/// <summary>The game's economy numbers, colours and weighted random tables.</summary>
public static partial class Constant
{
    public const int HourInSeconds = 3600;
    public const int DayInSeconds = 86400;

    // Energy
    public const int MaxEnergy = 5;
    public const int UnlimitedEnergyTimeInSecs = 1800;
    /// <summary>
    /// Ten minutes. At one unit per interval, going from 0 to MaxEnergy takes 5 × 600 = 3000
    /// seconds, or 50 minutes.
    /// </summary>
    public const int AddEnergyIntervalInSecs = 600;
    public const int WatchAdsGetEnergyCount = 2;
    public const int EnergyCostDiamonds = 500;

    // Rewards and prices
    public const int GiftBoxDiamonds = 400;
    public const int FBBindRewardCoins = 500;
    public const int RandomUnlockDiamonds = 200;
    public const int WatchAdsDiamonds = 100;
    public const int WatchAdsClaimMulti = 10;
    public const int PassRewardDiamonds = 5;
    public const int EndlessTreasurePurchaseId = 4;

    // Live events
    public const int PigBankUnlockLevel = 10;
    public const int PigBankMaxCount = 5000;
    public const int PigBankCollectDiamonds = 500;
    public const int ShoppingPassMaxCoins = 1000;
    public const int PyramidMaxScore = 7;
    public const int TimeContestMaxScore = 10;
    public const int TimeContestRank1Count = 5;
    public const int WheelCostDiamonds = 500;
    public const int RankOverallRewardCount = 10;
    public const int RankWeekRewardCount = 30;

    // Levels
    public const int ClockPropTime = 45;
    public const int StreakWinUnlockLevel = 19;
    public const int SectionScore1 = 10;
    public const int SectionScore2 = 10;
    public const int SectionScore3 = 10;
    public const int Stage1Count = 20;
    public const int Stage2Count = 20;
    public const int Stage3Count = 20;
    /// <summary>
    /// These three have a numbering of their own. In ItemType, 1 is DIAMOND, 2 is SKIN and MAGNET
    /// is 11, so a cast between the two would pick another item.
    /// </summary>
    public const int Item2X = 1;
    public const int ItemMagnet = 2;
    public const int ItemY = 3;

    /// <summary>The bonus seconds at each step of the win streak.</summary>
    public static readonly int[] StreakWinTimes = [15, 30, 45, 60, 120];

    public static readonly int[] MultiClaimIndex = [20, 10, 5];
    /// <summary>
    /// The same limits as the lowest and highest values in MultiClaimPossibility, 5 and 20, so
    /// change them together.
    /// </summary>
    public static readonly int[] MultiClaimRange = [5, 20];
    public static readonly int[] MultiDiamondsRange = [20, 100];
    public static readonly LimitOfferConfig limitOfferConfig = new(hintCount: 5, diamondsCount: 200);

    public static readonly Color SelectColor = Color.Bytes(0, 255, 252);
    public static readonly Color DotColor = Color.Bytes(61, 43, 99);
    public static readonly Color DarkDotColor = Color.Bytes(240, 233, 255);

    // Weighted tables: each row is the lowest value, the highest value and the row's chance in percent.
    public static readonly int[,] MultiDiamondsPossibility = { { 21, 40, 10 }, { 41, 60, 40 }, { 61, 80, 35 }, { 81, 100, 15 } };
    public static readonly int[,] MultiBallsPossibility = { { 3, 10, 100 } };
    /// <summary>
    /// The rows run from 5 to 20 without a gap, and their chances add up to 100, so raising one
    /// means lowering another. The running totals are 10, 30, 60, 90 and 100: a draw of 45 out of
    /// 100 would fall in the third row, 11 to 13.
    /// </summary>
    public static readonly int[,] MultiClaimPossibility =
    {
        { 5, 7, 10 }, { 8, 10, 20 }, { 11, 13, 30 }, { 14, 16, 30 }, { 17, 20, 10 },
    };

    /// <summary>The props that are chosen before a level.</summary>
    public static readonly ItemType[] StartProps = [ItemType.CLOCK, ItemType.EXP, ItemType.DOUBLE_REWARDS];
}

/// <summary>The contents of the special offer.</summary>
public sealed record LimitOfferConfig(int hintCount, int diamondsCount);
