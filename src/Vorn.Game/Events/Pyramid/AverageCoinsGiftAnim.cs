/*
 * Runs in two steps: InitRankConfigs lays out the portraits, then ShowFinalCoins plays the
 * countdown and reveals the claim button. The click hands control back through endAction, with
 * which PyramidComponent pays the share.
 */
namespace Vorn.Game.Events;

/// <summary>Shows the pyramid's winners, and counts the prize down to the player's share.</summary>
public sealed class AverageCoinsGiftAnim : Component
{
    internal const string Path = "Vorn/Prefabs/Battle/BattleGiftView";

    private const int col = 5;
    /// <summary>
    /// Multiplies the column index, so it is the horizontal step; colOffset is the vertical one.
    /// </summary>
    private const float rowOffset = 110;
    private const float colOffset = 110;

    public Func<Node> ndAvatarPrefab = null!;
    public Node ndContainer = null!;
    public Label lblCoins = null!;
    public Label lblTips = null!;
    public Node ndClaim = null!;

    private Action? endAction;

    public void InitRankConfigs(List<RankConfig> winners)
    {
        lblTips.Text = Terms.Get("battle_revive", winners.Count - 1);
        // Seven winners give 5 columns and (7 + 4) / 5 = 2 rows. An empty list gives 0 columns,
        // but then the loop that divides by them never runs.
        var (columns, rows) = (Math.Min(winners.Count, col), (winners.Count + col - 1) / col);
        foreach (var (index, winner) in winners.Index())
        {
            var (i, j) = Math.DivRem(index, columns);
            // Centres the grid on the container. The last of seven has i = 1 and j = 1, which puts
            // it at x = -110, y = -55.
            var cell = ndAvatarPrefab().Scale(0.8f).At((j - (columns - 1) / 2f) * rowOffset, ((rows - 1) / 2f - i) * colOffset);
            cell.PoppingIn(0.05f * index).SetParent(ndContainer);
            cell.Get<AvatarAndFrame>().Init(winner);
        }
    }

    public void ShowFinalCoins(int coins, Action end)
    {
        endAction = end;
        lblCoins.Text = $"{PyramidMan.Prize}";
        ndClaim.Active = false;
        var counter = lblCoins.Node.Get<NumberAnimation>();
        counter.Init("", "");
        // One second of counting fits in the two-second wait that follows it, so the final share
        // is on show before the claim button.
        counter.time = 1;
        Node.Sequence()
            .Wait(0.7f)
            .Call(() => AudioPlayer.Instance.PlayEffectByKey("chest_opened"))
            .Wait(1.5f)
            .Call(() =>
            {
                AudioPlayer.Instance.PlayEffectByKey("coin_click");
                counter.PlayNumAnim(PyramidMan.Prize, coins, null);
            })
            .Wait(2)
            .Call(() => ndClaim.Active = true);
    }

    public void OnClaimClicked()
    {
        PlayClick();
        endAction?.Invoke();
    }
}
