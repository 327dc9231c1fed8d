/*
 * Reads the saved diamond count once, in OnCreated, and sets the label, progress bar and heap from
 * it. After that OnFrame asks PigBankMan on each frame whether to update the countdown or close
 * the dialog.
 */
namespace Vorn.Game.Events;

/// <summary>Shows how full the pig bank is, and sells what it holds.</summary>
public sealed class PigBankComponent : OfferDialog
{
    public Label lblDesc = null!;
    public Label lblCount = null!;
    public Label lblCountDown = null!;
    public Node ndCountDown = null!;
    public Image spProgress = null!;

    /// <summary>The diamonds seen through the glass.</summary>
    public Image spHeap = null!;

    private static PigBankMan Bank => PigBankMan.Instance;

    public static void CreateAndPop(Action? end) => Open("Prefabs/Pigbank/PigbankView", end);

    public void OnPurchaseClicked() => Buy(ConfigMan.Instance.GetPigBankStoreConfig());

    protected override void OnCreated()
    {
        var count = PlayerMan.Instance.GetPigBankCount();
        // The cast comes before the division; two integers would give 0 for any count below the
        // maximum.
        var share = (float)count / Constant.PigBankMaxCount;
        lblCount.Text = $"{count}/{Constant.PigBankMaxCount}";
        spProgress.FillAmount = spHeap.FillAmount = share;
        ndCountDown.Active = Bank.IsFull();
        lblDesc.Text = share switch { >= 1 => Terms.Get("piggy_bank1"), >= 0.5f => Terms.Get("piggy_bank2"), _ => "" };
        lblDesc.Node.Active = lblDesc.Text != "";
        CloseOn(Constant.UpdatePigBank);
    }

    protected override void OnFrame()
    {
        // Both tests require a full bank, so a part-filled one matches neither branch and the
        // dialog stays open without a countdown.
        if (Bank.IsOnOffer())
            lblCountDown.ShowTime(Bank.GetPigBankTime() / 1000);
        else if (Bank.IsExpired())
            Close();
    }
}
