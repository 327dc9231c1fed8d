/*
 * Builds the home screen's offer buttons by pairing each OfferEntrance component with pieces from
 * EntranceKit. The out arguments fill the component's fields during building, so its countdown has
 * labels to write to from the first frame.
 */
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.EntranceKit;

namespace Vorn.Game.Home;

internal static class OfferEntranceViews
{
    public static Node SpecialOffer() =>
        Compose<FirstPurchaseEntrance>(offer =>
            Entrance("pack_special", Hue.Gold, offer.OnPurchasedClicked, TimerPlate(out offer.lblTime)));

    public static Node AdvancedPack() =>
        Compose<AdvancedPackEntrance>(offer =>
            Entrance("entrance_choice", Hue.Purple, offer.OnFreePackClicked, TimerPlate(out offer.lblTime)));

    public static Node EndlessTreasure() =>
        Compose<FreePackEntrance>(offer =>
            Entrance("entrance_treasure", Hue.Teal, offer.OnFreePackClicked, TimerPlate(out offer.lblTime)));

    /// <summary>
    /// The timer plate has the same place as the name plate and comes after it, so it lies over the
    /// term while a discount runs.
    /// </summary>
    public static Node RemoveAds() =>
        Compose<VornRemoveAdsOfferEntranceComponent>(offer => Entrance("icon_no_ads", Hue.Blue, offer.OnPurchasedClicked,
            NamePlate("remove_ads"),
            TimerPlate(out offer.lblCountDown).Bind(out offer.ndCountDown),
            Badge("offer_sale", Hue.Red, 76).Bind(out offer.ndDiscount)));
}
