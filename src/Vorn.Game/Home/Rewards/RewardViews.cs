/*
 * Builds a single reward, the grid's cells in three sizes, and the empty node that RewardView
 * fills with those cells.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

/// <summary>The looks of single rewards.</summary>
internal static class RewardViews
{
    private const float NativeIconSize = 128;

    /// <summary>An icon of about this size with its amount across its foot, and no background.</summary>
    public static Node Single(out RewardsView view, float size) =>
        Compose(out view, reward => Box(size, size,
            Group(Icon(null, NativeIconSize).Bind(out reward.spReward)).Scale(size * 0.84f / NativeIconSize).At(0, size * 0.09f),
            Heading(null, size * 0.29f, size * 0.96f).At(0, -size * 0.32f).Bind(out reward.lblCount)));

    /// <summary>
    /// With the icon scale from RewardItem, a big cell shows its picture at 0.45 × 1.8 = 0.81 of
    /// native size, and a small one at 0.45 × 1.12, about 0.5.
    /// </summary>
    public static Node Cell(RewardItemType style) => style switch
    {
        RewardItemType.Big => Cell(166, zoom: 1.8f),
        RewardItemType.Shop => Cell(150, zoom: 1.45f),
        _ => Cell(104, zoom: 1.12f),
    };

    [Template("Vorn/Prefabs/Rewards/RewardView")]
    private static Node Build(RewardView _) => Group().At(0, 0);

    /// <summary>
    /// The zoom sits on a group around the icon because RewardsView.ShowIcon overwrites the icon's
    /// own scale.
    /// </summary>
    private static Node Cell(float size, float zoom) =>
        Compose<RewardItem>(cell => Box(size, size,
            Card(size, size).Bind(out cell.spBg),
            Group(Icon(null, NativeIconSize).Bind(out cell.spItem)).Scale(zoom).At(0, size * 0.11f),
            Heading(null, size * 0.23f, size * 0.86f).At(0, -size * 0.27f).Bind(out cell.lblCount)));
}
