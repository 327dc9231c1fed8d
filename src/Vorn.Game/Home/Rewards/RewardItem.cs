/*
 * Fills one cell with the icon and amount that RewardsView works out, so cells and single rewards
 * agree.
 */
namespace Vorn.Game.Home;

/// <summary>A cell of a <see cref="RewardView"/>.</summary>
public sealed class RewardItem : Component
{
    /// <summary>
    /// Multiplied by the zoom of the cell's look: 0.6 × 1.45 gives 0.87 in the shop.
    /// </summary>
    private const float ShopIconScale = 0.6f;
    private const float IconScale = 0.45f;

    public Image? spBg;
    public Image spItem = null!;
    public Label lblCount = null!;

    public void Init(RewardConfig config, RewardItemType itemType)
    {
        RewardsView.ShowIcon(spItem, config, itemType == RewardItemType.Shop ? ShopIconScale : IconScale);
        lblCount.Text = RewardsView.AmountOf(config);
    }

    public void HideBg() => spBg?.Node.Active = false;
}
