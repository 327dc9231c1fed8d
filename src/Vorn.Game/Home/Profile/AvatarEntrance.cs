namespace Vorn.Game.Home;

/// <summary>The home screen's button to the profile. It shows what the player wears, and ends the avatar tutorial.</summary>
public sealed class AvatarEntrance : Component
{
    public Image avatarSkin = null!;
    public Image avatarFrameSkin = null!;

    public void OnAvatarClicked()
    {
        PlayClick();
        if (!GuideMan.Instance.IsFinished(GuideStep.Avatar))
        {
            GuideMan.Instance.Stop();
            GuideMan.Instance.SaveGuideCourse(GuideStep.Avatar);
        }

        AvatarStoreComponent.CreateAndPop(null);
    }

    protected override void OnCreated() => this.FollowWornPortrait(avatarSkin, avatarFrameSkin);
}
