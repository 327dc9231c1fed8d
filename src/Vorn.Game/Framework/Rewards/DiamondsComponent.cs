namespace Vorn.Game.Framework;

/// <summary>The balance on a top bar. It counts to each new value, and opens the shop when tapped.</summary>
public sealed class DiamondsComponent : Component
{
    public Label lblDiamond = null!;
    public Node ndIcon = null!;
    public Node ndFreeDiamondsReminder = null!;

    public bool showReminder = true;

    /// <summary>What purchases in the shop are reported under.</summary>
    public string source = "diamonds";

    /// <summary>While this says no, a tap doesn't open the shop.</summary>
    public Func<bool>? canOpen;

    public Action? showAction;
    public Action? closeAction;

    private NumberAnimation numberAnim = null!;

    public void SetShowAction(Action? action) => showAction = action;

    public void SetCloseAction(Action? action) => closeAction = action;

    public void OnDiamondsClicked()
    {
        PlayClick();
        if (canOpen?.Invoke() == false)
            return;

        DiamondsStoreComponent.CreateAndPop(source, closeAction);
        ndFreeDiamondsReminder.Active = false;
        showAction?.Invoke();
    }

    public void OnUpdateDiamonds(TTEvent e)
    {
        if (e.data is not DiamondsUpdate update)
            return;

        numberAnim.time = update.delta switch { < 4 => 0.3f, < 10 => 0.4f, _ => 0.8f };
        numberAnim.PlayNumAnim(update.diamonds - update.delta, update.diamonds, null);
    }

    public void UpdateFreeDiamondsReminder() =>
        ndFreeDiamondsReminder.Active = showReminder && TimeMan.Instance.GetFreeDiamondsLeftTimeSec() <= 0;

    protected override void OnStarted()
    {
        numberAnim = lblDiamond.Node.Add<NumberAnimation>();
        numberAnim.Init("", "", false);
        lblDiamond.Text = $"{AppsMan.Instance.GetDiamonds()}";
        this.Listen(Constant.UpdateDiamonds, OnUpdateDiamonds);
        UpdateFreeDiamondsReminder();
    }
}
