/*
 * Places up to six product cells under storeContainer, row by row in list order, and hands each
 * its config and index.
 */
namespace Vorn.Game.Home;

/// <summary>A page of products in a grid, where the special offer takes a whole column.</summary>
public sealed class VornShopPageComponent : Component
{
    public const int COL_COUNT = 3;
    public const int ROW_COUNT = 2;
    private static readonly Vector2 Pitch = new(280, 260);

    public Node storeContainer = null!;
    public IReadOnlyList<StoreConfig> storeConfigs = [];

    public void InitWith(IReadOnlyList<StoreConfig> configs)
    {
        storeConfigs = configs;
        var (made, hasOffer) = (0, false);
        for (var r = 0; r < ROW_COUNT; r++)
        {
            // With the offer at index 0, it stands in column 0 at y 0, so the second row starts at
            // column 1 and five cells are made; plain tiles sit at y 130 and -130.
            for (var c = hasOffer ? 1 : 0; c < COL_COUNT; c++)
            {
                // A list shorter than the page gives null here, and the cell is still made and
                // initialised with it.
                var row = configs.ElementAtOrDefault(made);
                var isOffer = row?.type == StoreType.SpecialOffer;
                hasOffer |= isOffer;

                var cell =
                    (isOffer ? ShopCells.TallTile() : ShopCells.Tile()).At((c - 1) * Pitch.X, isOffer ? 0 : (0.5f - r) * Pitch.Y);
                cell.SetParent(storeContainer);
                cell.Get<VornShopItemComponent>().Init(row, made++);
            }
        }
    }
}
