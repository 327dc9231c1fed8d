namespace Vorn.Game.Home;

/// <summary>Colours its node's image to suit the player's dark-mode setting.</summary>
public sealed class Dot : Component
{
    public void UpdateDarkMode() =>
        Node.Get<Image>().Color = PlayerMan.Instance.player.darkMode ? Constant.DarkDotColor : Constant.DotColor;

    protected override void OnStarted()
    {
        this.Listen(Constant.UpdateDarkMode, UpdateDarkMode);
        UpdateDarkMode();
    }
}
