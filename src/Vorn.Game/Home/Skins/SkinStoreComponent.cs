/*
 * Shows the house skins from the config in a scrolling grid of SkinItem cells, and keeps the
 * bottom banner ad away from OnCreated until OnDestroyed.
 */
namespace Vorn.Game.Home;

/// <summary>The store of the houses that can stand on the home island.</summary>
public sealed class SkinStoreComponent : CallbackDialog
{
    public RecyclingList mEggGridView = null!;
    public Node eggView = null!;
    public List<SkinConfig> skinConfigs = [];

    protected override string[] Options => [DialogOption.WithoutAnim];

    public static void CreateAndPop(Action? end)
    {
        var store = Create<SkinStoreComponent>("Prefabs/Skin/SkinView");
        store.InitWith(end);
        store.Popup();
    }

    public void InitWith(Action? end)
    {
        closeAction = end;
        skinConfigs = ConfigMan.Instance.GetSkinConfigs(ItemType.EGG_SKIN);
        // The lambda reads the field, not a copy, so the count given here and the rows agree only
        // while skinConfigs stays unchanged.
        mEggGridView.Show<SkinItem>(skinConfigs.Count, (cell, index) => cell.InitConfig(skinConfigs[index], ItemType.EGG_SKIN));
    }

    protected override void OnCreated()
    {
        AdsManager.Instance.RemoveBannerAd("bottom");
        eggView.AnchoredPosition -= new Vector2(0, Utils.Instance.GetOffset());
    }

    protected override void OnDestroyed() => AdsManager.Instance.ShowBannerAd("bottom");
}
