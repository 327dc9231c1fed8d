namespace Vorn.Game.Home;

public sealed partial class StoreMan
{
    private const string DiamondHeap = "coin_3";
    private const int SecondsInMinute = 60;
    private const int DefaultFrameId = 1;

    /// <summary>Shows a reward, and grants it when the dialog closes.</summary>
    public void PopupRewardItemDlg(
        ItemConfig itemCfg, GAItemType gaType, string itemId, Action? callback, bool ignoreStartSceneAnim = false) =>
        PopupRewardItemDlg(Owe(new OwedItem(itemCfg, gaType, itemId)), itemCfg, callback, ignoreStartSceneAnim);

    /// <summary>Shows a reward that the caller owes already, and pays it when the dialog closes.</summary>
    public void PopupRewardItemDlg(OwedReward reward, ItemConfig itemCfg, Action? callback, bool ignoreStartSceneAnim = false) =>
        ShowItem(itemCfg.GetSprite(), AmountText(itemCfg), icon =>
        {
            reward.Pay();
            TryShowCollectAnim(ignoreStartSceneAnim ? null : icon, itemCfg.type, callback, inDialog: true);
        });

    /// <summary>Like the plain <c>PopupRewardItemDlg</c>, with a video that doubles the item in place.</summary>
    public void PopupDoubleItemDlg(
        ItemConfig itemCfg, GAItemType gaType, string itemId, Action? callback, bool ignoreStartSceneAnim = false) =>
        PopupDoubleItemDlg(Owe(new OwedItem(itemCfg, gaType, itemId)), itemCfg, gaType, itemId, callback, ignoreStartSceneAnim);

    /// <summary>
    /// Shows a reward that the caller owes already, in the transaction that earned it, with a video that doubles it in place.
    /// The video owes the doubled item in place of the plain one as soon as it has been watched to its end.
    /// </summary>
    public void PopupDoubleItemDlg(
        OwedReward plain, ItemConfig itemCfg, GAItemType gaType, string itemId, Action? callback,
        bool ignoreStartSceneAnim = false)
    {
        if (itemCfg.type is ItemType.SKIN or ItemType.EGG_SKIN or ItemType.AVATAR or ItemType.AVATAR_FRAME)
        {
            PopupRewardItemDlg(plain, itemCfg, callback, ignoreStartSceneAnim);
            return;
        }

        var doubled = plain;
        GetItemComponent.CreateAndPop(
            itemCfg.GetSprite(), AmountText(itemCfg), OnClosed, "Prefabs/Notice/GetItemX2View", itemId, OweDouble);

        // Had the game been hidden before the video ended, the first half is paid and only the second is left to owe.
        void OweDouble()
        {
            if (plain.IsVoid)
                return;

            if (plain.IsOpen)
            {
                Double(itemCfg);
                plain.Change(new OwedItem(itemCfg, gaType, itemId));
            }
            else
            {
                doubled = Owe(new OwedItem(itemCfg, gaType, itemId));
            }
        }

        void OnClosed(bool watched, Node icon)
        {
            if (watched && !plain.IsVoid)
            {
                PopupRewardItemDlg(doubled, itemCfg, callback, ignoreStartSceneAnim);
                return;
            }

            plain.Pay();
            TryShowCollectAnim(ignoreStartSceneAnim ? null : icon, itemCfg.type, callback, inDialog: true);
        }
    }

    /// <summary>
    /// Grants a reward now. On the home screen its icon then flies to its counter, and the callback waits for that.
    /// </summary>
    public void ClaimItemReward(
        ItemConfig itemCfg, GAItemType gaType, string itemId, Node? item, Action? callback,
        bool ignoreStartSceneAnim = false, bool inDialog = true)
    {
        GrantItem(itemCfg, gaType, itemId);
        TryShowCollectAnim(ignoreStartSceneAnim ? null : item, itemCfg.type, callback, inDialog);
    }

    /// <summary>Shows a reward that has been granted already.</summary>
    public void ShowItemDlg(ItemConfig itemCfg, Action? callback, bool ignoreStartSceneAnim = false) =>
        ShowItem(itemCfg.GetSprite(), AmountText(itemCfg), icon =>
            TryShowCollectAnim(ignoreStartSceneAnim ? null : icon, itemCfg.type, callback, inDialog: true));

    /// <summary>
    /// Stores rewards and the note of their claim in one step, so that quitting neither loses nor repeats them.
    /// </summary>
    public void ClaimAndRecord(IEnumerable<ItemConfig> items, GAItemType gaType, string itemId, Action? record) =>
        Prefs.Together(() =>
        {
            foreach (var item in items)
                GrantItem(item, gaType, itemId);
            record?.Invoke();
        });

    public void ClaimItem(ItemType type, int count, GAItemType gaType, string itemId) =>
        Player.AddItem(type, count, gaType, itemId);

    public void TryShowCollectAnim(Node? propItem, ItemType type, Action? end, bool inDialog)
    {
        if (propItem != null && StartScene.Instance is { } home)
            home.ShowCollectAnim(propItem, type, inDialog, end);
        else
            end?.Invoke();
    }

    /// <summary>Shows a heap of diamonds. It grants nothing: the caller does, in <paramref name="end"/>.</summary>
    public void ShowDiamondsDlg(int count, Action? end)
    {
        if (count == 0)
        {
            end?.Invoke();
            return;
        }

        ShowItem(Kit.Art(DiamondHeap), $"x{count}", icon =>
        {
            TryShowCollectAnim(icon, ItemType.DIAMOND, null, inDialog: true);
            end?.Invoke();
        });
    }

    /// <summary>Shows energy, and adds it when the dialog closes, past the cap if need be.</summary>
    public void ShowGetLiveDlg(int count, string reason, Action? end) =>
        ShowGetLiveDlg(Owe(new OwedEnergy(count, reason)), count, end);

    /// <summary>Shows energy that the caller owes already, and pays it when the dialog closes.</summary>
    public void ShowGetLiveDlg(OwedReward energy, int count, Action? end) =>
        ShowItem(Kit.Art(ConfigMan.Instance.GetItemRewardConfig(ItemType.ENERGY, false)!.image), $"x{count}", _ =>
        {
            energy.Pay();
            end?.Invoke();
        });

    public void ClaimSkin(SkinConfig skin, ItemType itemType) => ClaimSkin(skin.id, itemType);

    public void ClaimSkin(int skinId, ItemType itemType)
    {
        OwnAndWear(skinId, itemType);
        TrackSkin("ClaimSkin", skinId, itemType);
    }

    public void OnRandomSkinOwned(SkinConfig skinCfg, int unlockDiamonds, ItemType itemType)
    {
        OwnAndWear(skinCfg.id, itemType);
        Player.AddDiamonds(-unlockDiamonds, GAItemType.Skin, "purchase_skin");
        TrackSkin("RandomGetSkin", skinCfg.id, itemType);
    }

    /// <summary>Buys props for diamonds; false, and nothing changes, when there are too few.</summary>
    public bool CostDiamondsPurchaseItem(ItemType type, int price, int count, string reason)
    {
        if (Player.GetDiamonds() < price)
            return false;

        Prefs.Together(() =>
        {
            Player.AddDiamonds(-price, GAItemType.PurchaseItem, reason);
            Player.AddItem(type, count, GAItemType.PurchaseItem, reason);
        });
        return true;
    }

    private static void ShowItem(Sprite? sprite, string amount, Action<Node> closed) =>
        GetItemComponent.CreateAndPop(sprite, amount, (_, icon) => closed(icon), spriteScale: 1);

    private static void OwnAndWear(int skinId, ItemType itemType)
    {
        Player.SetClaimedSkin(skinId, itemType);
        Player.SetCurrentSkinId(skinId, itemType);
    }

    private static void TrackSkin(string name, int skinId, ItemType itemType) =>
        AnalyseManager.Instance.TrackEvent(name + GameMan.Instance.GetItemName(itemType), "skinId", $"{skinId}");

    private string AmountText(ItemConfig item) =>
        "x" + (IsTimeItem(item) ? GetShowTime(item.time) : Utils.Instance.GetCommaNum(item.count));

    private void Double(ItemConfig item)
    {
        if (IsTimeItem(item))
            item.time *= 2;
        else
            item.count *= 2;
    }

    /// <summary>Changes the record as a reward says, and shows nothing.</summary>
    internal void GrantItem(ItemConfig item, GAItemType gaType, string itemId)
    {
        var seconds = item.time * SecondsInMinute;
        switch (item.type)
        {
            case ItemType.DIAMOND:
                Player.AddDiamonds(item.count, gaType, itemId);
                break;
            case ItemType.SKIN or ItemType.EGG_SKIN or ItemType.WALL_SKIN or ItemType.AVATAR:
                ClaimSkin(item.skinId, item.type);
                break;
            case ItemType.ENERGY:
                EnergyMan.Instance.AddEnergy(item.count, itemId, force: true);
                break;
            case ItemType.UNLIMITED_ENERGY:
                EnergyMan.Instance.AddUnlimtedEnergy(seconds, "claim");
                break;
            case ItemType.AVATAR_FRAME:
                Player.SetSkinTimeInSec(item.type, item.skinId, seconds);
                if (Player.GetCurrentSkinId(item.type) == DefaultFrameId)
                    Player.SetCurrentSkinId(item.skinId, item.type);
                break;
            case var prop when IsPropItem(prop) && seconds > 0:
                Player.AddUnlimitedPropTime(prop, seconds);
                break;
            case var prop when IsPropItem(prop):
                ClaimItem(prop, item.count, gaType, itemId);
                break;
        }
    }
}
