/*
 * Shows the count, score, running sum and hole level of one item, and passes its tick on to the
 * editor scene. The scene holds the set of targets: Refresh reads the tick from it, and
 * OnSelectedChanged reports a change back if the scene has room.
 */
namespace Vorn.Game.GameEditor;

/// <summary>A row of the target tally, with the tick that makes its item a target.</summary>
public sealed class TargetItem : Component
{
    public Toggle selectToggle = null!;
    public Image spImage = null!;
    public Label lblCount = null!, lblScore = null!, lblScoreSum = null!, lblHoleLv = null!;
    public HoleTargetConfig targetConfig = null!;

    private static HoleEditorScene Editor => HoleEditorScene.Instance!;

    public void Init(HoleTargetConfig config)
    {
        targetConfig = config;
        Refresh();
    }

    public void Refresh()
    {
        HoleHelper.SetItemImage(spImage, targetConfig.id, targetConfig.itemConfig.image);
        (lblCount.Text, lblScore.Text) = ($"{targetConfig.count}", $"{targetConfig.score}");
        (lblScoreSum.Text, lblHoleLv.Text) = ($"{targetConfig.scoreSum}", $"{targetConfig.holeLv}");
        selectToggle.IsOn = Editor.IsTargetSelected(targetConfig.id);
    }

    public void OnSelectedChanged()
    {
        // Room is asked for only when ticking, so a target can still be taken out when no new one
        // may be added.
        if (selectToggle.IsOn && !Editor.CanAddNewTarget())
            selectToggle.IsOn = false;
        else
            Editor.UpdateTarget(targetConfig.id, selectToggle.IsOn);
    }
}
