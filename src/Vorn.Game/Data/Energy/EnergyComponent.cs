namespace Vorn.Game.Data;

/// <summary>
/// The energy display of the top bar. Its countdown needs a refresh every second, which shows every change too.
/// </summary>
public sealed class EnergyComponent : Component
{
    public Label lblEnergy = null!;
    public Node ndUnlimitedEnergy = null!;
    public Label lblTime = null!;

    private OncePerSecond check = new();

    public void AddClicked()
    {
        PlayClick();
        LackEnergyComponent.CreateAndPop(false, null);
    }

    protected override void OnFrame()
    {
        if (check.IsDue())
            Refresh();
    }

    private void Refresh()
    {
        var energy = EnergyMan.Instance;
        var unlimited = energy.IsUnlimitedEnergy();
        if (!unlimited && energy.GetEnergy() < 0)
            return;

        lblEnergy.Node.Active = !unlimited;
        lblEnergy.Text = $"{energy.GetEnergy()}";
        ndUnlimitedEnergy.Active = unlimited;
        lblTime.Node.Active = true;
        lblTime.ShowEnergyTime();
    }
}
