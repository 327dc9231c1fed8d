/*
 * Ties the wheel's home button to its dialog: it is offered while GameMan allows a spin, refreshes
 * on the UpdateWheel event and shows the wheel's remaining time.
 */
namespace Vorn.Game.Events;

/// <summary>Opens the lucky wheel while spins are left.</summary>
public sealed class WheelEntrance : OfferEntrance
{
    public Label lblTime = null!;

    protected override bool IsOffered => GameMan.Instance.CanShowWheel();

    public void OnWheelClicked()
    {
        PlayClick();
        WheelComponent.CreateAndPop(null);
    }

    protected override void Subscribe() => this.Listen(Constant.UpdateWheel, Refresh);

    protected override void ShowCountdown() => lblTime.ShowTime(TimeMan.Instance.GetWheelLeftTimeSec());
}
