/*
 * Carries a gift box from a world point to its reward, and picks which item guide to show.
 * TryOpenGiftBox leaves GameStep.Start; once the flight ends, OnOpenGiftBox opens a dialog that
 * reports to OnGiftBoxClosed. OnEndOpenGiftBox returns to GameStep.Start, and while the step is
 * GiftBox, OnTouchBegan accepts no new drag.
 */
namespace Vorn.Game.Level;

// A gift box that rises from the floor and offers a random prop.
public sealed partial class TripleScene
{
    private const float GiftBoxFlightTime = 0.6f;

    private static readonly ItemType[] GiftBoxProps = [ItemType.SIZE_UP, ItemType.MAGNET, ItemType.RADAR, ItemType.FROZEN];

    public bool hasGiftBox;
    public Node? giftBoxEffect;

    public void TryOpenGiftBox(Vector3 mergeWorldCenter)
    {
        var start = ndUIView.ToLocal(mCamera.WorldToScreenPoint(mergeWorldCenter).XY().WithZ());
        var box = giftBoxEffect = CreateCanvasEffect(start, "Prefabs/Effect/GiftBox", 0);
        // Read before the box shrinks to a third, since the growth has to end at this size.
        var fullScale = box.Scale;
        gameStep = GameStep.GiftBox;
        box.Scale(fullScale / 3).Sequence()
            .Append(box.ScaleTo(fullScale, GiftBoxFlightTime))
            .Join(box.MoveLocalTo(Vector3.Zero, GiftBoxFlightTime))
            .Then(OnOpenGiftBox);
    }

    /// <summary>Introduces the level's special item, unless the player has met it before.</summary>
    public void CheckNewItemDlg(Action? end)
    {
        // The first match wins, so a level with both frozen and key above zero yields Frozen, and
        // hasGiftBox counts only when none of the four is above zero.
        var special = config switch
        {
            { frozen: > 0 } => ItemGuideId.Frozen,
            { fires: > 0 } => ItemGuideId.Fireworks,
            { key: > 0 } => ItemGuideId.KeyLock,
            { unknown: > 0 } => ItemGuideId.Mysterious,
            _ => hasGiftBox ? ItemGuideId.GiftBox : ItemGuideId.None,
        };
        var guides = ConfigMan.Instance.itemGuideConfigs;
        var guide = guides.Find(row => row.id == (int)special) ?? guides.Find(row => row.level == config.id);
        if (guide == null || PlayerMan.Instance.IsItemGuided(guide.guideId))
        {
            end?.Invoke();
            return;
        }

        PlayerMan.Instance.SetItemGuided(guide.guideId);
        NewItemDescComponent.CreateAndPop(guide, end);
    }

    public ItemType GetRandomGiftBoxItemType() => Rand.Pick(GiftBoxProps);

    public void OnOpenGiftBox()
    {
        giftBoxEffect?.Get<GiftBoxEffect>().ShowOpenGift(() => GiftBoxComponent.CreateAndPop(OnGiftBoxClosed));
        // Cleared at once, so a second call finds null and opens no second dialog.
        giftBoxEffect = null;
    }

    public void OnEndOpenGiftBox() => gameStep = GameStep.Start;

    private void OnGiftBoxClosed(bool purchased)
    {
        if (purchased && ConfigMan.Instance.GetPropItemConfig(GetRandomGiftBoxItemType()) is { } row
            && PropFactory.CreateProp(row) is { } prop && prop.CanUse())
        {
            // The return below skips the direct reset, so this path leaves the step at GiftBox
            // until the prop calls OnEndOpenGiftBox.
            prop.Init(row, OnEndOpenGiftBox);
            prop.OnPropUsed();
            return;
        }

        OnEndOpenGiftBox();
    }
}
