namespace Vorn.Game.Home;

/// <summary>A plain dialog for a won level: on to the next, or home.</summary>
public sealed class WinComponent : DialogComponent
{
    private Action? nextAction;

    public static void CreateAndPop(Action? nextAction)
    {
        var dialog = Create<WinComponent>("Prefabs/Result/WinView");
        dialog.Init(nextAction);
        dialog.Popup();
    }

    public void Init(Action? action) => nextAction = action;

    public void NextClicked() => ClickAndClose(nextAction);

    public void HomeClicked() => ClickAndClose(GameMan.Instance.GoHome);
}
