namespace Vorn.Game.Framework;

/// <summary>A toast: a short text above the dialogs that blocks nothing and removes itself.</summary>
public sealed class TipsComponent : Component
{
    public Label lbTips = null!;

    private Action? closeAction;

    public static void CreateAndPop(string tips, Action? end = null) => Show("Prefabs/Tips/TipsView", tips, end);

    public static void CreateAndPopNoMoveTips(string tips, Action? end = null) => Show("Prefabs/Tips/TipsNoMoveView", tips, end);

    /// <summary>Says that the player has too few diamonds.</summary>
    public static void CreateLackCoins() => CreateAndPop(Terms.Get("coins_no"));

    public void InitWith(string tips, Action? end)
    {
        closeAction = end;
        lbTips.Text = tips;
    }

    public void Popup() => Node.Stretch().SetParent(PersistentUI.Instance.tipsParent);

    public void OnAnimEnd()
    {
        Node.Destroy();
        closeAction?.Invoke();
    }

    private static void Show(string path, string tips, Action? end)
    {
        var toast = Templates.Instantiate<TipsComponent>(AppConstant.GamePrefix + path);
        toast.InitWith(tips, end);
        toast.Popup();
    }
}
