namespace Vorn.Game.Home;

/// <summary>The home screen's button to the daily bonus.</summary>
public sealed class DailyBonusEntrance : Component
{
    public void Refresh() => Node.Active = GameMan.Instance.CanShowDailyBonus();

    public void OnDailyBonusClicked()
    {
        PlayClick();
        VornDailyBonusComponent.CreateAndPop(null);
    }

    protected override void OnCreated() => Refresh();
}
