namespace Vorn.Game.Level;

/// <summary>Lifts a new object onto whatever it overlaps.</summary>
public static class PlacementCalculator
{
    private const int MaxPasses = 100;

    public static Vector3 CalculatePlacement(Vector3 initialPosition, Vector3 size, Quaternion rotation, List<ItemData> items)
    {
        var position = initialPosition;
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            var box = CalculateRotatedBounds(position, size, rotation);
            var lift = 0f;
            foreach (var item in items)
            {
                // Most of a level is far away, and turning a box costs more than ruling it out.
                if (Flat.Distance(item.position, position) > (item.size + size).Length() * 2)
                    continue;
                var other = CalculateRotatedBounds(item.position, item.size, item.rotation);
                if (CheckOverlapXZ(box, other))
                    lift = MathF.Max(lift, other.Max.Y - box.Min.Y);
            }

            if (position.Y + lift == position.Y)
                break;
            position.Y += lift;
        }

        return position;
    }

    /// <summary>The upright box around a turned box that stands on the position.</summary>
    public static Bounds CalculateRotatedBounds(Vector3 position, Vector3 size, Quaternion rotation) =>
        BombPlaceGenerator.CalculateRotatedBounds(
            position + Vector3.Transform(new Vector3(0, size.Y / 2, 0), rotation), size, rotation);

    public static bool CheckOverlapXZ(Bounds a, Bounds b) => HoleHelper.CheckXZOverlap(a, b);
}
