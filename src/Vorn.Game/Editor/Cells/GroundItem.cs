/*
 * Shows one ground config in the palette and lets a tap choose it. The choice is held by the
 * editor scene, not by the cell; a tap stores it there and dispatches UpdateGround, on which the
 * started cells refresh and the mark moves. Init must come first, as Refresh reads the config.
 */
namespace Vorn.Game.GameEditor;

/// <summary>A cell of the ground palette. A tap makes its tile the editor's brush.</summary>
public sealed class GroundItem : Component
{
    public Image spImage = null!;
    public Node selectedImage = null!;
    public Label lblName = null!;
    public GroundConfig groundConfig = null!;

    private static HoleEditorScene Editor => HoleEditorScene.Instance!;

    public void Init(GroundConfig config)
    {
        groundConfig = config;
        Refresh();
    }

    public void Refresh()
    {
        Utils.Instance.SetSpriteFrame(spImage, HoleHelper.GetThemeGroundAtlas(groundConfig.id), groundConfig.image);
        lblName.Text = groundConfig.image.Replace('_', ' ');
        // With no ground chosen the left side is null, which equals no id, so the cell stays
        // unmarked.
        selectedImage.Active = Editor.selectGroundConfig?.id == groundConfig.id;
    }

    public void OnSelectItem()
    {
        // Stored before the dispatch, because the listening cells compare themselves with it.
        Editor.selectGroundConfig = groundConfig;
        TTEventDispatcher.Instance.DispatchEvent(Constant.UpdateGround);
        Editor.OnSelectGroundChanged();
    }

    protected override void OnStarted() => this.Listen(Constant.UpdateGround, Refresh);
}
