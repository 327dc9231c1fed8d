namespace Vorn.Game.Home;

/// <summary>One reward: its icon, and its count or duration.</summary>
public sealed class RewardsView : Component
{
    public Image spReward = null!;
    public Label lblCount = null!;

    public static string AmountOf(RewardConfig config) =>
        "x" + (config.time > 0 ? StoreMan.Instance.GetShowTime(config.time) : $"{config.count}");

    /// <summary>Shows a reward's icon at its native size and a scale; a frame gets a face behind it.</summary>
    public static void ShowIcon(Image icon, RewardConfig config, float scale = 1)
    {
        Utils.Instance.ResetAvatar(icon);
        Utils.Instance.SetSpriteFrame(icon, config.GetAtlas(), config.GetImage());
        icon.SetNativeSize();
        icon.Node.Scale = scale;
        if (config.type == ItemType.AVATAR_FRAME)
            Utils.Instance.CreateDefaultAvatar(icon);
    }

    public void Init(RewardConfig config)
    {
        ShowIcon(spReward, config);
        lblCount.Text = AmountOf(config);
    }
}
