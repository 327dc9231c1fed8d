/*
 * Places coins by trial. FindValidPositions draws points from the rectangle around all the floor
 * boxes, and IsPositionValid keeps those that lie on a tile, away from its edges, outside the
 * items and far enough from earlier points. The spots found have height 0. Floor boxes are treated
 * as lying along the axes, while items may be turned.
 */
namespace Vorn.Game.Level;

/// <summary>Finds spots for coins: inside the floor's larger tiles, off other things and apart from each other.</summary>
public static class PositionGenerator
{
    /// <summary>A floor box in world space.</summary>
    public readonly record struct BoxColliderData(Vector3 center, Vector3 size);

    /// <summary>Up to <paramref name="count"/> spots; fewer when the attempts run out.</summary>
    public static List<Vector3> FindValidPositions(List<BoxCollider>? colliders, List<ItemData> items, int count,
        float minDistance, float margin, int maxAttemptsPerPoint)
    {
        var results = new List<Vector3>();
        if (colliders is not { Count: > 0 })
            return results;

        var boxes = ConvertColliders(colliders);
        var area = CalculateTotalBounds(boxes);
        // All the points share one budget: 10 coins with 30 attempts each allow 600 draws, and a
        // hard point may use up those of others. A count of 0 gives an empty list.
        for (var attempts = count * maxAttemptsPerPoint * 2; attempts > 0 && results.Count < count; attempts--)
        {
            // The rectangle also spans gaps between tiles; points that land there fail the floor
            // test.
            var point = new Vector3(Rand.Range(area.Min.X, area.Max.X), 0, Rand.Range(area.Min.Z, area.Max.Z));
            if (IsPositionValid(point, boxes, items, results, minDistance, margin))
                results.Add(point);
        }

        return results;
    }

    public static List<BoxColliderData> ConvertColliders(List<BoxCollider> colliders) =>
        colliders.ConvertAll(box => new BoxColliderData(box.WorldCentre, box.Size));

    /// <summary>
    /// Aggregate without a seed throws on an empty sequence, so no boxes give a default value
    /// instead.
    /// </summary>
    public static Bounds CalculateTotalBounds(List<BoxColliderData> colliders) => colliders.Count == 0
        ? default
        : Bounds.FromMinMax(
            colliders.Select(box => box.center - box.size / 2).Aggregate(Vector3.Min),
            colliders.Select(box => box.center + box.size / 2).Aggregate(Vector3.Max));

    public static bool IsPositionValid(Vector3 point, List<BoxColliderData> colliders, List<ItemData> items,
        List<Vector3> existingPositions, float minDistance, float margin)
    {
        var onFloor = false;
        foreach (var box in colliders)
        {
            if (!IsPointInBox(point, box.center, box.size))
                continue;
            // One tile is enough to reject the point, so where tiles overlap it must be clear of
            // the edges of each that holds it.
            if (IsNearEdge(point, box, margin))
                return false;
            onFloor = true;
        }

        return onFloor
            && !items.Exists(item => IsPointInOBB(point.OnFloor(), item.position, item.size, item.rotation))
            && existingPositions.TrueForAll(other => Flat.Distance(other, point) >= minDistance);
    }

    /// <summary>
    /// Height is ignored, and a point exactly on the edge is inside.
    /// </summary>
    public static bool IsPointInBox(Vector3 point, Vector3 center, Vector3 size) =>
        MathF.Abs(point.X - center.X) <= size.X / 2 && MathF.Abs(point.Z - center.Z) <= size.Z / 2;

    /// <summary>
    /// Turns the offset back into the item's own axes, where half the size is the limit. The
    /// conjugate undoes the turn for unit quaternions only. Height counts here, so a floor point
    /// beneath a raised item passes.
    /// </summary>
    public static bool IsPointInOBB(Vector3 point, Vector3 center, Vector3 size, Quaternion rotation) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Vector3.Transform(point - center, Quaternion.Conjugate(rotation))), size / 2);

    public static bool IsNearEdge(Vector3 point, BoxColliderData collider, float margin)
    {
        // The inset is the distance to the nearest side on each axis. With a margin of 1, a tile 4
        // wide accepts points less than 1 from its centre line, and a tile 2 wide accepts none.
        var inset = collider.size / 2 - Vector3.Abs(point - collider.center);
        return inset.X <= margin || inset.Z <= margin;
    }
}
