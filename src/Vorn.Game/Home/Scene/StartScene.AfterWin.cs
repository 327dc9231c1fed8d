/*
 * Carries the visit on once the rewards of a win have landed, beginning with AfterClaim. Each step
 * opens its dialog with the next step as the action on closing, or goes straight on. Offer keeps
 * the limit by way of popCount, so an earlier step takes the place of the later ones. The chain
 * ends in AfterShowWheel, where animing is cleared; a step that fails to call the next would leave
 * it set.
 */
namespace Vorn.Game.Home;

// The dialogs that may follow a win: at most one a visit, besides the offer of a skin that was tried. Each step is named after
// the one before it.
public sealed partial class StartScene
{
    private const int MinPassSaleDays = 5;
    private const int FirstRatingLevel = 22;
    private const int RatingInterval = 10;
    private const int SpecialOfferInterval = 7;
    private const int AvatarGuideLevel = 10;
    private const float AvatarGuideDelay = 0.5f;

    /// <summary>
    /// Raised only by Offer, so the unlock dialog and the tried skin do not count. Each building of
    /// the home screen makes a new StartScene, which starts at zero.
    /// </summary>
    private int popCount;

    public void AfterEndlessTreasure() => AfterVideoMeter();

    public void AfterFirstPurchaseOffer() => AfterShowNewSkin();

    private void AfterClaim() => Game.ShowUnlockItemPop(AfterUnlockNewItems);

    private void AfterUnlockNewItems()
    {
        var tried = ConfigMan.Instance.GetSkinConfig(Game.currentTrySkinId, ItemType.EGG_SKIN);
        // With no skin on trial, or one the player already owns, there is nothing to sell.
        if (tried == null || Player.HasSkin(tried.id, ItemType.EGG_SKIN))
        {
            AfterPurchaseFreeSkin();
            return;
        }

        tried.itemType = ItemType.EGG_SKIN;
        VornFreeSkinComponent.CreateAndPop(tried, purchase: true, AfterPurchaseFreeSkin);
    }

    private void AfterPurchaseFreeSkin() => Offer(ShoppingPassMan.Instance.CanPopShoppingPass, StartPass, AfterShoppingPass);

    private static void StartPass(Action closed)
    {
        var pass = ShoppingPassMan.Instance;
        pass.TryResetShoppingPass();
        pass.StartShoppingPass();

        // A pass that is nearly over is not worth selling.
        var timeLeft = TimeSpan.FromMilliseconds(pass.TimeLeft);
        // With 4 days and 23 hours left the pass opens at once; with exactly 5 days the purchase
        // dialog comes first. The chain goes on only when the pass itself closes.
        if (timeLeft < TimeSpan.FromDays(MinPassSaleDays))
            ShowPass();
        else
            ShoppingPassPurchaseComponent.CreateAndPop(ShowPass);

        void ShowPass() => ShoppingPassComponent.CreateAndPop(showHelp: true, closed);
    }

    private void AfterShoppingPass() => Offer(IsRatingDue, next: AfterRate, open: closed =>
    {
        Game.showedRate = true;
        VornRateComponent.CreateAndPop(closed);
    });

    private void AfterRate() => OfferEvent(ActivityType.HourRace, AfterHourRace);

    private void AfterHourRace() => OfferEvent(ActivityType.DayRace, AfterDayRace);

    /// <summary>
    /// Offered again even if it was shown before, unlike on coming home without a win.
    /// </summary>
    private void AfterDayRace() => OfferEvent(ActivityType.CollectGoods, AfterCollectGoods, evenIfShown: true);

    private void AfterCollectGoods() => OfferEvent(ActivityType.Truck, AfterTruck);

    private void AfterTruck() => OfferEvent(ActivityType.Pyramid, AfterPyramid, evenIfShown: true);

    private void AfterPyramid() => OfferEvent(ActivityType.TimeContest, AfterTimeContest, evenIfShown: true);

    /// <summary>
    /// Only the level and its own flag count here. The start time and register day that
    /// CheckFreePack looks at play no part.
    /// </summary>
    private void AfterTimeContest() =>
        Offer(() => Game.CanUnlockFreePack() && !Player.player.endlessTreasurePoped, next: AfterVideoMeter, open: closed =>
        {
            Player.SetEndlessTreasurePoped();
            EndlessTreasureComponent.CreateAndPop(closed);
        });

    private void AfterVideoMeter() => Offer(IsSpecialOfferDue, next: AfterShowNewSkin, open: closed =>
    {
        Game.successPopSpecialOffer = true;
        FirstPurchaseOfferComponent.CreateAndPop(closed);
    });

    private void AfterShowNewSkin() => Offer(Game.IsWheelNew, Game.ShowNewWheel, AfterShowWheel);

    private void AfterShowWheel()
    {
        // The guide waits for a visit on which no offer has opened.
        if (popCount == 0 && Player.GetLevel() >= AvatarGuideLevel && !GuideMan.Instance.IsFinished(GuideStep.Avatar))
            GuideToAvatar();
        else
            animing = false;
    }

    private void GuideToAvatar()
    {
        GuideMan.Instance.ShowGuide(GuideMan.RectOf(ndAvatar), Terms.Get("profile_guide"), Direction.Down);
        // Keeps animing set for another half second after the guide has been called up.
        Node.After(AvatarGuideDelay, () => animing = false);
    }

    /// <summary>
    /// True after levels 22, 32, 42 and so on, and only if the player now stands on the very next
    /// level, so winning an older level again does not ask.
    /// </summary>
    private bool IsRatingDue() =>
        !Utils.Instance.IsIOS() && !Game.showedRate && !Player.player.rated && Player.GetLevel() == passLevelId + 1
        && passLevelId >= FirstRatingLevel && (passLevelId - FirstRatingLevel) % RatingInterval == 0;

    /// <summary>
    /// Falls on every seventh level: a win on 14 qualifies, one on 15 does not.
    /// </summary>
    private bool IsSpecialOfferDue() =>
        passLevelId % SpecialOfferInterval == 0 && Game.IsSpecialOfferOnSale() && !Game.successPopSpecialOffer;

    private void OfferEvent(ActivityType type, Action next, bool evenIfShown = false) =>
        Offer(() => Game.IsEventOfferDue(type, evenIfShown), closed => Game.ShowEventOffer(type, closed), next);

    /// <summary>Opens a dialog that is due, unless this visit has had its one, and goes on when it has closed.</summary>
    private void Offer(Func<bool> isDue, Action<Action> open, Action next)
    {
        // Once the visit has had its dialog, the remaining conditions are not even evaluated.
        if (popCount > 0 || !isDue())
        {
            next();
            return;
        }

        // Counted before opening, so the steps that run on closing already see it.
        popCount++;
        open(next);
    }
}
