/*
 * Shows one grid element in the editor. Init keeps the brick and detail configs and derives the
 * sprite, scale and opacity from the detail; the getters hand both configs back, and give null
 * until Init has run.
 */
namespace Vorn.Game.Editor;

/// <summary>The picture of a grid element, as large as the cells that it covers.</summary>
public sealed class EditorElementView : Component
{
    private const float OverlapAlpha = 0.6f;

    public Image image = null!;
    public Label? lblText;

    private BrickConfig? brickConfig;
    private ElementDetailConfig? detailConfig;

    public void Init(BrickConfig brick, ElementDetailConfig detail)
    {
        (brickConfig, detailConfig) = (brick, detail);
        Utils.Instance.SetSpriteFrame(image, ItemConfig.SkinsAtlas, detail.image);
        // A negative x scale mirrors the picture: flipped, with width 2 and height 1, it becomes
        // (-2, 1, 1).
        image.Node.LocalScale = new Vector3(detail.flip ? -detail.GetWidth() : detail.GetWidth(), detail.GetHeight(), 1);
        image.Color = Color.White.WithAlpha(detail.overlap ? OverlapAlpha : 1);
    }

    public BrickConfig? GetBrickConfig() => brickConfig;

    public ElementDetailConfig? GetDetailConfig() => detailConfig;
}
