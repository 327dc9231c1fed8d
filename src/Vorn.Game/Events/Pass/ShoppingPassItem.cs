/*
 * Shows one tier and pays out its two rewards. Init must run before Refresh or a click, because it
 * sets the tier and the rewards they read; the list calls it again whenever a recycled row takes
 * on another tier. Refresh derives the whole look from the tiers reached and the claims on record.
 * Both click handlers end in Claim, which pays, records and then shows the reward.
 */
namespace Vorn.Game.Events;

/// <summary>One tier of the pass, between its free and its paid reward.</summary>
public sealed class ShoppingPassItem : ShoppingPassRow
{
    /// <summary>The paid reward that stands for the pass's frame and its larger energy store.</summary>
    private const int PerkId = 1;

    public Label lblIndex = null!;
    public Image spCurrent = null!;
    public Image spLocked = null!;
    public Image spUnLocked = null!;
    public Node ndSelect = null!;
    public Image spProgress = null!;

    public Image spNormalReward = null!;
    public Label lblNormalReward = null!;
    public Image spNormalClaimed = null!;
    public Node ndNormalClaim = null!;
    public Button btnNormalClaim = null!;

    public Image spPurchaseReward = null!;
    public Label lblPurchaseReward = null!;
    public Image spPurchaseClaimed = null!;
    public Node ndPurchaseLocked = null!;
    public Node ndPurchaseClaim = null!;
    public Button btnPurchaseClaim = null!;

    /// <summary>The look of the perk.</summary>
    public Node ndPurchaseStart = null!;

    public Node ndPurchaseNormal = null!;

    private RewardConfig normalReward = null!;
    private RewardConfig purchaseReward = null!;

    /// <summary>
    /// Taken from the config's id and compared with a count of finished tiers, so the ids must run
    /// 1, 2, 3 without gaps.
    /// </summary>
    public int Tier { get; private set; }

    private bool IsReached => Tier <= Pass.ReachedTiers;

    private bool HoldsPerk => purchaseReward.id == PerkId;

    public void Init(ShoppingPassConfig tier, RewardConfig normal, RewardConfig purchase)
    {
        (Tier, normalReward, purchaseReward) = (tier.id, normal, purchase);
        lblIndex.Text = $"{Tier}";
        ShowReward(normal, spNormalReward, lblNormalReward);
        (ndPurchaseStart.Active, ndPurchaseNormal.Active) = (HoldsPerk, !HoldsPerk);
        // The perk has its own fixed artwork, so the reward's icon and amount are set only for
        // ordinary rewards.
        if (!HoldsPerk)
            ShowReward(purchase, spPurchaseReward, lblPurchaseReward);
        Refresh();
    }

    public override void Refresh()
    {
        // With 5 tiers reached, tier 5 is unlocked, tier 6 is current and tier 7 is locked, so one
        // badge shows at a time. When all tiers are complete, none is current.
        var isCurrent = Tier == Pass.ReachedTiers + 1;
        spUnLocked.Node.Active = IsReached;
        spCurrent.Node.Active = ndSelect.Active = isCurrent;
        spLocked.Node.Active = !IsReached && !isCurrent;
        // A finished tier's rail is full and a later one's is empty. The current one shows its
        // share, such as 0.4 for 4 notes out of 10.
        spProgress.FillAmount = IsReached ? 1 : isCurrent ? Pass.TierProgress : 0;

        // Enabled means unclaimed, not ready to claim. A tier still ahead keeps its button, so
        // that a click can explain what is missing, while the claim tag waits until the tier is
        // reached.
        btnNormalClaim.Enabled = !Player.IsNormalPassingShopRewardClaimed(Tier);
        spNormalClaimed.Node.Active = !btnNormalClaim.Enabled;
        ndNormalClaim.Active = btnNormalClaim.Enabled && IsReached;

        btnPurchaseClaim.Enabled = !Player.IsPurchasedPassingShopRewardClaimed(Tier);
        spPurchaseClaimed.Node.Active = !btnPurchaseClaim.Enabled;
        ndPurchaseClaim.Active = btnPurchaseClaim.Enabled && IsReached && Record.spPurchased;
        RefreshPadlock(ndPurchaseLocked);
    }

    public void OnNormalClicked()
    {
        PlayClick();
        if (IsReached)
            Claim(normalReward, "shopping_pass_normal", () => Player.SetNormalPassingShopRewardClaimed(Tier));
        else
            Toast("pass_gold");
    }

    public void OnPurchaseClicked()
    {
        PlayClick();
        // The purchase is tested first, so a player without the paid track is told about that even
        // on a tier not yet reached.
        if (!Record.spPurchased)
            Toast("activate_shop_pass_tips");
        else if (!IsReached)
            Toast("pass_gold");
        else if (HoldsPerk)
            ClaimPurchased(FrameUntilPeriodEnds(), ShowLargerEnergyStore);
        else
            ClaimPurchased(purchaseReward, null);
    }

    private static void ShowReward(RewardConfig reward, Image icon, Label amount)
    {
        RewardsView.ShowIcon(icon, reward);
        amount.Text = RewardsView.AmountOf(reward);
    }

    /// <summary>
    /// Built at the click instead of taken from the table, because its length depends on the day.
    /// With an hour and a half left it carries 90 minutes; the cast drops a started minute, so the
    /// length never exceeds the time left.
    /// </summary>
    private static RewardConfig FrameUntilPeriodEnds()
    {
        var left = TimeSpan.FromMilliseconds(Pass.GetShoppingPassEndTime() - Utils.Instance.GetUtcCurrentTime());
        return new(ItemType.AVATAR_FRAME, 0, (int)left.TotalMinutes) { skinid = (int)SpecialAvatarFrameId.ShoppingPass };
    }

    /// <summary>
    /// The perk has two parts and the item dialog presents only the frame, so this dialog is handed
    /// along to present the energy store.
    /// </summary>
    private static void ShowLargerEnergyStore() =>
        GetItemComponent.CreateAndPop(Kit.Art("prop_live2"), Terms.Get("pass_info3"), null);

    // Paid before it is shown: the period may end, and clear the claims, while the reward's dialog is open.
    private static void Claim(RewardConfig reward, string itemId, Action record, Action? shown = null)
    {
        // The same item is paid and shown, so the dialog cannot differ from what was given.
        var item = reward.CreateItemCfg();
        StoreMan.Instance.ClaimAndRecord([item], GAItemType.ShoppingPass, itemId, record);
        StoreMan.Instance.ShowItemDlg(item, shown, ignoreStartSceneAnim: true);
    }

    private void ClaimPurchased(RewardConfig reward, Action? shown) =>
        Claim(reward, "shopping_pass_purchased", shown: shown, record: () =>
        {
            // The energy store is not part of the paid item, so it is recorded here, in the same
            // callback as the tier's claim.
            if (HoldsPerk)
                Player.SetShoppingPassMaxEnergyClaimed();
            Player.SetPurchasedPassingShopRewardClaimed(Tier);
        });
}
