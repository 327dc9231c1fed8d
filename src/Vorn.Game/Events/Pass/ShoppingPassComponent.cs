/*
 * Opens the pass's page, replaces a finished period first, and then fills a recycling list whose
 * cells build their rows on demand. The page's own Refresh redraws only the progress bar and the
 * purchase button; the tier and bonus rows listen for the same update event and redraw themselves.
 * The page closes itself when the period runs out.
 */
namespace Vorn.Game.Events;

/// <summary>The pass's page: a title row, a row for each tier with its free and its paid reward, and the bonus.</summary>
public sealed class ShoppingPassComponent : EventBoard
{
    internal const string Path = "Vorn/Prefabs/ShoppingPass/ShoppingView";

    public RecyclingList mLoopListView = null!;
    public Image spCurrentProgress = null!;
    public Label lblProgress = null!;
    public Label lblTargetIndex = null!;
    public Node ndActivate = null!;
    public Node ndProgress = null!;

    private List<ShoppingPassConfig> shoppingPassConfigs = [];
    private List<RewardConfig> normalRewardConfigs = [];
    private List<RewardConfig> purchaseRewardConfigs = [];

    protected override long SecondsLeft => Pass.TimeLeft / 1000;

    private static ShoppingPassMan Pass => ShoppingPassMan.Instance;

    /// <summary>
    /// Row 0 is the title and tiers take rows 1 to Count, so the bonus follows at Count + 1. With
    /// 30 tiers it is row 31 of 32.
    /// </summary>
    private int BonusRow => shoppingPassConfigs.Count + 1;

    public static void CreateAndPop(bool showHelp, Action? endAction)
    {
        var page = Templates.Instantiate<ShoppingPassComponent>(Path);
        page.InitWith(showHelp, endAction);
        page.Popup();
    }

    public void InitWith(bool showHelp, Action? endAction)
    {
        closeAction = endAction;
        // Must come before LoadData, which takes the scroll position from the tiers reached; an
        // ended period would otherwise place the list by its old progress.
        Pass.TryResetShoppingPass();
        LoadData();
        this.Listen(Constant.UpdatePassingShop, Refresh);
        Refresh();
        if (showHelp)
            ShowRulesSoon();
    }

    public void PurchaseClicked()
    {
        PlayClick();
        ShoppingPassPurchaseComponent.CreateAndPop(null);
    }

    protected override void ShowRules() => ShoppingPassHelpComponent.CreateAndPop(null);

    protected override void OnFrame()
    {
        base.OnFrame();
        // A period that was never started has an end time of 0, so it too counts as run out here.
        if (Pass.TimeLeft > 0)
            return;

        Pass.TryResetShoppingPass();
        Close();
    }

    /// <summary>A cell of the list keeps one row of each kind that it has shown.</summary>
    private static Node ShowRow(Node cell, string kind, Func<Node> build)
    {
        // The row is named after its kind so that the next lookup finds it instead of building
        // another. Rows of other kinds are hidden, not removed, so a cell that goes from tier to
        // bonus and back reuses its first tier row.
        var row = cell.FindNode(kind) ?? build().Named(kind).Do(built => built.SetParent(cell));
        foreach (var child in cell.Children)
            child.Active = child == row;
        return row;
    }

    private void LoadData()
    {
        var tables = ConfigMan.Instance;
        (shoppingPassConfigs, normalRewardConfigs, purchaseRewardConfigs) =
            (tables.shoppingPassConfigs, tables.shoppingPassNormalConfigs, tables.shoppingPassPurchaseConfigs);

        // With 5 tiers reached this gives row 4, so finished tiers 4 and 5 stand before tier 6,
        // which is in progress. With none reached it gives -1, which the scroll below raises to 0.
        var topRow = Math.Min(BonusRow, Pass.ReachedTiers - 1);
        mLoopListView.Show(BonusRow + 1, FillRow);
        mLoopListView.ScrollTo(Math.Max(topRow, 0));
        Log.Info($"currentIndex:{topRow}");
    }

    private void FillRow(Node cell, int row)
    {
        // The three tables are matched by position: row 1 reads index 0 of each. They must
        // therefore have the same order, and a reward for each tier.
        if (row == 0)
            ShowRow(cell, "PassTitle", ShoppingPassRows.Title);
        else if (row == BonusRow)
            ShowRow(cell, "PassBonus", ShoppingPassRows.Bonus).Get<ShoppingPassBonusItem>().Refresh();
        else
            ShowRow(cell, "PassItem", ShoppingPassRows.Tier).Get<ShoppingPassItem>()
                .Init(shoppingPassConfigs[row - 1], normalRewardConfigs[row - 1], purchaseRewardConfigs[row - 1]);
    }

    private void Refresh()
    {
        lblProgress.Text = Pass.IsShoppingPassFull()
            ? Terms.Get("full")
            : $"{Pass.GetCurrentScore()}/{Pass.GetCurrentTargetScore()}";
        spCurrentProgress.FillAmount = Pass.TierProgress;
        // Shows the tier being filled: 6 when 5 are reached. Once all are complete it stays at the
        // last tier's number.
        lblTargetIndex.Text = $"{Math.Min(Pass.ReachedTiers + 1, shoppingPassConfigs.Count)}";

        ndActivate.Active = !PlayerMan.Instance.player.spPurchased;
        // Without the purchase button beside it, the progress group moves from its laid-out x of
        // -128 to the middle.
        if (!ndActivate.Active)
            ndProgress.AnchoredPosition = ndProgress.AnchoredPosition with { X = 0 };
    }
}

/// <summary>The pass's rules.</summary>
public sealed class ShoppingPassHelpComponent : EventRulesComponent
{
    internal const string Path = "Vorn/Prefabs/ShoppingPass/PassGuideView";

    public static void CreateAndPop(Action? end) => Create<EventRulesComponent>(Path, end).Popup();
}
