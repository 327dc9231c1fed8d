/*
 * Places up to the requested number of objects on one circle by drawing random angles until one
 * keeps its distance from the objects already accepted, so the result can hold fewer than asked
 * for.
 */
namespace Vorn.Game.Level;

/// <summary>Scatters the win streak's pickups on a circle.</summary>
public static class TimerPlaceGenerator
{
    private const float SpacingPerSize = 0.75f;

    public static List<ObjectPlacement> GenerateObjectsAroundPoint(Vector3 center, float radius, int count, Vector3 fixedSize,
        float minSpacing, int maxAttemptsPerObject)
    {
        var results = new List<ObjectPlacement>();
        // Only the larger of X and Z counts: a size of 2 by 1 gives 2 * 0.75 = 1.5, which
        // minSpacing can raise but not lower.
        var spacing = MathF.Max(MathF.Max(fixedSize.X, fixedSize.Z) * SpacingPerSize, minSpacing);
        for (var i = 0; i < count; i++)
            if (!TryPlace())
                Log.Warning($"Failed to place object {i} after {maxAttemptsPerObject} attempts");
        return results;

        bool TryPlace()
        {
            for (var attempt = 0; attempt < maxAttemptsPerObject; attempt++)
            {
                var position = center + Flat.Heading(Rand.Range(0, MathF.Tau)) * radius;
                var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rand.Range(0, MathF.Tau));
                // The attempt is spent even when the spot is refused, which bounds the loop on a
                // crowded circle.
                if (results.Exists(other => Flat.Distance(other.position, position) < spacing))
                    continue;
                results.Add(new ObjectPlacement(position, rotation));
                return true;
            }

            return false;
        }
    }
}
