namespace Vorn.Game.Data;

/// <summary>Lets the player choose between the server's record and this device's. Closing it keeps this device's.</summary>
public abstract class ChooseProfileDialog : DialogComponent
{
    public Label lblServerLevel = null!;
    public Label lblServerDiamonds = null!;
    public Label lblLocalLevel = null!;
    public Label lblLocalDiamonds = null!;

    private bool useServer;
    private Action<bool>? closeAction;

    // A login waits for the answer, so a change of scene must not sweep the question away.
    protected override string[] Options => [DialogOption.SwitchClose];

    public void UseServerClicked()
    {
        useServer = true;
        ClickAndClose();
    }

    public void UseLocalClicked() => ClickAndClose();

    public override void Close()
    {
        base.Close();
        closeAction?.Invoke(useServer);
    }

    protected void Ask(PlayerInfo serverPlayerInfo, Action<bool> endAction)
    {
        closeAction = endAction;
        Describe(serverPlayerInfo, lblServerLevel, lblServerDiamonds);
        Describe(PlayerMan.Instance.player, lblLocalLevel, lblLocalDiamonds);
        Popup();
    }

    private static void Describe(PlayerInfo record, Label level, Label diamonds) =>
        (level.Text, diamonds.Text) = (Terms.Get("level_id", record.level), $"{record.diamonds}");
}

/// <summary>Shown when this device and another have both changed the record.</summary>
public sealed class ChooseAccountComponent : ChooseProfileDialog
{
    public static void CreateAndPop(PlayerInfo serverPlayerInfo, Action<bool> endAction) =>
        Create<ChooseAccountComponent>("Prefabs/FB/FbconflictView").Ask(serverPlayerInfo, endAction);

    // Home opens its offers meanwhile, but nothing may be bought into a record that the player could still give up.
    protected override void OnCreated() => this.Listen(AppConstant.DialogPoped, () => DialogManager.Instance.Raise(Node));
}

/// <summary>Shown when the account being linked already has a profile of its own.</summary>
public sealed class ChooseFbComponent : ChooseProfileDialog
{
    public Label lblTitle = null!;
    public ThirdType loginType;

    public static void CreateAndPop(PlayerInfo serverPlayerInfo, ThirdType type, Action<bool> endAction)
    {
        var dialog = Create<ChooseFbComponent>("Prefabs/FB/FblogView");
        dialog.loginType = type;
        if (type == ThirdType.APPLE)
            dialog.lblTitle.Term = "apple_progress";
        dialog.Ask(serverPlayerInfo, endAction);
    }
}
