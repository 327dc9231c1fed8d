/*
 * Chooses which offer to show after a loss. A counter kept on GameMan alternates the choice
 * between losses, while popCount limits how many offers one chain opens. For players who have
 * never bought, each step either shows its offer or calls the next one, ending with the endless
 * treasure.
 */
namespace Vorn.Game.Level;

// The offers that can follow a loss, taking turns from one loss to the next.
public sealed partial class VornFailComponent
{
    private static GameMan Game => GameMan.Instance;

    private static bool HasSpecialOffer => Game.CanShowSpecialOffer() && !Game.IsSpecialOfferEnded();

    private static bool HasFullPigBank => PigBankMan.Instance.IsOnOffer();

    /// <summary>For a player who has never bought anything.</summary>
    public void ShowNonePurchasedPop()
    {
        var isOddTurn = TakeTurn();
        // The piggy bank takes odd turns, and even ones too if there is no special offer. With
        // neither available, ShowSpecialOffer passes straight on to the treasure.
        if (HasFullPigBank && (isOddTurn || !HasSpecialOffer))
            ShowPiggyBank(ShowEndlessTreasure);
        else
            ShowSpecialOffer(ShowEndlessTreasure);
    }

    /// <summary>For a player who has.</summary>
    public void ShowPurchasedPop(Action? end)
    {
        var isOddTurn = TakeTurn();
        // With the advanced pack available, even turns show it and odd turns the manager pack.
        // Without it, even turns show the manager pack and odd turns the first of piggy bank,
        // special offer and manager pack that applies.
        if (Game.CanShowAdvancedPack() && !isOddTurn)
            AdvancedPackComponent.CreateAndPop(end);
        else if (Game.CanShowAdvancedPack() || !isOddTurn)
            ManagerPackComponent.CreateAndPop(end);
        else if (HasFullPigBank)
            PigBankComponent.CreateAndPop(end);
        else if (HasSpecialOffer)
            FirstPurchaseOfferComponent.CreateAndPop(end);
        else
            ManagerPackComponent.CreateAndPop(end);
    }

    public void ShowSpecialOffer(Action end)
    {
        if (popCount > 1 || !HasSpecialOffer)
        {
            end();
            return;
        }

        popCount++;
        FirstPurchaseOfferComponent.CreateAndPop(end);
    }

    public void ShowPiggyBank(Action end)
    {
        if (popCount > 0)
            end();
        else
            PigBankMan.Instance.CheckShowPigBank(GoOn, ignoreCount: true);

        void GoOn(bool shown)
        {
            // Only a bank that was really shown counts, so otherwise the treasure can still
            // follow.
            popCount += shown ? 1 : 0;
            end();
        }
    }

    public void ShowEndlessTreasure()
    {
        if (popCount > 0 || !Game.CanShowFreePack())
            return;

        popCount++;
        EndlessTreasureComponent.CreateAndPop(null);
    }

    /// <summary>
    /// The test uses the value before the increment: 0 gives false, 1 gives true, 2 gives false.
    /// </summary>
    private static bool TakeTurn() => Game.failPopIndex++ % 2 == 1;
}
