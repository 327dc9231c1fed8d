/*
 * Picks a shelf's template by its type: the four directional types share the moving shelf, and
 * types without a case get the plain one. The result is null where a template was not set.
 */
namespace Vorn.Game.Level;

/// <summary>Holds the template for each kind of shelf.</summary>
public sealed class PrefabFactory : Component
{
    public Node? plainShelf;
    public Node? movingShelf;
    public Node? singleShelf;
    public Node? fourShelf;
    public Node? fiveShelf;
    public Node? twoShelf;

    public Node? GetPrefab(WormType type) => type switch
    {
        WormType.ShelfLeft or WormType.ShelfRight or WormType.ShelfTop or WormType.ShelfBottom => movingShelf,
        WormType.ShelfSingle => singleShelf,
        WormType.Shelf4 => fourShelf,
        WormType.Shelf5 => fiveShelf,
        WormType.Shelf2 => twoShelf,
        _ => plainShelf,
    };
}
