/*
 * Shows one rank's rewards in a dialog and, on a claim, passes each to StoreMan with its cell,
 * then closes; Init must fill the list and the view before a click reads them.
 */
namespace Vorn.Game.Home;

/// <summary>The gift for a player who has been away for long. Closing it unclaimed forfeits it.</summary>
public sealed class ReturnRewardsComponent : CallbackDialog
{
    private const int LastRank = 2;
    private const int CellPitch = 180;

    public Node ndReward = null!;

    private List<RewardConfig> returnConfigs = [];
    private RewardView rewardView = null!;

    public static void CreateAndPop(int rewardIndex, Action? endAction)
    {
        var gift = Create<ReturnRewardsComponent>("Prefabs/Notice/WelcomeBackView");
        gift.Init(rewardIndex, endAction);
        gift.Popup();
    }

    public void Init(int rewardIndex, Action? endAction)
    {
        closeAction = endAction;
        // An index past the last rank gets the last rank's gift: 5 reads rank 2.
        returnConfigs = ConfigMan.Instance.GetReturnConfigs(Math.Min(rewardIndex, LastRank));
        rewardView = RewardView.Create(ndReward, returnConfigs, CellPitch, CellPitch, RewardItemType.Shop);
        rewardView.HideBg();
        // Fits the node to its rows: two give 2 * 180 + 16 = 376.
        ndReward.Height = rewardView.row * CellPitch + 16;
        AudioPlayer.Instance.PlayEffectByKey("welcome");
    }

    public void OnClaimClicked()
    {
        PlayClick();
        // Zip pairs by position and stops at the shorter side, so only a reward that has a cell is
        // claimed.
        foreach (var (reward, cell) in returnConfigs.Zip(rewardView.GetCells()))
            StoreMan.Instance.ClaimItemReward(reward.CreateItemCfg(), GAItemType.Return, "return_rewards", cell, null);
        Close();
    }
}
