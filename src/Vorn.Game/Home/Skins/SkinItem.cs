namespace Vorn.Game.Home;

/// <summary>A cell of the skin store: it sells its skin, wears it, or lends it for one level after a video.</summary>
public sealed class SkinItem : SkinCell
{
    public const string TrialPlacement = "free_claim_skin";

    /// <summary>Shows a hole skin.</summary>
    public Image spSkin = null!;

    /// <summary>Shows a skin of any other kind.</summary>
    public Image spBgSkin = null!;

    public Node ndUse = null!;
    public Node ndUsing = null!;
    public Node ndPurchase = null!;
    public Label lblPrice = null!;
    public Node ndTry = null!;
    public Node ndTrying = null!;
    public Button btnBg = null!;
    public int skinPrice;

    public void ItemClicked()
    {
        PlayClick();
        if (IsOwned())
            WearIfOwned();
        else
            SkinTill.TryBuy(skinConfig!.id, skinType, skinPrice, "skin");
    }

    public void TryClicked()
    {
        PlayClick();
        if (Player.GetTrySkinId(skinType) > 0)
        {
            TipsComponent.CreateAndPop(Terms.Get("try_skin_tips"));
            return;
        }

        // The cell may show another row by the time the video is over.
        var (id, kind) = (skinConfig!.id, skinType);
        OwedReward trial = null!;
        StoreMan.Instance.CheckAndShowRewardVideo(TrialPlacement, rewarded =>
        {
            if (!rewarded)
                return;

            trial.Pay();
            if (IsLive)
                Refresh();
            AnalyseManager.Instance.TrackEvent("TrySkin", "skinId", $"{id}");
        }, earned: () => trial = StoreMan.Instance.Owe(new OwedSkinTrial(id, kind)));
    }

    protected override void Show(SkinConfig row)
    {
        var (owned, tried, isHole) = (IsOwned(), Player.GetTrySkinId(skinType) == row.id, skinType == ItemType.SKIN);
        (spSkin.Node.Active, spBgSkin.Node.Active) = (isHole, !isHole);
        (isHole ? spSkin : spBgSkin).Sprite = row.GetSprite();
        spSkin.SetNativeSize();

        skinPrice = row.price;
        lblPrice.Text = $"{skinPrice}";
        (btnBg.Interactable, ndUsing.Active, ndUse.Active) = (owned, owned && IsWorn, owned && !IsWorn);
        (ndPurchase.Active, ndTrying.Active, ndTry.Active) = (!owned, !owned && tried, !owned && !tried);
    }
}
