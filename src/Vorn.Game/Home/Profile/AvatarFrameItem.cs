namespace Vorn.Game.Home;

/// <summary>A cell of the profile's frame tab, with the time for which the frame is still owned.</summary>
public sealed class AvatarFrameItem : SkinCell
{
    public Image spFrameSkin = null!;
    public Node ndLocked = null!;
    public Node ndMask = null!;
    public Node ndWorn = null!;

    /// <summary>Marks a locked frame that an event gives.</summary>
    public Node ndUnlock = null!;

    /// <summary>Marks a locked frame that is for sale.</summary>
    public Node ndPurchase = null!;

    public Node ndTime = null!;
    public Label lblTime = null!;

    private long SecondsLeft => Player.GetSkinTimeInSec(skinType, skinConfig!.id);

    public void ItemClicked()
    {
        PlayClick();
        if (IsOwned())
            WearIfOwned();
        else
            AvatarFrameSkinUnlockComponent.CreateAndPop(skinConfig!, null);
    }

    protected override void Show(SkinConfig row)
    {
        var (locked, isPrize) = (!IsOwned(), row.type == SkinRewardType.Reward);
        spFrameSkin.Sprite = row.GetSprite();
        ndLocked.Active = ndMask.Active = locked;
        (ndUnlock.Active, ndPurchase.Active) = (locked && isPrize, locked && !isPrize);
        (ndTime.Active, ndWorn.Active) = (SecondsLeft > 0, IsWorn && !locked);
    }

    protected override void OnFrame()
    {
        if (skinConfig == null || !ndTime.Active)
            return;

        if (SecondsLeft is > 0 and var left)
            lblTime.ShowTime(left);
        else
            Refresh();
    }
}
