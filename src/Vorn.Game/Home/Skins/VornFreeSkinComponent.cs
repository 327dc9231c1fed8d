/*
 * Shows one skin with either a video button that lends it for a level or a diamond button that
 * sells it. CreateAndPop calls InitWith before Popup, and InitWith picks the button from the
 * purchase flag. Either path, once it succeeds, shows the skin in an item dialog and then closes
 * the offer.
 */
namespace Vorn.Game.Home;

/// <summary>Offers one skin: on trial for a video, or for diamonds once its trial is over.</summary>
public sealed class VornFreeSkinComponent : CallbackDialog
{
    public readonly List<Image> skinImages = [];
    public Label lblFreeSkin = null!;
    public Node ndFreeSkin = null!;
    public Node ndPurchaseSkin = null!;
    public Label lblPrice = null!;

    private SkinConfig skinConfig = null!;

    protected override string[] Options => [DialogOption.WithoutAnim];

    /// <summary>The caller sets the row's <see cref="SkinConfig.itemType"/>.</summary>
    public static void CreateAndPop(SkinConfig config, bool purchase, Action? callback)
    {
        var offer = Create<VornFreeSkinComponent>("Prefabs/Notice/GetSkinView");
        offer.InitWith(config, purchase, callback);
        offer.Popup();
    }

    public void InitWith(SkinConfig config, bool purchase, Action? callback)
    {
        (skinConfig, closeAction) = (config, callback);
        skinImages.ForEach(image => Utils.Instance.UpdateSkin(image, config.id, config.itemType));
        (ndPurchaseSkin.Active, ndFreeSkin.Active) = (purchase, !purchase);
        lblFreeSkin.Term = purchase ? "try_skin_end" : "try_new_skin";
        lblPrice.Text = $"{config.price}";
    }

    public void OnFreeClaimClicked()
    {
        PlayClick();
        // Set by the earned callback, which has to run before the reward callback uses it. Owing
        // the trial there stores a note, so a game killed before Pay still grants it at the next
        // start.
        OwedReward trial = null!;
        WatchVideo(SkinItem.TrialPlacement, () =>
        {
            trial.Pay();
            PresentAndClose("try_new_skin");
        }, earned: () => trial = StoreMan.Instance.Owe(new OwedSkinTrial(skinConfig.id, skinConfig.itemType)));
    }

    public void OnPurchaseClicked()
    {
        PlayClick();
        // With too few diamonds TryBuy returns false and the offer stays open.
        if (SkinTill.TryBuy(skinConfig.id, ItemType.EGG_SKIN, skinConfig.price, "free_skin"))
            PresentAndClose("purchased_skin");
    }

    /// <summary>
    /// The offer closes only when the item dialog reports back, not when it opens.
    /// </summary>
    private void PresentAndClose(string term) =>
        GetItemComponent.CreateAndPop(skinConfig.GetSprite(), Terms.Get(term), (_, _) => Close());
}
