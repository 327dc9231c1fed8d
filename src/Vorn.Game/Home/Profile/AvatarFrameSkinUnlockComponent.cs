/*
 * Offers a locked frame in one of two forms, chosen by the type of its row. CreateAndPop fills the
 * dialog through Init before it pops up, and Init keeps the row for a later purchase. A frame of
 * type Reward shows its own description and an ok button that just closes; any other type shows a
 * price and a buy button.
 */
namespace Vorn.Game.Home;

/// <summary>Tells how a locked frame is earned, or sells fifteen days of it.</summary>
public sealed class AvatarFrameSkinUnlockComponent : CallbackDialog
{
    private static readonly TimeSpan Lease = TimeSpan.FromDays(15);

    public Image spFrameSkin = null!;
    public Label lblDesc = null!;
    public Node ndUnlock = null!;
    public Node ndPurchase = null!;
    public Label lblPrice = null!;
    public Node ndClose = null!;

    private SkinConfig skinConfig = null!;

    private static PlayerMan Player => PlayerMan.Instance;

    public static void CreateAndPop(SkinConfig config, Action? end)
    {
        var dialog = Create<AvatarFrameSkinUnlockComponent>("Prefabs/Avatar/GetHeadView");
        dialog.Init(config, end);
        dialog.Popup();
    }

    public void OnUnlockClicked() => ClickAndClose();

    public void OnPurchaseClicked()
    {
        PlayClick();
        // A player who can't pay keeps the dialog open, with nothing charged.
        if (!Checkout.CanAfford(skinConfig.price, "frame_skin"))
            return;

        // Keep the steps of a purchase in this one batch: the charge, then the lease, then the
        // wearing of the frame.
        Prefs.Together(() =>
        {
            Player.AddDiamonds(-skinConfig.price, GAItemType.Skin, "purchase_frame");
            // The lease is stored in seconds, 15 days being 1,296,000, while the description in
            // Init passes minutes, 21,600.
            Player.SetSkinTimeInSec(ItemType.AVATAR_FRAME, skinConfig.id, (long)Lease.TotalSeconds);
            Player.SetCurrentSkinId(skinConfig.id, ItemType.AVATAR_FRAME);
        });
        Close();
    }

    private void Init(SkinConfig config, Action? end)
    {
        (skinConfig, closeAction) = (config, end);
        var forSale = config.type != SkinRewardType.Reward;
        spFrameSkin.Sprite = config.GetSprite();
        (ndPurchase.Active, ndClose.Active, ndUnlock.Active) = (forSale, forSale, !forSale);
        lblPrice.Text = $"{config.price}";
        lblDesc.Text = forSale
            ? Terms.Get("own_time", StoreMan.Instance.GetShowTime((int)Lease.TotalMinutes, longDesc: true))
            : Terms.Get(config.desc);
    }
}
