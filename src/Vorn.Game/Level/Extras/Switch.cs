namespace Vorn.Game.Level;

/// <summary>A floor button that stays down once it is pressed.</summary>
public sealed class Switch : Component
{
    public Image renderer = null!;

    private bool toggled;

    public bool IsToggled() => toggled;

    public void ToggleIt()
    {
        if (!toggled)
            (toggled, renderer.Sprite) = (true, Kit.Art("obstacle_btn3"));
    }
}
