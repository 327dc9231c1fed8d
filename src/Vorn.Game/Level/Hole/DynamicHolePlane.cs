/*
 * Replaces large floor colliders with a grid of small tiles and opens a hole by disabling the
 * tiles beneath it. InitializeWithColliders builds the tiles and files them by cell; after that,
 * set holeCenter and holeRadius and call UpdateHole whenever either changes. CleanUp destroys the
 * tiles and gives the floor back to the large colliders. Keep tileSize fixed between building and
 * cleaning up, because the cell keys depend on it.
 */
namespace Vorn.Game.Level;

/// <summary>
/// The floor as the physics knows it: small tiles, of which those under the hole are switched off. The ring around the
/// opening holds up what the missing tiles would let fall beside it.
/// </summary>
public sealed class DynamicHolePlane : Component
{
    /// <summary>Thick enough that nothing dropping from a tower passes through between two steps.</summary>
    private const float Thickness = 2;

    public float tileSize = 1;
    public float holeRadius = 1;
    public Vector3 holeCenter;
    public Vector3 lastHoleCenter;
    public List<BoxCollider> originalColliders = [];
    public readonly List<BoxCollider> tileColliders = [];
    public readonly List<BoxCollider> disabledColliders = [];

    private readonly Dictionary<(int X, int Z), List<BoxCollider>> tilesByCell = [];

    /// <summary>The squared distance, seen from above, from a point to a tile; 0 inside it.</summary>
    public static float SqrDistanceToCircle(BoxCollider col, Vector3 circleCenter) =>
        Vector2.Max(Vector2.Abs((circleCenter - col.WorldCentre).XZ()) - col.Size.XZ() / 2, Vector2.Zero).LengthSquared();

    public void InitializeWithColliders(List<BoxCollider> bigColliders)
    {
        // Must come before the list is replaced, since it re-enables the colliders of the previous
        // floor.
        CleanUp();
        originalColliders = [.. bigColliders];
        foreach (var collider in originalColliders)
        {
            collider.Enabled = false;
            SplitBigCollider(collider);
        }
    }

    public void SplitBigCollider(BoxCollider bigCol)
    {
        // Rounding up keeps a tile from exceeding tileSize: a side of 2.5 with tileSize 1 becomes
        // 3 tiles of about 0.83. UpdateHole's search range relies on this limit.
        var (nx, nz) = ((int)MathF.Ceiling(bigCol.Size.X / tileSize), (int)MathF.Ceiling(bigCol.Size.Z / tileSize));
        var size = new Vector3(bigCol.Size.X / nx, Thickness, bigCol.Size.Z / nz);
        var corner = (bigCol.Centre - bigCol.Size / 2).OnFloor();
        for (var i = 0; i < nx; i++)
            for (var j = 0; j < nz; j++)
            {
                var node = new Node($"Tile_{bigCol.Node.Name}_{i}_{j}", bigCol.Node)
                {
                    Tag = Tags.Ground,
                    LocalPosition = corner + size * new Vector3(i + 0.5f, 0, j + 0.5f),
                };
                var tile = node.Add(new BoxCollider(new Vector3(0, -Thickness / 2, 0), size) { Seams = BoxSides.All });
                tileColliders.Add(tile);
                // Filed once, by the world position of its middle, even where the tile reaches
                // into other cells. Tiles smaller than a cell can share one, hence the lists.
                var cell = CellOf(node.Position);
                if (!tilesByCell.TryAdd(cell, [tile]))
                    tilesByCell[cell].Add(tile);
            }
    }

    /// <summary>Switches off exactly the tiles that the hole's circle touches.</summary>
    public void UpdateHole()
    {
        lastHoleCenter = holeCenter;
        // Runs backwards because RemoveAt shifts the later entries. Tiles still under the hole
        // stay off throughout.
        for (var i = disabledColliders.Count - 1; i >= 0; i--)
        {
            if (IsUnderHole(disabledColliders[i]))
                continue;
            disabledColliders[i].Enabled = true;
            disabledColliders.RemoveAt(i);
        }

        // A touched tile's middle can lie half a tile beyond the radius. With radius 1, tileSize 1
        // and the hole at x = 0.2, the search spans -1.3 to 1.7, which is cells -2 to 1.
        var reach = new Vector3(holeRadius + tileSize / 2);
        var (min, max) = (CellOf(holeCenter - reach), CellOf(holeCenter + reach));
        for (var x = min.X; x <= max.X; x++)
            for (var z = min.Z; z <= max.Z; z++)
                if (tilesByCell.TryGetValue((x, z), out var tiles))
                    SwitchOffUnderHole(tiles);
    }

    public void CleanUp()
    {
        foreach (var tile in tileColliders)
            tile.Node.Destroy();
        foreach (var collider in originalColliders)
            collider.Enabled = true;
        // The three collections go together, so that UpdateHole cannot reach a destroyed tile.
        tileColliders.Clear();
        disabledColliders.Clear();
        tilesByCell.Clear();
    }

    /// <summary>
    /// Floor, unlike a plain cast, keeps -0.3 in cell -1 instead of merging it with cell 0.
    /// </summary>
    private (int X, int Z) CellOf(Vector3 point) => ((int)MathF.Floor(point.X / tileSize), (int)MathF.Floor(point.Z / tileSize));

    private bool IsUnderHole(BoxCollider tile) => SqrDistanceToCircle(tile, holeCenter) <= holeRadius * holeRadius;

    private void SwitchOffUnderHole(List<BoxCollider> tiles)
    {
        foreach (var tile in tiles)
        {
            // Skipping tiles that are already off keeps each one in disabledColliders only once.
            if (!tile.Enabled || !IsUnderHole(tile))
                continue;
            tile.Enabled = false;
            disabledColliders.Add(tile);
        }
    }
}
