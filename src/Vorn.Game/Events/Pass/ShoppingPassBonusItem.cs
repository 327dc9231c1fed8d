/*
 * Draws the bonus row and pays the bonus out. Refresh works from the saved record and the pass
 * manager, both when the list fills the row and on each pass update. A click tests purchase and
 * coins again, then either names what is missing in a toast or pays.
 */
namespace Vorn.Game.Events;

/// <summary>The safe at the foot of the pass, which fills with coins once every tier is complete.</summary>
public sealed class ShoppingPassBonusItem : ShoppingPassRow
{
    private const int Prize = Constant.ShoppingPassMaxCoins;

    public Node ndBonusLock = null!;
    public Node ndBonusUnlock = null!;
    public Image spProgress = null!;
    public Node ndLocked = null!;
    public Label lblCount = null!;
    public Image spClaimed = null!;
    public Node ndClaim = null!;

    public override void Refresh()
    {
        // Coins are capped at the prize, so a last win that overshoots still reads as exactly
        // full.
        var (isOpen, coins) = (Pass.IsShoppingPassFull(), Math.Min(Record.spCoins, Prize));
        (ndBonusLock.Active, ndBonusUnlock.Active) = (!isOpen, isOpen);
        lblCount.Text = $"{coins}/{Prize}";
        spProgress.FillAmount = (float)coins / Prize;
        spClaimed.Node.Active = Record.spCoinsClaimed;
        ndClaim.Active = isOpen && Pass.IsBonusFull() && Record.spPurchased && !Record.spCoinsClaimed;
        RefreshPadlock(ndLocked);
    }

    public void OnClaimClicked()
    {
        PlayClick();
        if (Record.spCoinsClaimed)
            return;

        if (!Record.spPurchased)
            Toast("pass_purchase");
        else if (!Pass.IsBonusFull())
            Toast("pass_fill");
        else
            Claim();
    }

    private static void Claim()
    {
        // The payment and the claimed flag are written inside one Prefs.Together call. The dialog
        // opens after it, when the flag already turns further clicks away.
        Prefs.Together(() =>
        {
            Player.AddDiamonds(Prize, GAItemType.ShoppingPass, "shopping_pass");
            Player.SetShoppingPassCoinsClaimed();
        });
        StoreMan.Instance.ShowDiamondsDlg(Prize, null);
    }
}
