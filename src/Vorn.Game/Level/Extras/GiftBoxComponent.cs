/*
 * Lets a player open a gift box by watching a video or by paying diamonds, and plays the box's
 * opening effect. CreateAndPop fills the dialog before showing it; both ways of paying end in
 * CloseAsPurchased, and Close then tells the callback whether the box was obtained. The effect
 * keeps its own callback from ShowOpenGift until OnGiftShowed hides the node and runs it.
 */
namespace Vorn.Game.Level;

/// <summary>Offers what is in a level's gift box for a video or for diamonds.</summary>
public sealed class GiftBoxComponent : DialogComponent
{
    public Label lblCoins = null!;

    private Action<bool>? closeCallback;
    private bool purchased;

    public static void CreateAndPop(Action<bool>? callback)
    {
        var dialog = Create<GiftBoxComponent>("Prefabs/Notice/GiftView");
        dialog.InitWith(callback);
        dialog.Popup();
    }

    public void InitWith(Action<bool>? callback)
    {
        closeCallback = callback;
        lblCoins.Text = $"{Constant.GiftBoxDiamonds}";
        Track("open");
    }

    public void OnFreeClicked()
    {
        PlayClick();
        WatchVideo("gift_box", () => CloseAsPurchased("watch_ads"));
    }

    public void OnPurchaseClicked()
    {
        PlayClick();
        if (Checkout.TryPay(Constant.GiftBoxDiamonds, GAItemType.GiftBox, "gift_box"))
            CloseAsPurchased("cost_diamonds");
    }

    public override void Close()
    {
        base.Close();
        closeCallback?.Invoke(purchased);
    }

    private static void Track(string type) => AnalyseManager.Instance.TrackEvent("GiftBox", "type", type);

    private void CloseAsPurchased(string paidWith)
    {
        // Set before Close, which passes this flag to the callback; in the other order a paid box
        // would be reported as declined.
        purchased = true;
        Track(paidWith);
        Close();
    }
}

/// <summary>The box that flies up from the floor and bursts open.</summary>
public sealed class GiftBoxEffect : Component
{
    private Action? endAction;

    public void ShowOpenGift(Action? end)
    {
        endAction = end;
        Node.Get<Animator>().Trigger("Open");
    }

    public void OnGiftShowed()
    {
        AudioPlayer.Instance.PlayEffectByKey("open");
        Node.Active = false;
        endAction?.Invoke();
    }
}
