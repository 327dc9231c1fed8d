using Vorn.StandIns;

namespace Vorn.Game.Tests.Services;

public sealed class PurchaseServiceTests() : GameTest(new GameDriver().LaunchWithoutScene()), IPaymentListener
{
    private const string Gems = "gems";

    private readonly List<string> heard = [];
    private readonly List<Product> delivered = [];
    private Product? paid;

    private static StoreManager Store => StoreManager.Instance;

    [Fact]
    public void A_purchase_is_delivered_at_every_start_until_it_is_confirmed()
    {
        Open();
        Buy(Gems, "sim_buy");
        var first = paid!;

        Reopen();
        Assert.Equal(first, paid);
        Store.Consume(first);
        Reopen();

        Assert.Equal(["paid gems", "paid gems"], heard);
    }

    [Theory]
    [InlineData(PurchasesMode.Working, Gems, "sim_cancel", "error gems")]
    [InlineData(PurchasesMode.Declined, Gems, "sim_buy", "error gems")]
    [InlineData(PurchasesMode.Working, "unknown", null, "error unknown")]
    [InlineData(PurchasesMode.InitFails, Gems, null, "not ready gems")]
    public void A_failed_purchase_is_answered_once_and_leaves_nothing_behind(
        PurchasesMode mode, string product, string? button, string answer)
    {
        LocalPlatform.Current.Settings.Purchases = mode;
        Open();
        Buy(product, button);
        Assert.Null(Canvas.HitTest(Screen.Centre));

        Reopen();
        Assert.Equal([answer], heard);
    }

    [Fact]
    public void What_the_store_cant_store_fails_or_stays_pending_and_no_later_store_changes_that()
    {
        Open();
        Buy(Gems, "sim_buy");
        var pending = paid!;
        using (Game.FillDiskFor("stand-ins.json"))
        {
            Buy(Gems, "sim_buy");
            Store.Consume(pending);
        }

        Buy(Gems, "sim_buy");
        var later = paid!;
        Reopen();

        Assert.Equal(["paid gems", "error gems", "paid gems", "paid gems", "paid gems"], heard);
        Assert.Equal([pending, later], delivered[^2..]);
        Assert.Null(Canvas.HitTest(Screen.Centre));
    }

    [Fact]
    public void A_request_while_the_sheet_is_open_is_refused_without_losing_the_first()
    {
        Open();
        Store.Purchase(Gems);
        Buy(Gems, "sim_buy");

        Assert.Equal(["error gems", "paid gems"], heard);
    }

    void IPaymentListener.OnPaymentCompleted(Product product)
    {
        delivered.Add(paid = product);
        heard.Add($"paid {product.Id}");
    }

    void IPaymentListener.OnPaymentFailed(Product? product) => heard.Add("failed");

    void IPaymentListener.OnPaymentNetworkError(Product product) => heard.Add($"error {product.Id}");

    void IPaymentListener.OnInitFailed(string productId) => heard.Add($"not ready {productId}");

    private void Open()
    {
        Store.SetPaymentDelegate(this);
        Store.RequestProducts([new ProductInfo(Gems, ProductType.Consumable)]);
        Game.Step(2);
    }

    private void Reopen()
    {
        Game.Relaunch(kill: true);
        Game.LaunchWithoutScene();
        Open();
    }

    private void Buy(string product, string? button)
    {
        Store.Purchase(product);
        Game.Wait(0.3f);
        if (button != null)
            Game.Tap(button);
        Game.Step(2);
    }
}
