/*
 * Shows one step's rewards and price, and takes the step when its button is clicked. `Init` fills
 * the cells and sets the lock by comparing the step's index with the player's. A click on an
 * unlocked step leads to `Buy` or `Claim`; both advance the player's index before `Refresh` lets
 * the dialog move the ladder up.
 */
namespace Vorn.Game.Events;

/// <summary>One step of the endless treasure: up to three rewards, free or for money.</summary>
public sealed class EndlessTreasureItem : Component
{
    public const int Cells = 3;

    /// <summary>Where the cells stand, by how many are used.</summary>
    private static readonly float[][] CellPlaces = [[], [0], [-100, 100], [-170, 0, 170]];

    public readonly Image[] spItems = new Image[Cells];
    public readonly Label[] lblItems = new Label[Cells];
    public Node ndPurchaseBg = null!;
    public Node ndNormalBg = null!;
    public Node? ndLock;
    public Animator? lockAnimator;
    public Label lblPrice = null!;

    /// <summary>Points to the next step.</summary>
    public Node ndNext = null!;

    public bool locked;
    public int index;

    private EndlessTreasureComponent treasure = null!;
    private List<RewardConfig> endlessTreasureConfigs = [];

    /// <summary>
    /// The first row's price decides for the whole step, so a step needs at least one row.
    /// </summary>
    private bool IsPaid => endlessTreasureConfigs[0].price > 0;

    public void Init(List<RewardConfig> rows, int stepIndex, EndlessTreasureComponent dialog)
    {
        (endlessTreasureConfigs, index, treasure) = (rows, stepIndex, dialog);
        // `locked` is still false here on a new step, so a padlock appears or stays away without
        // the opening animation.
        RefreshLock();
        (ndPurchaseBg.Active, ndNormalBg.Active) = (IsPaid, !IsPaid);
        lblPrice.Text = IsPaid ? Price.Of(rows[0].price) : Terms.Get("free");

        // Two rows give the places -100 and 100 and hide the third cell; rows beyond the third get
        // no cell.
        var places = CellPlaces[Math.Min(rows.Count, Cells)];
        for (var cell = 0; cell < Cells; cell++)
        {
            var (icon, amount) = (spItems[cell].Node, lblItems[cell].Node);
            icon.Active = amount.Active = cell < places.Length;
            if (!icon.Active)
                continue;

            icon.At(places[cell], icon.AnchoredPosition.Y);
            amount.At(places[cell], amount.AnchoredPosition.Y);
            RewardsView.ShowIcon(spItems[cell], rows[cell]);
            lblItems[cell].Text = RewardsView.AmountOf(rows[cell]);
        }
    }

    public void RefreshLock()
    {
        var wasLocked = locked;
        // With the player at index 4, step 4 is open and step 5 locked. Once the index reaches 5,
        // step 5 goes from locked to open and its padlock stays active just long enough to spring.
        locked = PlayerMan.Instance.player.currentTreasureIndex < index;

        // A padlock that springs open hides itself afterwards.
        var springsOpen = wasLocked && !locked && lockAnimator != null;
        ndLock?.Active = locked || springsOpen;
        if (springsOpen)
            lockAnimator!.Trigger("Unlock");
    }

    /// <summary>Moves the ladder up, as after this step has been taken.</summary>
    public void Refresh() => treasure.MoveUp();

    public void OnPurchaseClicked()
    {
        PlayClick();
        if (locked)
            return;

        if (IsPaid)
            Buy();
        else
            PurchaseResultComponent.CreateAndPop(endlessTreasureConfigs, Terms.Get("notice"), _ => Claim());
    }

    private void Buy() => StoreMan.Instance.Purchase(StoreMan.Instance.GetStoreConfigByType(StoreType.EndlessTreasure)!.pid, _ =>
    {
        PlayerMan.Instance.AddEndlessTreasureIndex();
        Refresh();
    });

    private void Claim()
    {
        var items = endlessTreasureConfigs.Select(row => row.CreateItemCfg());
        // The index advances through `record`, so it must have run by the time `Refresh` updates
        // the locks.
        StoreMan.Instance.ClaimAndRecord(items, GAItemType.FreePack, "endless_treasure",
            record: PlayerMan.Instance.AddEndlessTreasureIndex);
        Refresh();
    }
}
