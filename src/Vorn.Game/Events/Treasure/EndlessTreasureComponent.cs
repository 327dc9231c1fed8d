/*
 * Lays out the steps from the player's current one to the end of the table and keeps the ladder in
 * order as they are taken. A step advances the player's index first and then calls `MoveUp`, which
 * drops the top entry and refreshes the locks from that index.
 */
namespace Vorn.Game.Events;

/// <summary>A ladder of packs, taken one at a time from the top; each that is taken lets the next move up.</summary>
public sealed class EndlessTreasureComponent : OfferDialog
{
    private const float CELL_HEIGHT = 330;
    private const int StepsInSight = 3;
    private const float MoveDuration = 0.2f;

    public Label lblTime = null!;
    public Node ndContent = null!;

    /// <summary>The steps still to take, the open one first.</summary>
    public readonly List<EndlessTreasureItem> ndItems = [];

    public static void CreateAndPop(Action? end) => Open("Prefabs/Shop/ShopFreePackView", end);

    /// <summary>
    /// Needs a step in the list and the index already advanced; otherwise the new top step would
    /// stay locked.
    /// </summary>
    public void MoveUp()
    {
        ndItems[0].Node.Active = false;
        ndItems.RemoveAt(0);
        if (ndItems.Count == 0)
        {
            Log.Error("endless treasure move up close 2");
            Close();
            return;
        }

        // Runs before the loop so that the step just coming into sight is already active and
        // slides up too, while hidden ones simply jump.
        ShowFirstSteps();
        foreach (var (place, step) in ndItems.Index())
        {
            step.RefreshLock();
            if (step.Node.Active)
                step.Node.MoveLocalTo(PositionOf(place), MoveDuration);
            else
                step.Node.LocalPosition = PositionOf(place);
        }
    }

    protected override void OnCreated()
    {
        TimeMan.Instance.TryResetEndlessTreasure();
        var tables = ConfigMan.Instance;
        for (var index = PlayerMan.Instance.player.currentTreasureIndex; index < tables.GetEndlessTreasuresCount(); index++)
        {
            // The place counts from the open step, not from the table: at index 4 the first step
            // made stands at 0, the next at -330.
            var step = Utils.Instance.CreateGameObject("Prefabs/Shop/FreePackItem", ndContent, PositionOf(ndItems.Count));
            ndItems.Add(step.Get<EndlessTreasureItem>());
            ndItems[^1].Init(tables.GetEndlessTreasures(index + 1), index, this);
        }

        ShowFirstSteps();
    }

    protected override void OnFrame() => lblTime.ShowTime(TimeMan.Instance.GetEndlessTreasureLeftTimeSec());

    private static Vector3 PositionOf(int place) => new(0, -place * CELL_HEIGHT, 0);

    private void ShowFirstSteps()
    {
        var shown = Math.Min(StepsInSight, ndItems.Count);
        foreach (var (place, step) in ndItems.Index())
            (step.Node.Active, step.ndNext.Active) = (place < shown, place < shown - 1);
    }
}
