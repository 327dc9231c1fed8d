/*
 * Runs the shop dialog over cells that ShopView has built, one for each entry of storeConfigs. At
 * the start it records where the cells lie with nothing hidden, and each Refresh works from those
 * records: it picks the visible rows, closes the gaps and fills the cells. Refresh runs again when
 * the player unfolds the full shop and when a pack purchase or the removal of ads is announced.
 */
namespace Vorn.Game.Home;

/// <summary>The shop. It opens with a few chosen rows, the last of which unfolds the rest.</summary>
public sealed class DiamondsStoreComponent : CallbackDialog
{
    /// <summary>The view has a cell for each, in the same order.</summary>
    public readonly List<StoreConfig> storeConfigs = ShopRows.All();

    /// <summary>
    /// Filled by ShopView in the order of storeConfigs; each entry includes the room for the shelf,
    /// so a cell 140 high counts as 182.
    /// </summary>
    public readonly List<int> itemHeights = [];
    public Node ndScrollView = null!;
    public Node scrollViewPort = null!;
    public Node scollContent = null!;
    public Node storeItemContent = null!;
    public Node ndFreeDiamondsReminder = null!;

    /// <summary>
    /// Positions with all rows present. Refresh offsets from these and not from the current ones,
    /// so repeated calls do not add up.
    /// </summary>
    private List<Vector2> cacheItemPositons = [];
    private Vector2 storeItemStartPos;
    private Dictionary<int, bool> showMap = [];
    /// <summary>
    /// Turns false when the player asks for the full shop and stays so for the life of the dialog.
    /// </summary>
    private bool currentMinStore = true;
    private string purchaseSource = "";

    protected override string[] Options => [DialogOption.WithoutAnim];

    /// <summary><paramref name="source"/> tells analytics where the player came from.</summary>
    public static void CreateAndPop(string source, Action? endAction = null)
    {
        // The source is set before the popup because Refresh builds the purchase source from it.
        var shop = Create<DiamondsStoreComponent>("Prefabs/Shop/ShopView");
        shop.InitWith(source, endAction);
        shop.Popup();
    }

    public void InitWith(string source, Action? endAction) => (purchaseSource, closeAction) = (source, endAction);

    public void OnFullStoreClicked()
    {
        PlayClick();
        currentMinStore = false;
        Refresh();
    }

    protected override void OnStarted()
    {
        this.Listen(Constant.UpdatePackPurchase, Refresh);
        this.Listen(Constant.RemoveAds, Refresh);

        var notch = Utils.Instance.GetOffset();
        // Moving down by half of the lost height takes it all from the top: a notch of 60 shifts
        // the centre by 30.
        ndScrollView.Height -= notch;
        ndScrollView.AnchoredPosition -= new Vector2(0, notch / 2f);

        // Must precede the first Refresh, which moves the cells.
        cacheItemPositons = [.. storeItemContent.Children.Select(cell => cell.AnchoredPosition)];
        storeItemStartPos = storeItemContent.AnchoredPosition;
        Refresh();
        AdsManager.Instance.RemoveBannerAd("bottom");
        ndFreeDiamondsReminder.Active = TimeMan.Instance.GetFreeDiamondsLeftTimeSec() <= 0;
    }

    /// <summary>
    /// Keyed by id, so two rows with the same id would throw. The full shop hides just the row that
    /// led to it.
    /// </summary>
    private void CopyConfigs(bool minStore) =>
        showMap = storeConfigs.ToDictionary(
            row => row.id,
            row => minStore ? ShopRows.IsInMinStore(row) : row.id != ShopRows.FullStoreId);

    private void Refresh()
    {
        StoreMan.Instance.SetPurchaseSource(purchaseSource + (currentMinStore ? "_min_store" : "_store"));
        CopyConfigs(currentMinStore);

        // Sums the heights of the hidden rows so far. With one hidden row of 182 above it, a cell
        // moves up by 182.
        var hiddenHeight = 0;
        foreach (var (index, row) in storeConfigs.Index())
        {
            var cell = storeItemContent.Children[index];
            cell.Active = showMap[row.id] && !ShopRows.IsSoldOut(row);
            if (!cell.Active)
            {
                hiddenHeight += itemHeights[index];
                continue;
            }

            cell.AnchoredPosition = cacheItemPositons[index] + new Vector2(0, hiddenHeight);
            // The row that unfolds the shop has no item component, hence the null check. The short
            // shop may fill a cell with a larger product than its own row.
            cell.Find<VornShopItemComponent>()?.Init(currentMinStore ? ShopRows.SoldInMinStore(row) : row, index);
        }

        // The shelves are centred in the content, so they move down by half of what it loses.
        scollContent.Height = Math.Max(scrollViewPort.Height, storeItemContent.Height - hiddenHeight);
        // With shelves of 2000, 600 hidden and a viewport of 1200, the content becomes 1400 and
        // the shelves drop by 300. Content never gets shorter than the viewport, so a short list
        // still starts at the top.
        var drop = (storeItemContent.Height - scollContent.Height) / 2;
        storeItemContent.AnchoredPosition = storeItemStartPos - new Vector2(0, drop);
    }
}
