namespace Vorn.Game.Home;

/// <summary>The avatar and frame of a ranking row.</summary>
public sealed class AvatarAndFrame : Component
{
    /// <summary>Marks the player's own row.</summary>
    public Image? spMy;

    public Image spAvatar = null!;
    public Image spAvatarFrame = null!;

    /// <summary>The picture of an avatar or a frame; the default one for an id that the table lacks.</summary>
    public static Sprite? SpriteOf(int id, ItemType kind) =>
        (ConfigMan.Instance.GetSkinConfig(id, kind) ?? ConfigMan.Instance.GetSkinConfig(1, kind)!).GetSprite();

    public void Init(RankConfig config) => Init(config.avatarId, config.avatarFrameId, config.own);

    public void Init(int avatarId, int frameId, bool own = false)
    {
        spAvatar.Sprite = SpriteOf(avatarId, ItemType.AVATAR);
        spAvatarFrame.Sprite = SpriteOf(frameId, ItemType.AVATAR_FRAME);
        if (spMy == null)
            return;

        spMy.Node.Active = own;
        if (own)
            Node.Find<Animator>()?.Trigger("Idle");
    }
}
