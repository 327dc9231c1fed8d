namespace Vorn.Game.Home;

/// <summary>A cell of the profile's avatar tab. Avatars are won, not bought.</summary>
public sealed class AvatarItem : SkinCell
{
    public Image spAvatarSkin = null!;
    public Node ndLocked = null!;
    public Node ndMask = null!;
    public Node ndWorn = null!;

    public void ItemClicked()
    {
        if (skinConfig == null)
            return;

        PlayClick();
        WearIfOwned();
    }

    protected override void Show(SkinConfig row)
    {
        spAvatarSkin.Sprite = row.GetSprite();
        ndLocked.Active = ndMask.Active = !IsOwned();
        ndWorn.Active = IsWorn;
    }
}
