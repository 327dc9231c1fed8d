/*
 * Builds the one chest screen that two templates share, with or without the button that doubles
 * the claim. It binds the nodes that GiftAnim drives: InitRewards sets the pictures and hides the
 * claim row, and ShowRewardsAnim swaps the chests and later shows that row.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

/// <summary>The look of a <see cref="GiftAnim"/>. Placed at the screen's centre, it dims and blocks all beneath it.</summary>
internal static class GiftView
{
    /// <summary>
    /// Shared by the shut and the open chest, so the swap happens in place.
    /// </summary>
    private const float ChestSize = 340;

    /// <summary>
    /// The open chest starts hidden, and its punch plays when GiftAnim shows it. Rewards start at
    /// the chest, placed at -150, and fly to the grid around 230.
    /// </summary>
    public static Node Build(GiftAnim gift, bool canDouble) =>
        Group(
            Solid(Palette.Ink.WithAlpha(0.97f)).At(0, 0).Size(Screen.Height * 2).Blocking().FadingIn()
                .Holding(Glow(1700, Palette.Purple).Alpha(0.7f)),
            Group(
                    Rays(820).Alpha(0.45f),
                    Glow(560),
                    Icon(null, ChestSize).Bind(out gift.spGift1).Swaying(5, 0.36f),
                    Icon(null, ChestSize).Bind(out gift.spGift2).Holding(SparkleBurst(26, 900), Twinkles(420, 360)).Hidden()
                        .OnShow(chest => chest.PunchScale(0.25f, 0.5f)))
                .At(0, -150).Bind(out gift.ndGiftBox).PoppingIn(),
            Heading(null, 46, 640).Tint(Palette.Gold).At(0, 510).Bind(out gift.lblRank),
            Group().At(0, 230).Bind(out gift.ndReward),
            Row(24,
                    canDouble ? VideoButton("chest_claim_double", gift.OnClaimX2Clicked, 330) : null,
                    PrimaryButton("claim", gift.OnClaimClicked, 290))
                .At(0, -420).Bind(out gift.ndClaim).PoppingIn()).At(0, 0);

    [Template("Vorn/Prefabs/Box/GiftBoxView")]
    private static Node WithDoubling(GiftAnim gift) => Build(gift, canDouble: true);

    /// <summary>
    /// Without the video button, OnClaimX2Clicked is not wired to anything in this look.
    /// </summary>
    [Template("Vorn/Prefabs/Rank/RankGiftView")]
    private static Node WithoutDoubling(GiftAnim gift) => Build(gift, canDouble: false);
}
