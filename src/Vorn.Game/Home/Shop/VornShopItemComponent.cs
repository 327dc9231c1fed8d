/*
 * Shows one store row and carries out its button. Init stores the row and calls Refresh, which
 * fills whichever parts the view has bound and lets RefreshButton choose between price, free,
 * countdown and video. A tap makes the same choice again from the row and buys, claims or plays a
 * video. While the daily diamonds are not ready, OnFrame keeps the countdown going and refreshes
 * the cell when it runs out.
 */
namespace Vorn.Game.Home;

/// <summary>
/// One product on a shelf: paid, free once a day, or had for a video. A view leaves out the parts that it has no use for.
/// </summary>
public sealed class VornShopItemComponent : Component
{
    public Image? spItem;
    public Label? lblCount;
    public Label? lblPrice;
    public Label? lblOriginalPrice;
    public Label? lblDiscount;
    public Node? ndWatchAds;
    public Node? ndPurchase;
    public Node? ndPopular;
    public Node? ndReminder;
    public Label? lblName;
    public PackContents? contents;
    public StoreConfig? storeConfig;
    public int itemIndex;

    /// <summary>
    /// Set by RefreshButton alone; it lets OnFrame return at once for cells without a countdown.
    /// </summary>
    private bool showFreeDiamondsCountDown;

    private static long FreeDiamondsWait => TimeMan.Instance.GetFreeDiamondsLeftTimeSec();

    public void Init(StoreConfig? config, int index)
    {
        (storeConfig, itemIndex) = (config, index);
        Refresh();
    }

    public void PurchaseClicked()
    {
        PlayClick();
        if (storeConfig is not { } row)
            return;

        // Must agree with RefreshButton, which shows the video button for the rows that reach the
        // last branch.
        if (row.price > 0)
            StoreMan.Instance.Purchase(row.pid, null);
        else if (row.type == StoreType.FreeDiamonds)
            TakeFreeDiamonds(row);
        else
            WatchForDiamonds(row);
    }

    protected override void OnFrame()
    {
        if (!showFreeDiamondsCountDown)
            return;

        // At zero, Refresh clears the flag and puts the word for free back on the button.
        if (FreeDiamondsWait > 0)
            lblPrice?.ShowTime(FreeDiamondsWait, shortForm: false);
        else
            Refresh();
    }

    private static void WatchForDiamonds(StoreConfig row)
    {
        // Stays null until the video is earned, so a rewarded callback without a debt shows no
        // dialog.
        OwedReward? diamonds = null;
        StoreMan.Instance.CheckAndShowRewardVideo("store_diamonds", rewarded =>
        {
            if (!rewarded || diamonds == null)
                return;

            StoreMan.Instance.ShowDiamondsDlg(row.count, diamonds.Pay);
            AnalyseManager.Instance.TrackEvent("ZWatchAdsDiamonds");
        }, earned: () =>
        {
            // The diamonds are owed as soon as they are earned and paid through the dialog. Only
            // rows of type Diamonds owe anything.
            if (row.type == StoreType.Diamonds)
                diamonds = StoreMan.Instance.Owe(new OwedDiamonds(row.count, GAItemType.WatchAds, row.name, Audio: true));
        });
    }

    private void TakeFreeDiamonds(StoreConfig row)
    {
        // The button stays active during the countdown, so a tap can arrive here too early.
        if (FreeDiamondsWait > 0)
            return;

        StoreMan.Instance.ShowDiamondsDlg(row.count, () =>
        {
            PlayerMan.Instance.AddDiamonds(row.count, GAItemType.StoreFree, row.name);
            // Comes before Refresh, which reads the remaining wait to decide whether the countdown
            // starts.
            PlayerMan.Instance.SetDailyFreeDiamondsClaimed();
            Refresh();
        });
        AnalyseManager.Instance.TrackEvent("ZFreeDiamonds");
    }

    private void Refresh()
    {
        if (storeConfig is not { } row)
        {
            Node.Active = false;
            return;
        }

        spItem?.Sprite = Kit.Art(row.image);
        spItem?.SetNativeSize();
        lblName?.Term = "shop_" + row.name;
        contents?.Show(row);
        lblCount?.Text = row.type == StoreType.RemoveAds ? Terms.Get("remove_ads") : $"+{row.count}";
        lblOriginalPrice?.Text = Price.Of(row.originalPrice);
        // A popular row with a discount of 20 reads "+20%"; others state their value through
        // Price.ValueOf.
        lblDiscount?.Text = row.popular ? $"+{row.discount}%" : Price.ValueOf(row);
        ndPopular?.Active = row.popular;
        RefreshButton(row);
    }

    private void RefreshButton(StoreConfig row)
    {
        // For a row without a price, the type decides: FreeDiamonds is the daily gift, anything
        // else needs a video.
        var isDaily = row is { price: <= 0, type: StoreType.FreeDiamonds };
        var isVideo = row.price <= 0 && !isDaily;
        showFreeDiamondsCountDown = isDaily && FreeDiamondsWait > 0;
        // The button swings and the reminder shows only while the daily gift can be taken.
        var beckons = isDaily && !showFreeDiamondsCountDown;

        ndWatchAds?.Active = isVideo;
        ndPurchase?.Active = !isVideo;
        ndPurchase?.Find<Animator>()?.Trigger(beckons ? "Play" : "Idle");
        ndReminder?.Active = beckons;

        if (showFreeDiamondsCountDown)
            lblPrice?.ShowTime(FreeDiamondsWait, shortForm: false);
        else
            lblPrice?.Text = isDaily ? Terms.Get("free") : Price.Of(row.price);
    }
}
