namespace Vorn.Game.Home;

// What each kind of product grants. Nothing here is owed ahead: a purchase whose dialog is never closed stays unconfirmed,
// and the store delivers it again. Its grant, its bookkeeping and its transaction are stored as one; see OnPurchaseEnd.
public sealed partial class StoreMan
{
    private static readonly ItemType[] LevelProps = [ItemType.SIZE_UP, ItemType.RADAR, ItemType.MAGNET, ItemType.FROZEN];

    /// <summary>What a pack holds, as it is both shown and granted.</summary>
    public List<RewardConfig> CreateStoreRewardList(StoreConfig pack)
    {
        List<RewardConfig> rewards =
        [
            new(ItemType.DIAMOND, pack.count, 0),
            .. LevelProps.Select(prop => new RewardConfig(prop, pack.inGamePackCount, 0)),
            .. Constant.StartProps.Select(prop => new RewardConfig(prop, pack.startGamePackCount, 0)),
            .. Constant.StartProps.Select(prop => new RewardConfig(prop, 0, pack.startGamePropTimeInMin)),
            new(ItemType.UNLIMITED_ENERGY, 0, pack.unlimitEnergyTimeInMin),
        ];
        return rewards.FindAll(reward => reward.count > 0 || reward.time > 0);
    }

    public void OnPurchasePack(StoreConfig pack, Action end) =>
        ShowPack(CreateStoreRewardList(pack), pack.name, grant => Prefs.Together(grant + end));

    public void ShowPurchaseResult(List<RewardConfig> itemList, Action<List<Node>>? end) =>
        PurchaseResultComponent.CreateAndPop(itemList, Terms.Get("purchase_success"), end);

    public void ShowRemoveAdsDlg(Action end)
    {
        if (Player.player.removeAds)
        {
            end();
            return;
        }

        Player.SetRemoveAds();
        Tell("ad_pack", end);
    }

    private static void MarkBought(StoreType type)
    {
        switch (type)
        {
            case StoreType.PigBank:
                PigBankMan.Instance.OnPurchased();
                break;
            // Delivered after a restart, when the ladder's dialog is no longer there to move on from the paid step.
            case StoreType.EndlessTreasure when Player.player.currentTreasureIndex == Constant.EndlessTreasurePurchaseId - 1:
                Player.AddEndlessTreasureIndex();
                break;
            // The choose-one dialog marks its window's pack bought, but a pack delivered after a restart has no dialog.
            case StoreType.AdvancedPack when !Player.player.advancedPackPurchased:
                Player.SetAdvancedPackPurchased();
                break;
            case StoreType.SpecialOffer:
                Player.SetSpecialOfferPurchased();
                break;
            case StoreType.RemoveAdsOffer or StoreType.RemoveAdsOfferNoDiscount:
                Player.SetRemoveAdsOfferPurchased();
                break;
        }
    }

    /// <summary>
    /// Shows a paid product, and hands <paramref name="claim"/> its grant as the player claims it. A kind that grants nothing
    /// never claims, and so is never confirmed.
    /// </summary>
    private void Deliver(StoreConfig row, Action<Action> claim)
    {
        switch (row.type)
        {
            // Ads go as it is bought, before its notice is read.
            case StoreType.RemoveAds:
                claim(() => ShowRemoveAdsDlg(end: () => { }));
                break;
            case StoreType.Diamonds:
                DeliverDiamonds(() => row.count);
                break;
            case StoreType.PigBank:
                DeliverDiamonds(PigBankMan.Instance.GetPurchasedCount);
                break;
            case StoreType.RemoveAdsOffer or StoreType.RemoveAdsOfferNoDiscount:
                Tell("ad_pack", () => ShowPack(CreateStoreRewardList(row), row.name, grant => claim(grant + Player.SetRemoveAds)));
                break;
            case StoreType.AdvancedPack when row.id >= AdvancedPackComponent.FirstFeaturedId:
                ShowPack(CreateStoreRewardList(row), row.name, grant => claim(grant + Player.AddAdvancedPackIndex));
                break;
            case StoreType.PurchasePack or StoreType.SpecialOffer or StoreType.AdvancedPack:
                ShowPack(CreateStoreRewardList(row), row.name, claim);
                break;
            case StoreType.EndlessTreasure:
                ShowPack(ConfigMan.Instance.GetEndlessTreasures(Constant.EndlessTreasurePurchaseId), row.name, claim);
                break;
            case StoreType.ShoppingPass:
                claim(ShoppingPassMan.Instance.OnPurchased);
                break;
        }

        void DeliverDiamonds(Func<int> count) =>
            ShowDiamondsDlg(count(), () => claim(() => Player.AddDiamonds(count(), GAItemType.IAP, row.name)));
    }

    /// <summary>Shows what a pack holds, and hands <paramref name="claim"/> its grant when the dialog closes.</summary>
    private void ShowPack(List<RewardConfig> rewards, string packName, Action<Action> claim) =>
        ShowPurchaseResult(rewards, _ =>
            claim(() => rewards.ForEach(reward => GrantItem(reward.CreateItemCfg(), GAItemType.IAP, packName))));
}
