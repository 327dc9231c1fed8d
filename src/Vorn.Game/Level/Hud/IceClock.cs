namespace Vorn.Game.Level;

/// <summary>The ice that covers the timer while time is frozen.</summary>
public sealed class IceClock : Component
{
    public void ShowIceClock()
    {
        Node.Active = true;
        Node.Get<Animator>().Trigger("Show");
    }

    public void HideIceClock() => Node.Get<Animator>().Trigger("Hide");

    protected override void OnCreated()
    {
        Node.Active = false;
        this.Listen(Constant.ShowIceClock, ShowIceClock);
        this.Listen(Constant.HideIceClock, HideIceClock);
    }
}
