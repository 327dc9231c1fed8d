/*
 * Fills the profile from the skin tables and the player's data. CreateAndPop runs InitWith before
 * the popup, which sets the name, the first tab and both grids, and schedules a check for a
 * missing name. Afterwards the tab buttons go through SetCurrentTab, and the name editor gets
 * ShowName as its end action. The portrait is kept up separately, by the listener that OnCreated
 * sets up.
 */
namespace Vorn.Game.Home;

/// <summary>The player's profile: a name, and a tab each of avatars and of frames to wear.</summary>
public sealed class AvatarStoreComponent : CallbackDialog
{
    private const float NamePromptDelay = 0.3f;

    public Label lblName = null!;
    public Node ndFB = null!;
    public Image avatarSkin = null!;
    public Image avatarFrameSkin = null!;
    public Node btnAvatarOn = null!;
    public Node btnAvatarOff = null!;
    public Node btnFrameOn = null!;
    public Node btnFrameOff = null!;
    public Node avatarView = null!;
    public Node frameView = null!;
    public RecyclingList mAvatarGridView = null!;
    public RecyclingList mFrameGridView = null!;

    /// <summary>
    /// Cells look up their row here by index, so the order of this list is the order on screen.
    /// </summary>
    private readonly List<SkinConfig> skinConfigs = ConfigMan.Instance.GetSkinConfigs(ItemType.AVATAR);
    private readonly List<SkinConfig> skin2Configs = ConfigMan.Instance.GetSkinConfigs(ItemType.AVATAR_FRAME);
    private ItemType currentType;

    public static void CreateAndPop(Action? end)
    {
        var profile = Create<AvatarStoreComponent>("Prefabs/Avatar/HeadView");
        profile.InitWith(end);
        profile.Popup();
    }

    public void InitWith(Action? end)
    {
        closeAction = end;
        ShowName();
        ndFB.Active = !HttpMan.Instance.IsBindFB();
        SetCurrentTab(ItemType.AVATAR);
        mAvatarGridView.Show<SkinCell>(skinConfigs.Count, (cell, i) => cell.InitConfig(skinConfigs[i], ItemType.AVATAR));
        mFrameGridView.Show<SkinCell>(skin2Configs.Count, (cell, i) => cell.InitConfig(skin2Configs[i], ItemType.AVATAR_FRAME));
        // The wait lets the profile appear first; AskForName then checks the state as it is at
        // that moment.
        Node.After(NamePromptDelay, AskForName);
    }

    public void AvatarTabClicked() => ClickTab(ItemType.AVATAR);

    public void FrameTabClicked() => ClickTab(ItemType.AVATAR_FRAME);

    public void OnEditNameClicked()
    {
        PlayClick();
        InputNameComponent.CreateAndPop(changeName: true, ShowName);
    }

    protected override void OnCreated() => this.FollowWornPortrait(avatarSkin, avatarFrameSkin);

    private void AskForName()
    {
        // A quick player may have opened the editor already.
        if (!PlayerMan.Instance.HasPlayerName() && DialogManager.Instance.IsTopestDialog(Node))
            InputNameComponent.CreateAndPop(changeName: false, ShowName);
    }

    /// <summary>
    /// Rereads the stored name, so it serves both the first filling and the return from the editor.
    /// </summary>
    private void ShowName() => lblName.Text = PlayerMan.Instance.GetPlayerName();

    private void ClickTab(ItemType kind)
    {
        PlayClick();
        SetCurrentTab(kind);
    }

    private void SetCurrentTab(ItemType kind)
    {
        // A tap on the open tab still plays its click in ClickTab, but changes nothing here.
        if (kind == currentType)
            return;

        currentType = kind;
        // Each tab has a lit and an unlit button. For AVATAR the avatar grid, the lit avatar
        // button and the unlit frame button are on, and the three nodes of the next line are off.
        avatarView.Active = btnAvatarOn.Active = btnFrameOff.Active = kind == ItemType.AVATAR;
        frameView.Active = btnFrameOn.Active = btnAvatarOff.Active = kind == ItemType.AVATAR_FRAME;
    }
}
