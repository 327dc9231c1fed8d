/*
 * Shows the pass on the home screen and opens its page on a click. Each pass update runs Refresh,
 * which sets the reminder, the gauge and the countdown from the pass manager and the saved record.
 */
namespace Vorn.Game.Events;

/// <summary>The pass's home button. Its gauge shows the tier in progress, and after the last one the bonus.</summary>
public sealed class ShoppingPassEntrance : OfferEntrance
{
    public Label lblTime = null!;
    public Node ndReminder = null!;
    public Image spProgress = null!;

    protected override bool IsOffered => Pass.IsShoppingPassStarted();

    private static ShoppingPassMan Pass => ShoppingPassMan.Instance;

    public override void Refresh()
    {
        base.Refresh();
        ndReminder.Active = Pass.HasUnClaimedReward();
        // The cast applies before the division, since dividing whole numbers would leave the gauge
        // at 0 until the bonus is full.
        SetProfress(Pass.IsShoppingPassFull()
            ? (float)PlayerMan.Instance.player.spCoins / Constant.ShoppingPassMaxCoins
            : Pass.TierProgress);
        ShowCountdown();
    }

    public void OnPassClicked()
    {
        PlayClick();
        ShoppingPassComponent.CreateAndPop(showHelp: false, null);
    }

    protected override void Subscribe() => this.Listen(Constant.UpdatePassingShop, OnUpdateShoppingPass);

    /// <summary>
    /// Turns milliseconds into seconds for the label, and hides the whole button once no time is
    /// left.
    /// </summary>
    protected override void ShowCountdown()
    {
        if (Pass.TimeLeft > 0)
            lblTime.ShowTime(Pass.TimeLeft / 1000);
        else
            Node.Active = false;
    }

    private void OnUpdateShoppingPass() => Refresh();

    private void SetProfress(float share) => spProgress.ShowGauge(share);
}
