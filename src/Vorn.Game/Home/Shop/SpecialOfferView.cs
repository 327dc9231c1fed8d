/*
 * Writes the hint and diamond counts of the limited offer from Constant.limitOfferConfig when the
 * component starts, into labels that ShopView's OfferPicture has bound.
 */
namespace Vorn.Game.Home;

/// <summary>Fills in the figures of the limited offer's picture.</summary>
public sealed class SpecialOfferView : Component
{
    public Label lblHintCount = null!;
    public Label lblDiamondsCount = null!;
    public StoreConfig? config;

    protected override void OnStarted()
    {
        config = StoreMan.Instance.GetStoreConfigByType(StoreType.SpecialOffer);
        lblHintCount.Text = $"x{Constant.limitOfferConfig.hintCount}";
        lblDiamondsCount.Text = $"+{Constant.limitOfferConfig.diamondsCount}";
    }
}
