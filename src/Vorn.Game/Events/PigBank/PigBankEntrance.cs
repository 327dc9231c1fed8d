/*
 * Switches the button between two looks: the diamond count while the bank is filling, the badge
 * and countdown once it is full. RefreshCount does this at creation and on UpdatePigBank, while
 * OnFrame keeps the time current and hides the button at expiry.
 */
namespace Vorn.Game.Events;

/// <summary>The pig bank's home button: it shows the diamonds saved, and once full the time left to buy them.</summary>
public sealed class PigBankEntrance : Component
{
    public Label lblDiamonds = null!;
    public Node ndDiamonds = null!;
    public Label lblCountDown = null!;
    public Node ndCountDown = null!;
    public Node ndFull = null!;

    private static PigBankMan Bank => PigBankMan.Instance;

    public void RefreshCount()
    {
        Node.Active = Bank.IsOpened() && !Bank.IsExpired();
        lblDiamonds.Text = $"{PlayerMan.Instance.GetPigBankCount()}";
        ndCountDown.Active = ndFull.Active = Bank.IsFull();
        ndDiamonds.Active = !Bank.IsFull();
    }

    public void OnPigBankClicked()
    {
        PlayClick();
        PigBankComponent.CreateAndPop(null);
    }

    protected override void OnCreated()
    {
        // Must come before RefreshCount: a bank still counted as expired would hide the button.
        Bank.CheckAndReset();
        this.Listen(Constant.UpdatePigBank, RefreshCount);
        RefreshCount();
    }

    protected override void OnFrame()
    {
        if (Bank.IsOnOffer())
            lblCountDown.ShowTime(Bank.GetPigBankTime() / 1000);
        else if (Bank.IsExpired())
            Node.Active = false;
    }
}
