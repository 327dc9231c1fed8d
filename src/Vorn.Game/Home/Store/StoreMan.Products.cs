namespace Vorn.Game.Home;

// What each kind of product grants. Nothing here is owed ahead: a purchase whose dialog is never closed stays unconfirmed,
// and the store delivers it again.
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

    public void OnPurchasePack(StoreConfig pack, Action end) => ShowAndGrant(CreateStoreRewardList(pack), pack.name, end);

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

    /// <summary>Shows and grants a paid product. A kind that grants nothing never reports, and so is never confirmed.</summary>
    private void Deliver(StoreConfig row, Action granted)
    {
        switch (row.type)
        {
            case StoreType.RemoveAds:
                ShowRemoveAdsDlg(granted);
                break;
            case StoreType.Diamonds:
                DeliverDiamonds(() => row.count);
                break;
            case StoreType.PigBank:
                DeliverDiamonds(PigBankMan.Instance.GetPurchasedCount);
                break;
            case StoreType.RemoveAdsOffer or StoreType.RemoveAdsOfferNoDiscount:
                Tell("ad_pack", () => OnPurchasePack(row, Player.SetRemoveAds + granted));
                break;
            case StoreType.AdvancedPack when row.id >= AdvancedPackComponent.FirstFeaturedId:
                OnPurchasePack(row, Player.AddAdvancedPackIndex + granted);
                break;
            case StoreType.PurchasePack or StoreType.SpecialOffer or StoreType.AdvancedPack:
                OnPurchasePack(row, granted);
                break;
            case StoreType.EndlessTreasure:
                ShowAndGrant(ConfigMan.Instance.GetEndlessTreasures(Constant.EndlessTreasurePurchaseId), row.name, granted);
                break;
            case StoreType.ShoppingPass:
                ShoppingPassMan.Instance.OnPurchased();
                granted();
                break;
        }

        void DeliverDiamonds(Func<int> count) => ShowDiamondsDlg(count(), () =>
        {
            Player.AddDiamonds(count(), GAItemType.IAP, row.name);
            granted();
        });
    }

    private void ShowAndGrant(List<RewardConfig> rewards, string packName, Action end) =>
        ShowPurchaseResult(rewards, _ =>
        {
            Prefs.Together(() => rewards.ForEach(reward => GrantItem(reward.CreateItemCfg(), GAItemType.IAP, packName)));
            end();
        });
}
