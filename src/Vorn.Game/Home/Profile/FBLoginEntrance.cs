namespace Vorn.Game.Home;

/// <summary>Invites a player without a linked account to link one. Linking reloads home, so it looks only once.</summary>
public sealed class FBLoginEntrance : Component
{
    public void OnLoginClicked()
    {
        PlayClick();
        FBLoginComponent.CreateAndPop(null);
    }

    protected override void OnCreated() => Node.Active = !HttpMan.Instance.IsBindFB();
}
