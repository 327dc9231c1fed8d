/*
 * Builds the node trees for the title, tier and bonus rows. ShoppingPassComponent calls a builder
 * when a list cell first needs that kind of row. Tier and Bonus also create the row's component
 * and store the nodes in its fields through out parameters. They only lay things out: parts that
 * exclude each other are all built, and the component's Init and Refresh choose which ones show.
 */
using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Events;

/// <summary>The three kinds of row on the pass's ladder: free rewards on the left, paid ones on the right.</summary>
internal static class ShoppingPassRows
{
    /// <summary>
    /// Also the cell height of the list and the base for the rail: 176 less the badge's 84 leaves
    /// 92, the gap between the badges of two neighbouring rows.
    /// </summary>
    public const float Height = 176;

    /// <summary>
    /// At 202 from the middle, a card 270 wide reaches from 67 to 337. That leaves 134 between the
    /// two cards for the 84 wide badge.
    /// </summary>
    private const float CardX = 202;
    private const float CardWidth = 270;
    private const float CardHeight = 146;
    private const float BadgeSize = 84;

    /// <summary>
    /// The pennants use the cards' x offsets, so each one heads its own column.
    /// </summary>
    public static Node Title() =>
        Group(
            Pennant("pass_pennant_free", "icon_gift", "free", Hue.Blue).At(-CardX, 4),
            Pennant("pass_pennant_gold", "icon_crown", "pass_premium", Hue.Gold).At(CardX, 4),
            Icon("icon_gold_note", 104).Swaying().At(0, -4));

    /// <summary>
    /// The three badges share one place, and Refresh shows the one that fits the tier's state. In
    /// the paid card, the ordinary reward and the perk likewise overlap, and Init picks between
    /// them. Clicks belong to the whole card, not to the claim tag.
    /// </summary>
    public static Node Tier() => Compose<ShoppingPassItem>(tier =>
        Group(
            Rail(out tier.spProgress),
            Glow(190).Pulsing(0.2f).Bind(out tier.ndSelect),
            Card(Hue.Green, BadgeSize, BadgeSize).Bind(out tier.spUnLocked),
            Card(Hue.Pink, BadgeSize, BadgeSize).Bind(out tier.spCurrent),
            Card(Hue.Purple, BadgeSize, BadgeSize).Bind(out tier.spLocked),
            Heading(null, 38, 64).At(0, 5).Bind(out tier.lblIndex),
            Card(CardWidth, CardHeight,
                    Reward(out tier.spNormalReward, Caption(null, 36, 116).Bind(out tier.lblNormalReward)),
                    Tick(out tier.spNormalClaimed),
                    ClaimTag(out tier.ndNormalClaim))
                .At(-CardX, 0).OnClick(tier.OnNormalClicked).Bind(out tier.btnNormalClaim),
            Card(Hue.Gold, CardWidth, CardHeight,
                    Reward(out tier.spPurchaseReward, Heading(null, 36, 116).OnHue(Hue.Gold).Bind(out tier.lblPurchaseReward))
                        .Bind(out tier.ndPurchaseNormal),
                    Row(0, PassFrame(98), Icon("prop_live2", 104)).At(-4, 10).Bind(out tier.ndPurchaseStart),
                    Tick(out tier.spPurchaseClaimed),
                    ClaimTag(out tier.ndPurchaseClaim),
                    Padlock(58).At(Anchor.TopRight, -14, -16).Bind(out tier.ndPurchaseLocked))
                .At(CardX, 0).OnClick(tier.OnPurchaseClicked).Bind(out tier.btnPurchaseClaim)));

    /// <summary>
    /// The width comes to 2 × 202 + 270 = 674, so the edges line up with the outer edges of the
    /// tier cards. The locked text and the progress bar take the same space, and Refresh shows one
    /// or the other.
    /// </summary>
    public static Node Bonus() => Compose<ShoppingPassBonusItem>(bonus =>
        Card(Hue.Purple, 2 * CardX + CardWidth, 164,
                Icon("pass_safe", 160).At(-240, 8),
                Heading("pass_bonus", 34, 400).Tint(Palette.Gold).At(70, 46),
                Paragraph("pass_bonus_locked", 25).Outlined().Size(440, 76).At(70, -16).Bind(out bonus.ndBonusLock),
                ProgressBar(out bonus.spProgress, out bonus.lblCount, 380, 46, Hue.Gold).At(80, -12)
                    .Holding(Icon("icon_coin", 66).At(Anchor.Left))
                    .Bind(out bonus.ndBonusUnlock),
                Tick(out bonus.spClaimed),
                ClaimTag(out bonus.ndClaim).At(Anchor.Bottom, 80, 16),
                Padlock(58).At(Anchor.TopRight, -14, -16).Bind(out bonus.ndLocked))
            .OnClick(bonus.OnClaimClicked));

    /// <summary>The player's avatar in the frame that comes with the pass.</summary>
    public static Node PassFrame(float size) =>
        AvatarViews.Ranked(out var portrait, size).Do(_ =>
            portrait.Init(PlayerMan.Instance.GetCurrentSkinId(ItemType.AVATAR), (int)SpecialAvatarFrameId.ShoppingPass));

    private static Node Pennant(string cloth, string icon, string term, Hue hue) =>
        Picture(cloth).Holding(Icon(icon, 70).At(0, 34), Heading(term, 31, 220).OnHue(hue).At(0, -16));

    /// <summary>Leads down to a tier's badge. It runs under neither badge, since recycled rows are drawn in any order.</summary>
    private static Node Rail(out Image fill) =>
        ProgressBar(out fill, Height - BadgeSize, 26, Hue.Gold).Angle(-90).At(0, Height / 2 + 2);

    /// <summary>
    /// The icon has no picture until ShowReward sets one, and its group is scaled so that 128
    /// becomes about 102. The amount label comes from the caller, so the free and paid sides can
    /// style it differently.
    /// </summary>
    private static Node Reward(out Image icon, Node amount) =>
        Group(Group(Icon(null, 128).Bind(out icon)).Scale(0.8f).At(-62, 10), amount.At(54, 8));

    /// <summary>
    /// Shares the top right corner with the padlock on paid cards. That works because a paid reward
    /// can be claimed only after the purchase, which opens the padlock.
    /// </summary>
    private static Node Tick(out Image tick) => Icon("icon_check", 68).At(Anchor.TopRight, -18, -18).Bind(out tick);

    /// <summary>
    /// Takes no clicks of its own; the card around it does. Bonus places it again, further right,
    /// to sit under its progress bar.
    /// </summary>
    private static Node ClaimTag(out Node tag) =>
        Sticker("claim", Hue.Green, 170, 52).At(Anchor.Bottom, 0, 12).Pulsing().Bind(out tag);
}
