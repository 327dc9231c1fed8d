namespace Vorn.Game.Home;

/// <summary>One day of the daily bonus calendar.</summary>
public sealed class VornDailyBonusItemComponent : Component
{
    private const float IconScale = 0.5f;

    public Label lblDay = null!;
    public Node ndCount = null!;
    public Image spItemWithCount = null!;
    public Label lblCount = null!;

    /// <summary>The look of a reward without an amount. Every day has an amount, so it stays hidden.</summary>
    public Node ndItem = null!;

    public Image spItem = null!;
    public Image spClaimed = null!;

    /// <summary>Marks the day that is claimed next.</summary>
    public Node ndNext = null!;

    public RewardConfig? dailyBonusCfg;

    /// <summary>Without a row the cell stays empty.</summary>
    public void InitWith(RewardConfig? config, int index)
    {
        dailyBonusCfg = config;
        Refresh();
    }

    public void Refresh()
    {
        var claimed = PlayerMan.Instance.player.lastClaimDailyBonusId;
        spClaimed.Node.Active = claimed >= dailyBonusCfg?.id;
        ndNext.Active = claimed + 1 == dailyBonusCfg?.id;
        ndCount.Active = dailyBonusCfg != null;
        if (dailyBonusCfg is not { } day)
            return;

        lblDay.Text = Terms.Get("day", day.id);
        RewardsView.ShowIcon(spItemWithCount, day, IconScale);
        lblCount.Text = RewardsView.AmountOf(day);
    }
}
