/*
 * Sets both pictures at once, then again at each UpdateSkin event, so a caller needs one call when
 * it is created.
 */
namespace Vorn.Game.Home;

/// <summary>Keeps a portrait showing the player's own avatar and frame.</summary>
internal static class WornPortrait
{
    public static void FollowWornPortrait(this Component owner, Image avatar, Image frame)
    {
        Refresh();
        owner.Listen(Constant.UpdateSkin, Refresh);

        void Refresh() => (avatar.Sprite, frame.Sprite) = (Worn(ItemType.AVATAR), Worn(ItemType.AVATAR_FRAME));
    }

    /// <summary>
    /// Also usable alone, for a picture that needs no updates.
    /// </summary>
    public static Sprite? Worn(ItemType kind) => AvatarAndFrame.SpriteOf(PlayerMan.Instance.GetCurrentSkinId(kind), kind);
}
