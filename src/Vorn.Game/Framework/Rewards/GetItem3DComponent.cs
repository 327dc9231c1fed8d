namespace Vorn.Game.Framework;

/// <summary>Shows a reward as a model in a given material.</summary>
public sealed class GetItem3DComponent : DialogComponent
{
    public Label itemCount = null!;
    public Node itemImage = null!;

    private Action? endAction;

    public static void CreateAndPop(Material material, int count, Action? endAction)
    {
        var dialog = Create<GetItem3DComponent>("Prefabs/GetItem3DView");
        dialog.InitWith(material, count, endAction);
        dialog.Popup();
    }

    public void InitWith(Material material, int count, Action? action)
    {
        (itemCount.Text, itemImage.Get<ModelRenderer>().Material, endAction) = ($"+{count}", material, action);
        AudioPlayer.Instance.PlayEffectByKey("get_items");
    }

    public void OkClicked() => ClickAndClose(endAction);

    protected override void OnStarted() => AdsManager.Instance.ShowBannerAd("bottom");

    protected override void OnDestroyed() => AdsManager.Instance.RemoveBannerAd("bottom");
}
