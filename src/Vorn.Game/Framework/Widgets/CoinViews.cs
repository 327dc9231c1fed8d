/*
 * Builds the coin pile that CoinReward animates, and a burst of sparkles.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

internal static class CoinViews
{
    private const int PileSize = 10;
    private const float GoldenAngle = 2.4f;

    [Template("Vorn/Prefabs/CoinsEffect")]
    private static Node Pile(CoinReward reward) =>
        Group(Group([.. Enumerable.Range(0, PileSize).Select(Coin)]).Hidden().Bind(out reward.pileOfCoins)).At(0, 0);

    [Template("Vorn/Prefabs/Effect/CoinCollect")]
    private static Node Arrival() => SparkleBurst(count: 8, speed: 320);

    // Placed like the seeds of a sunflower: evenly, and without a visible grid.
    private static Node Coin(int index)
    {
        // Each coin turns 2.4 radians further, and the square root keeps the density even: coin 0
        // lies about 27 from the centre, coin 9 about 117.
        var (sin, cos) = MathF.SinCos(index * GoldenAngle);
        var radius = 38 * MathF.Sqrt(index + 0.5f);
        return Icon("icon_diamond", 72).At(cos * radius, sin * radius).Angle(sin * 18);
    }
}
