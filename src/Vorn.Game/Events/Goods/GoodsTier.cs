namespace Vorn.Game.Events;

/// <summary>A place on the collect-goods track: the tier being filled, and the goods in it so far.</summary>
public readonly record struct GoodsTier(int Index, int Score)
{
    public static List<RewardConfig> Track => ConfigMan.Instance.collectGoodsRewardConfigs;

    /// <summary>Every tier is filled.</summary>
    public bool IsFull => Index >= Track.Count;

    /// <summary>The tier's row; on a full track, the last one.</summary>
    public RewardConfig Reward => Track[Math.Min(Index, Track.Count - 1)];

    public static GoodsTier At(int goods) => default(GoodsTier).Plus(goods);

    public GoodsTier Plus(int goods)
    {
        var (index, score) = (Index, Score + goods);
        while (index < Track.Count && score >= Track[index].score)
            score -= Track[index++].score;
        return new GoodsTier(index, score);
    }
}
