/*
 * Shows skins as cells in a store page and reacts to clicks on them. PagedSkinCell sets the
 * picture and drives the highlight, which a page flashes during a random draw. The two subclasses
 * extend Show with their own view of ownership: one hides or darkens what is not owned, the other
 * switches between buying, using and in use.
 */
namespace Vorn.Game.Home;

/// <summary>A cell of a <see cref="SkinPage"/>, with a highlight.</summary>
public abstract class PagedSkinCell : SkinCell
{
    public Image spSelect = null!;
    public Image spSkin = null!;
    public int itemIndex;

    public void Init(SkinConfig? row, int index, ItemType itemType)
    {
        itemIndex = index;
        InitConfig(row, itemType);
    }

    public void HideSelect() => spSelect.Node.Active = false;

    public void ShowSelectedAnim()
    {
        spSelect.Node.Active = true;
        Refresh();
    }

    /// <summary>
    /// The highlight goes out before next runs, so a chain of these calls lights one cell at a
    /// time.
    /// </summary>
    public void ShowSelectAnim(float delay, Action next)
    {
        spSelect.Node.Active = true;
        Node.Sequence().Wait(delay).Call(HideSelect).Call(next);
    }

    protected override void Show(SkinConfig row)
    {
        HideSelect();
        Log.Info($"skinConfig.image:{row.image}");
        spSkin.Sprite = row.GetSprite();
        // Comes after the sprite is set, since the size is taken from it.
        spSkin.SetNativeSize();
    }
}

/// <summary>A skin on a page. Until it is owned, a hole shows as a silhouette and anything else as a lock.</summary>
public sealed class VornSkinItemComponent : PagedSkinCell
{
    public Image spLock = null!;
    public Color normalMaterial = Color.White;
    public Color outlineMaterial = Color.Black.WithAlpha(0.35f);

    public void SkinClicked()
    {
        PlayClick();
        WearIfOwned();
    }

    protected override void Show(SkinConfig row)
    {
        base.Show(row);
        var owned = IsOwned();
        // An unowned house or wall hides its picture behind the lock. An unowned hole skin is not
        // secret, so its picture stays visible, tinted by outlineMaterial.
        var isSecret = !owned && (skinType is ItemType.EGG_SKIN or ItemType.WALL_SKIN);
        (spLock.Node.Active, spSkin.Node.Active, spSelect.Node.Active) = (isSecret, !isSecret, owned && IsWorn);
        spSkin.Color = owned ? normalMaterial : outlineMaterial;
    }
}

/// <summary>A wall on a page, sold as a product of the store.</summary>
public sealed class VornBalloonSkinItemComponent : PagedSkinCell
{
    public Node ndPurchase = null!;
    public Label lblPrice = null!;
    public Node ndUse = null!;
    public Node ndUsing = null!;

    public void UseClicked()
    {
        PlayClick();
        WearIfOwned();
    }

    public void PurchaseClicked()
    {
        PlayClick();
        if (ConfigMan.Instance.GetSkinStoreConfig() is { } product)
            StoreMan.Instance.Purchase(product.pid, null);
    }

    protected override void Show(SkinConfig row)
    {
        base.Show(row);
        // Exactly one of the three is active: an owned and worn wall shows ndUsing, an owned one
        // not worn ndUse, and the rest ndPurchase.
        var owned = IsOwned();
        (ndUsing.Active, ndUse.Active, ndPurchase.Active) = (owned && IsWorn, owned && !IsWorn, !owned);
        lblPrice.Text = "$0.99";
    }
}
