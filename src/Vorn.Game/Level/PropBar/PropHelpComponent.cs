/*
 * Shows a scrolling list with one row for each prop config that is not hidden. CreateAndPop builds
 * the dialog, fills it and then opens it; the list fetches its rows by index from the filtered
 * configs through a callback.
 */
namespace Vorn.Game.Level;

/// <summary>Explains every prop.</summary>
public sealed class PropHelpComponent : CallbackDialog
{
    public RecyclingList mLoopListView = null!;

    private List<PropConfig> propConfigs = [];

    public static void CreateAndPop(Action? end = null)
    {
        var dialog = Create<PropHelpComponent>("Prefabs/Prop/PropHelpView");
        dialog.InitWith(end);
        dialog.Popup();
    }

    public void InitWith(Action? end)
    {
        (closeAction, propConfigs) = (end, FilterPropConfigs());
        // The rows index into propConfigs, so it has to be assigned before the list is shown with
        // its count.
        mLoopListView.Show<PropHelpItem>(propConfigs.Count, OnGetItemByIndex);
    }

    public List<PropConfig> FilterPropConfigs() => ConfigMan.Instance.itemConfigs.FindAll(config => !config.hidden);

    private void OnGetItemByIndex(PropHelpItem cell, int index) => cell.Init(propConfigs[index]);
}

/// <summary>One row of the list of props.</summary>
public sealed class PropHelpItem : Component
{
    public Image sprite = null!;
    public Label lblDesc = null!;

    public void Init(PropConfig config) => (sprite.Sprite, lblDesc.Term) = (config.GetSprite(), config.desc);
}
