/*
 * Sets out bombs, coins and the streak's timers and powers as GameProp nodes. Bombs and coins are
 * fitted around the placed items and the hole, so itemGroups and ndBlackHole must be ready before
 * them. DrawCoins also reads ndBombs, which DrawBombs fills, so bombs must be drawn first for the
 * coins to avoid them. The streak's pickups are instead placed around the hole, starting from its
 * rim radius.
 */
namespace Vorn.Game.Level;

// Bombs, coins and the win streak's pickups, which are scattered anew for every try.
public sealed partial class TripleScene
{
    private const float MinBombSize = 0.9f;
    private const float BombTargetDistance = 2;
    private const float BombEdgePadding = 0.5f;
    private const float HoleSizeForBombs = 0.8f;
    private const int FirstCoinLevel = 3;
    private const int FirstRichLevel = 16;
    private const float MinCoinSize = 0.6f;
    private const float MaxCoinSize = 1.5f;
    private const float CoinThickness = 0.4f;
    private const float CoinDistance = 1;
    private const float CoinMargin = 0.6f;
    /// <summary>
    /// A box of 3 reaches 1.5 to each side of the hole's centre, against 0.4 for bombs, so coins
    /// keep further away.
    /// </summary>
    private const float HoleSizeForCoins = 3;
    private const int PlacementAttempts = 1000;
    private const float PickupGap = 0.2f;
    private const float PickupSpacing = 0.5f;
    private const int PickupAttempts = 100;

    private static readonly Vector3 PickupSize = new(0.28f, 0.34f, 0.28f);

    /// <summary>By the length of the streak.</summary>
    private static readonly (int Timers, int Powers)[] StreakPickups = [(0, 0), (0, 1), (1, 1), (1, 2), (2, 2), (3, 3)];

    public readonly List<Node> ndBombs = [];
    public readonly List<Node> ndCoins = [];

    /// <summary>
    /// With no item groups this is 0 rather than an exception from Max, and both size pickers then
    /// fall back to their minimum.
    /// </summary>
    private float LargestItemSize => itemGroups.Select(group => group.Row.GetMid() * CatalogueUnit).DefaultIfEmpty().Max();

    /// <summary>
    /// The upper bound never drops below the lower: a largest item of 0.5 gives 0.9 to 0.9, one of
    /// 2 gives 0.9 to 2.
    /// </summary>
    public float RandomBombSize() => Rand.Range(MinBombSize, MathF.Max(LargestItemSize, MinBombSize));

    public float RandomCoinSize() => Rand.Range(MinCoinSize, Math.Clamp(LargestItemSize, MinCoinSize, MaxCoinSize));

    public void DrawBombs()
    {
        // One size serves the whole batch, since the generator takes a single size; coins each get
        // their own.
        var size = RandomBombSize();
        foreach (var position in GenerateBombPositions(size, config.bomb))
            ndBombs.Add(CreateGameProp(LevelPieces.Bomb, position, Quaternion.Identity, size));
    }

    public List<Vector3> GenerateBombPositions(float bombSize, int count)
    {
        var obstacles = GetItemObstacles().ToList();
        obstacles.Add(new(ndBlackHole.Position, new Vector3(HoleSizeForBombs), Quaternion.Identity, ObjectType.Other));
        return BombPlaceGenerator.GenerateTypeCPositions(
            obstacles, new Vector3(bombSize), count, validMainColliders, BombTargetDistance, BombEdgePadding, PlacementAttempts);
    }

    public void DrawCoins()
    {
        if (config.id < FirstCoinLevel)
            return;
        List<ItemData> obstacles =
        [
            .. GetItemObstacles().Select(item => new ItemData(item.position, item.size, item.rotation)),
            new(ndBlackHole.Position, new Vector3(HoleSizeForCoins), Quaternion.Identity),
            .. ndBombs.Select(bomb => new ItemData(bomb.Position, bomb.Get<ModelRenderer>().Bounds.Size, bomb.LocalRotation)),
        ];
        // Levels 3 to 15 ask for the smaller batch, level 16 and up for the larger.
        var count = config.id < FirstRichLevel ? Rand.Range(4, 8) : Rand.Range(12, 16);
        var spots = PositionGenerator.FindValidPositions(
            validMainColliders, obstacles, count, CoinDistance, CoinMargin, PlacementAttempts);
        foreach (var spot in spots)
        {
            var scale = RandomCoinSize();
            var size = new Vector3(1, CoinThickness, 1) * scale;
            var position = PlacementCalculator.CalculatePlacement(spot, size, Quaternion.Identity, obstacles);
            ndCoins.Add(CreateGameProp(LevelPieces.Gold, position, Quaternion.Identity, scale));
        }
    }

    public void DrawGameProp()
    {
        if (config.id < Constant.StreakWinUnlockLevel)
            return;
        // A streak beyond the table uses its last row, so 9 gives three timers and three powers; a
        // streak of 0 asks for none.
        var (timers, powers) = StreakPickups[Math.Clamp(continuousWinCount, 0, StreakPickups.Length - 1)];
        var placements = TimerPlaceGenerator.GenerateObjectsAroundPoint(
            ndBlackHole.Position, holeRimRadius + PickupGap, timers + powers, PickupSize, PickupSpacing, PickupAttempts);
        // The first placements become timers and the rest powers: a streak of 3 reads (1, 2), so
        // index 0 is a timer and 1 and 2 are powers.
        foreach (var (index, placement) in placements.Index())
            CreateGameProp(index < timers ? LevelPieces.Timer : LevelPieces.Power, placement.position, placement.rotation, 1);
    }

    private IEnumerable<ExistingObject> GetItemObstacles() =>
        from kind in itemGroups
        let type = IsTargetItem(kind.Row.id) ? ObjectType.Target : ObjectType.Other
        from placement in kind.Placements
        select new ExistingObject(placement.pos.ToVector3(), SizeOf(kind.Row), Maths.Euler(placement.r.ToVector3()), type);

    private Node CreateGameProp(string prefab, Vector3 position, Quaternion rotation, float scale)
    {
        var node = CreateGameObject(prefab, ndGameView, position, rotation, scale);
        node.Add(new GameProp { itemId = currentItemId++ });
        return node;
    }
}
