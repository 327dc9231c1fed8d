/*
 * Shows one item config with its score and lets taps build up a choice of several items. The list
 * of chosen items belongs to the editor scene and is shared by the cells; a tap changes it,
 * dispatches UpdateHoleItem so that started cells redraw their marks, and then tells the scene.
 * Init must come before Refresh.
 */
namespace Vorn.Game.GameEditor;

/// <summary>A cell of the item palette. A tap adds its item to the editor's choice, or takes it out.</summary>
public sealed class HoleItem : Component
{
    public Image spImage = null!;
    public Node selectedImage = null!;
    public Label lblScore = null!;
    public HoleItemConfig itemConfig = null!;

    private static HoleEditorScene Editor => HoleEditorScene.Instance!;

    public void Init(HoleItemConfig config)
    {
        itemConfig = config;
        Refresh();
    }

    public void Refresh()
    {
        HoleHelper.SetItemImage(spImage, itemConfig.id, itemConfig.image);
        lblScore.Text = $"{itemConfig.score}";
        selectedImage.Active = IsContainSelectedHoleItem(itemConfig.id);
    }

    public bool IsContainSelectedHoleItem(int id) => Editor.selectHoleItemConfigs.Exists(item => item.id == id);

    public void OnSelectItem()
    {
        // Remove returns false if the item was not in the list, and only then is it added, so one
        // call both tests and takes out.
        if (!Editor.selectHoleItemConfigs.Remove(itemConfig))
            Editor.selectHoleItemConfigs.Add(itemConfig);
        TTEventDispatcher.Instance.DispatchEvent(Constant.UpdateHoleItem);
        Editor.OnSelectItemChanged();
    }

    protected override void OnStarted() => this.Listen(Constant.UpdateHoleItem, Refresh);
}
