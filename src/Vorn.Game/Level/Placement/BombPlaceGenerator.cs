/*
 * Places bombs by trial: GenerateTypeCPositions draws a candidate, IsPositionValid accepts or
 * rejects it, and accepted spots count as obstacles for the next. Candidates come from around an
 * object of type Other or from anywhere on a floor box. Both generators can return a spot that
 * doesn't fit, so their results need that check. Room holds the rule they share: how far an
 * object's centre must stay from a floor box's edges. PlacementCalculator also uses
 * CalculateRotatedBounds.
 */
namespace Vorn.Game.Level;

/// <summary>Finds spots for bombs: well inside the floor, mostly among other things, never close to a target.</summary>
public static class BombPlaceGenerator
{
    private const float NearChance = 0.8f;
    /// <summary>
    /// These limit the size of the disk, not the distance from the anchor: a radius of 2 and a
    /// random value of 0.04 give a distance of 0.4.
    /// </summary>
    private const float MinNearRadius = 1;
    private const float MaxNearRadius = 3;

    /// <summary>
    /// Lies outside any real floor box, so IsPositionValid rejects it and the draw counts as a
    /// miss.
    /// </summary>
    private static readonly Vector3 Nowhere = new(float.MinValue, 0, float.MinValue);

    /// <summary>Up to <paramref name="count"/> spots; it gives up after <paramref name="maxAttempts"/> misses in a row.</summary>
    public static List<Vector3> GenerateTypeCPositions(List<ExistingObject> existingObjects, Vector3 typeCSize, int count,
        List<BoxCollider> validColliders, float typeBAvoidRadius, float edgePadding, int maxAttempts)
    {
        var results = new List<Vector3>();
        if (count <= 0 || validColliders.Count == 0)
            return results;

        // Computed once, because every candidate is tested against the same boxes.
        var taken = existingObjects.ConvertAll(o => CalculateRotatedBounds(o.position, o.size, o.rotation));
        var targets = existingObjects.Where(o => o.type == ObjectType.Target).Select(o => o.position).ToList();
        var anchors = existingObjects.Where(o => o.type == ObjectType.Other).Select(o => o.position).ToList();

        // A hit resets the misses, so the total is at most count times maxAttempts draws: 100 for
        // 5 bombs and 20 attempts.
        for (var failures = 0; failures < maxAttempts && results.Count < count;)
        {
            var candidate = anchors.Count > 0 && Rand.Value < NearChance
                ? GenerateNearPosition(anchors[Rand.Range(0, anchors.Count)], validColliders, typeCSize, edgePadding)
                : GenerateRandomPosition(validColliders, typeCSize, edgePadding);
            if (!IsPositionValid(candidate, typeCSize, taken, targets, results, validColliders, typeBAvoidRadius, edgePadding))
            {
                failures++;
                continue;
            }

            results.Add(candidate);
            // Later bombs must not overlap this one.
            taken.Add(Standing(candidate, typeCSize));
            failures = 0;
        }

        return results;
    }

    /// <summary>The upright box around a turned box that is centred on the position.</summary>
    public static Bounds CalculateRotatedBounds(Vector3 position, Vector3 size, Quaternion rotation) =>
        new Bounds(Vector3.Zero, size).Transformed(Matrix4x4.CreateFromQuaternion(rotation) with { Translation = position });

    public static Vector3 GenerateNearPosition(Vector3 basePosition, List<BoxCollider> activeColliders, Vector3 objectSize,
        float edgePadding)
    {
        // The square root spreads the points evenly over the disk; without it they would crowd
        // around the centre.
        var inUnitDisk = Flat.Heading(Rand.Range(0, MathF.Tau)) * MathF.Sqrt(Rand.Value);
        var candidate = basePosition.OnFloor() + inUnitDisk * Rand.Range(MinNearRadius, MaxNearRadius);
        if (FitsInAny(candidate, objectSize, activeColliders, edgePadding))
            return candidate;

        // Off the floor, the candidate is pulled into the box whose node is nearest. The list must
        // not be empty, which GenerateTypeCPositions has already ensured.
        var nearest = activeColliders.MinBy(box => Vector3.DistanceSquared(box.Node.Position, candidate))!;
        return Room.In(nearest, objectSize, edgePadding).Clamp(candidate);
    }

    public static Vector3 GenerateRandomPosition(List<BoxCollider> activeColliders, Vector3 objectSize, float edgePadding)
    {
        var room = Room.In(activeColliders[Rand.Range(0, activeColliders.Count)], objectSize, edgePadding);
        // If the chosen box is too small for the object, the first one in the list with enough
        // room takes its place.
        for (var i = 0; room.IsEmpty && i < activeColliders.Count; i++)
            room = Room.In(activeColliders[i], objectSize, edgePadding);
        return room.IsEmpty ? Nowhere : new Vector3(Rand.Range(room.Min.X, room.Max.X), 0, Rand.Range(room.Min.Z, room.Max.Z));
    }

    public static bool IsPositionValid(Vector3 position, Vector3 size, List<Bounds> existingBounds, List<Vector3> typeBPositions,
        List<Vector3> existingResults, List<BoxCollider> activeColliders, float avoidRadius, float edgePadding)
    {
        var box = Standing(position, size);
        // Bombs keep their longer side plus the padding between centres: sides of 1 and 1.5 with a
        // padding of 0.5 give 2.
        var spacing = MathF.Max(size.X, size.Z) + edgePadding;
        // The floor test comes first, so Nowhere goes no further.
        return FitsInAny(position, size, activeColliders, edgePadding)
            && !existingBounds.Exists(other => other.Intersects(box))
            && typeBPositions.TrueForAll(target => Flat.Distance(target, position) >= avoidRadius)
            && existingResults.TrueForAll(other => Vector3.Distance(other, position) >= spacing);
    }

    /// <summary>
    /// Ignores the given height and rests an unturned box on the floor at 0.
    /// </summary>
    private static Bounds Standing(Vector3 position, Vector3 size) => new(position with { Y = size.Y / 2 }, size);

    private static bool FitsInAny(Vector3 position, Vector3 size, List<BoxCollider> boxes, float padding) =>
        boxes.Exists(box => Room.In(box, size, padding).Contains(position));

    /// <summary>Where in a floor box the centre of an object may lie.</summary>
    private readonly record struct Room(Vector3 Min, Vector3 Max)
    {
        public bool IsEmpty => Min.X > Max.X || Min.Z > Max.Z;

        public static Room In(BoxCollider box, Vector3 objectSize, float padding)
        {
            // The centre may move this far from the node's position: a box 10 wide, an object 2
            // wide and a padding of 1 leave 3 either way. A box 3 wide would give -0.5, which
            // inverts the range and makes the room empty. Only X and Z are ever compared.
            var reach = (box.Size - objectSize) / 2 - new Vector3(padding);
            return new Room(box.Node.Position - reach, box.Node.Position + reach);
        }

        public bool Contains(Vector3 point) => point.X >= Min.X && point.X <= Max.X && point.Z >= Min.Z && point.Z <= Max.Z;

        // Not Math.Clamp, which throws on the inverted range of an empty room.
        public Vector3 Clamp(Vector3 point) => new(
            point.X < Min.X ? Min.X : MathF.Min(point.X, Max.X), 0, point.Z < Min.Z ? Min.Z : MathF.Min(point.Z, Max.Z));
    }
}
