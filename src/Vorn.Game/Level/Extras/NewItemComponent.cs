/*
 * Shows newly unlocked items in two dialogs: one with a grid of turning models, one with a single
 * picture, title and description. Each CreateAndPop fills its dialog before popping it up. The end
 * callback waits in a field until CloseClicked hands it to ClickAndClose.
 */
namespace Vorn.Game.Level;

/// <summary>Presents up to eight newly unlocked items, two to a row.</summary>
public sealed class NewItemComponent : DialogComponent
{
    private const int MostModels = 8;
    private const float TopRow = 2.1f;
    private const float RowDistance = 1.4f;
    private const float Tilt = -20;

    public Node ndModelContainer = null!;

    private Action? endAction;

    public static void CreateAndPop(IReadOnlyList<int> unlockItemIds, Action? end)
    {
        var dialog = Create<NewItemComponent>("Prefabs/Notice/GetNewBalloonView");
        dialog.Init(unlockItemIds, end);
        dialog.Popup();
    }

    public void Init(IReadOnlyList<int> unlockItemIds, Action? end)
    {
        endAction = end;
        // Even indices go left, odd ones right, and the integer division i / 2 gives the row:
        // index 5 lands at x 1, y 2.1 - 2 * 1.4 = -0.7. Four rows run from 2.1 to -2.1, centred on
        // the container; items past the eighth are dropped.
        foreach (var (i, id) in unlockItemIds.Take(MostModels).Index())
            CreateModel(id, new Vector3(i % 2 == 0 ? -1 : 1, TopRow - i / 2 * RowDistance, 0));
        AudioPlayer.Instance.PlayEffectByKey("get_items");
    }

    public void CreateModel(int modelId, Vector3 modelPos)
    {
        // An id without a row for the player's Element group is skipped, and its cell stays empty
        // because positions come from the list index.
        if (ConfigMan.Instance.GetGoodsDetailConfig(modelId, PlayerMan.Instance.GetGroup(ABTestType.Element)) is not { } row)
            return;

        var model = Model.Load($"{AppConstant.GamePrefix}Model3D/{row.modelName}");
        var picture = Kit.Picture(new ModelSprite(row.modelName, model), RowDistance);
        picture.SetParent(ndModelContainer);
        (picture.LocalPosition, picture.LocalEuler) = (modelPos, new Vector3(Tilt));
        picture.Add<RotateItem>();
    }

    public override void CloseClicked() => ClickAndClose(endAction);
}

/// <summary>Introduces a special item with a picture and a few words.</summary>
public sealed class NewItemDescComponent : DialogComponent
{
    public Image spImage = null!;
    public Label lblTitle = null!;
    public Label lblDesc = null!;

    private Action? endAction;

    public static void CreateAndPop(ItemGuideConfig config, Action? end)
    {
        var dialog = Create<NewItemDescComponent>("Prefabs/Notice/NewItemGuideView");
        dialog.Init(config, end);
        dialog.Popup();
    }

    public void Init(ItemGuideConfig config, Action? end) =>
        (spImage.Sprite, lblTitle.Term, lblDesc.Term, endAction) = (Kit.Art(config.image), config.title, config.desc, end);

    public override void CloseClicked() => ClickAndClose(endAction);
}
