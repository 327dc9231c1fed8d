namespace Vorn.Game.Level;

/// <summary>Asks whether to give up the energy that the level has cost.</summary>
public sealed class ReduceEnergyComponent : DialogComponent
{
    private Action? yesAction;

    public static void CreateAndPop(Action? yesAction)
    {
        var dialog = Create<ReduceEnergyComponent>("Prefabs/Energy/LifeLostView");
        dialog.Init(yesAction);
        dialog.Popup();
    }

    public void Init(Action? yes) => yesAction = yes;

    public void YesClicked()
    {
        PlayClick();
        yesAction?.Invoke();
        Close();
    }

    public void NoClicked() => ClickAndClose();
}
