/*
 * Presents a reward that the caller describes by material and count, with a banner ad at the
 * bottom while the dialog lives. It grants nothing itself: the caller's action is handed over when
 * the player presses OK.
 */
namespace Vorn.Game.Framework;

/// <summary>Shows a reward as the picture of a model, in the colour of a given material.</summary>
public sealed class GetItem3DComponent : DialogComponent
{
    public Label itemCount = null!;
    public Image itemImage = null!;

    private Action? endAction;

    public static void CreateAndPop(Material material, int count, Action? endAction)
    {
        var dialog = Create<GetItem3DComponent>("Prefabs/GetItem3DView");
        dialog.InitWith(material, count, endAction);
        dialog.Popup();
    }

    public void InitWith(Material material, int count, Action? action)
    {
        (itemCount.Text, endAction) = ($"+{count}", action);
        // A material without this parameter leaves the picture in the colour that the template
        // gave it.
        if (material.Parameters.TryGetValue("_Color", out var tint))
            itemImage.Color = new Color(tint.X, tint.Y, tint.Z, tint.W);
        AudioPlayer.Instance.PlayEffectByKey("get_items");
    }

    public void OkClicked() => ClickAndClose(endAction);

    protected override void OnStarted() => AdsManager.Instance.ShowBannerAd("bottom");

    /// <summary>
    /// Must name the same place as OnStarted, or the banner would outlive the dialog.
    /// </summary>
    protected override void OnDestroyed() => AdsManager.Instance.RemoveBannerAd("bottom");
}
