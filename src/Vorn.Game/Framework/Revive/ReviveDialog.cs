namespace Vorn.Game.Framework;

/// <summary>
/// What every offer of another chance has: a price in diamonds, and warnings that stand in the way of declining.
/// </summary>
public abstract class ReviveDialog : DialogComponent
{
    public Label lblCoinsCount = null!;
    public StreakWinAnim streakWinAnim = null!;

    /// <summary>How often the player has already revived in this level.</summary>
    protected int reviveCount;

    /// <summary>The time ran out; otherwise a bomb went off.</summary>
    protected bool addTime;

    protected bool revived;

    private int reviveCoins;

    /// <summary>What payments and purchases made from here are reported under.</summary>
    protected abstract string Source { get; }

    /// <summary>Ends the names of analytics events with the number of this revive.</summary>
    public string GetPrefix() => $"_{reviveCount + 1}";

    public void OnCostDiamondsClicked()
    {
        PlayClick();
        if (Checkout.TryPay(reviveCoins, GAItemType.Revive, Source))
            OnPaid();
    }

    public override void CloseClicked()
    {
        PlayClick();
        if (!streakWinAnim.TryWarn())
            Close();
    }

    public override void Close()
    {
        if (!IsLive)
            return;

        base.Close();
        Report();
    }

    protected abstract void Report();

    protected virtual void OnPaid() => Revive("ReviveCoins");

    protected override void OnStarted() => StoreMan.Instance.purchaseSource = Source;

    protected void SetPrice(int coins) => lblCoinsCount.Text = $"{reviveCoins = coins}";

    protected void Track(string eventName) => AnalyseManager.Instance.TrackEvent(eventName + GetPrefix());

    protected void Revive(string eventName)
    {
        revived = true;
        Track(eventName);
        Close();
    }
}
