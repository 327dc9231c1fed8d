namespace Vorn.Game.Home;

/// <summary>
/// A home button that shows while its offer stands, and looks again whenever one of the offer's events is posted.
/// </summary>
public abstract class OfferEntrance : Component
{
    protected abstract bool IsOffered { get; }

    public virtual void Refresh() => Node.Active = IsOffered;

    /// <summary>Listens to the offer's events.</summary>
    protected abstract void Subscribe();

    /// <summary>Runs every frame while the button shows.</summary>
    protected abstract void ShowCountdown();

    protected sealed override void OnCreated()
    {
        // Listening from the start, it hears of an offer that home begins as it opens.
        Subscribe();
        Refresh();
    }

    protected sealed override void OnFrame() => ShowCountdown();
}

/// <summary>Opens the choose-one pack.</summary>
public sealed class AdvancedPackEntrance : OfferEntrance
{
    public Label lblTime = null!;

    protected override bool IsOffered => GameMan.Instance.CanShowAdvancedPack();

    public void OnFreePackClicked()
    {
        PlayClick();
        AdvancedPackComponent.CreateAndPop(null);
    }

    protected override void ShowCountdown() => lblTime.ShowTime(TimeMan.Instance.GetAdvancedPackLeftTimeSec());

    protected override void Subscribe() => this.Listen(Constant.UpdateAdvancedPack, OnUpdateAdvancedPack);

    private void OnUpdateAdvancedPack() => Refresh();
}

/// <summary>Opens the special offer, and hides itself when the offer runs out.</summary>
public sealed class FirstPurchaseEntrance : OfferEntrance
{
    public Label lblTime = null!;

    protected override bool IsOffered => GameMan.Instance.CanShowSpecialOffer();

    public void OnPurchasedClicked()
    {
        PlayClick();
        FirstPurchaseOfferComponent.CreateAndPop(null);
    }

    protected override void ShowCountdown()
    {
        lblTime.ShowTime(GameMan.Instance.GetSpecialOfferLeftTimeSec());
        if (GameMan.Instance.IsSpecialOfferEnded())
            Node.Active = false;
    }

    protected override void Subscribe() => this.Listen(Constant.SpecialOffer, OnUpdateSpecialOffer);

    private void OnUpdateSpecialOffer() => Refresh();
}

/// <summary>Opens the endless treasure.</summary>
public sealed class FreePackEntrance : OfferEntrance
{
    public Label lblTime = null!;

    protected override bool IsOffered => GameMan.Instance.CanShowFreePack();

    public void OnFreePackClicked()
    {
        PlayClick();
        EndlessTreasureComponent.CreateAndPop(null);
    }

    protected override void ShowCountdown() => lblTime.ShowTime(TimeMan.Instance.GetEndlessTreasureLeftTimeSec());

    protected override void Subscribe() => this.Listen(Constant.UpdateFreePack, OnUpdateFreePack);

    private void OnUpdateFreePack() => Refresh();
}

/// <summary>Opens the remove-ads offer, with a badge and a countdown while it is discounted.</summary>
public sealed class VornRemoveAdsOfferEntranceComponent : OfferEntrance
{
    public Label lblCountDown = null!;
    public Node ndCountDown = null!;
    public Node ndDiscount = null!;
    public bool isDiscount;

    protected override bool IsOffered => GameMan.Instance.CanShowRemoveAdsOffer();

    public void OnPurchasedClicked()
    {
        PlayClick();
        VornRemoveAdsOfferComponent.CreateAndPop(null);
    }

    protected override void ShowCountdown()
    {
        var left = TimeMan.Instance.GetRemoveAdsOfferLeftTimeSec();
        ndCountDown.Active = ndDiscount.Active = isDiscount = left >= 0;
        if (isDiscount)
            lblCountDown.ShowTime(left);
    }

    protected override void Subscribe()
    {
        this.Listen(Constant.RemoveAdsOffer, Refresh);
        this.Listen(Constant.RemoveAds, Refresh);
    }
}
