/*
 * Tests a ladder of steps, one of them paid, that is opened from the home screen. Open advances
 * the stored index to the wanted step and brings up the dialog, and Take taps a step where its
 * price stands. The current step is found at ndItems[0], because the list closes up after a step
 * is taken. The stored index, diamonds and purchase count show whether a step was passed.
 */
using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Events;

public sealed class EndlessTreasureTests : HomeTest
{
    /// <summary>
    /// The purchase id counts steps from 1, the stored index from 0.
    /// </summary>
    private const int PaidIndex = Constant.EndlessTreasurePurchaseId - 1;

    [Fact]
    public void Steps_are_taken_in_order_each_paid_once_and_the_last_schedules_the_next_ladder()
    {
        var ladder = Open(0);
        var diamonds = Record.diamonds;
        // The second step isn't open yet, so the tap must leave the ladder on top.
        Take(ladder.ndItems[1]);
        Assert.Equal(ladder.Node, Game.TopDialog);

        for (var index = 0; ladder.IsLive; index++)
        {
            Assert.Equal((index, Vector3.Zero), (Record.currentTreasureIndex, ladder.ndItems[0].Node.LocalPosition));
            // At most two steps are marked as next: with five left it is 2, with two left 1, and
            // with the last one 0.
            Assert.Equal(Math.Min(3, ladder.ndItems.Count) - 1, ladder.ndItems.Count(step => step.ndNext.IsActiveInTree));
            Take(ladder.ndItems[0]);
            if (index == PaidIndex)
                Confirm();
            Accept();
        }

        var offered = ConfigMan.Instance.endlessTreasureConfigs.Where(row => row.type == ItemType.DIAMOND).Sum(row => row.count);
        Assert.Equal((diamonds + offered, 1, 0), (Record.diamonds, Record.purchaseCount, Record.currentTreasureIndex));
        Assert.False(GameMan.Instance.CanShowFreePack());
    }

    [Fact]
    public void The_paid_step_stays_when_cancelled_and_is_passed_when_delivered_after_a_restart()
    {
        var ladder = Open(PaidIndex);
        var diamonds = Record.diamonds;
        Take(ladder.ndItems[0]);
        Confirm("sim_cancel");
        Accept();
        Assert.Equal((PaidIndex, diamonds), (Record.currentTreasureIndex, Record.diamonds));

        Take(ladder.ndItems[0]);
        Confirm();
        Game.WaitFor<PurchaseResultComponent>();
        // The game is killed with the purchase confirmed but unclaimed. The result must come up
        // again, so that neither the diamonds nor the step are lost.
        Game.Restart(kill: true).WaitFor<PurchaseResultComponent>().OnClaimClicked();
        Assert.Equal((PaidIndex + 1, diamonds + 1500), (Record.currentTreasureIndex, Record.diamonds));
    }

    private EndlessTreasureComponent Open(int index)
    {
        Game.LaunchAtHome(15);
        CloseDialogs();
        while (Record.currentTreasureIndex < index)
            Player.AddEndlessTreasureIndex();
        Game.Tap(Game.WaitFor<FreePackEntrance>());
        return Game.WaitFor<EndlessTreasureComponent>();
    }

    private void Take(EndlessTreasureItem step) => Game.Tap(step.Node.ToWorld(step.lblPrice.Node.LocalPosition).XY());
}
