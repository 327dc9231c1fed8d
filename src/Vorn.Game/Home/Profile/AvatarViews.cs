using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

/// <summary>The looks of avatars in their frames.</summary>
internal static class AvatarViews
{
    /// <summary>An avatar under its frame, for code to set.</summary>
    public static Node Portrait(out Image avatar, out Image frame, float size) =>
        Box(size, size, Icon(null, size).Bind(out avatar), Icon(null, size).Bind(out frame));

    /// <summary>The portrait of a ranking row. With <paramref name="marksOwn"/> an arrow hops over the player's.</summary>
    public static Node Ranked(out AvatarAndFrame widget, float size, bool marksOwn = false) =>
        Compose(out widget, ranked =>
        {
            var portrait = Portrait(out ranked.spAvatar, out ranked.spAvatarFrame, size);
            if (!marksOwn)
                return portrait;

            var rest = size * 0.16f;
            var arrow = Picture("guide_arrow", size * 0.45f).At(Anchor.Top, 0, rest).Hidden().Bind(out ranked.spMy);
            return portrait.Holding(arrow)
                .OnTrigger("Idle", _ => arrow.At(Anchor.Top, 0, rest).SlideBy(0, size * 0.1f, 0.4f).Yoyo());
        });

    public static Node Entrance(float size) =>
        Compose<AvatarEntrance>(entrance =>
            Portrait(out entrance.avatarSkin, out entrance.avatarFrameSkin, size).Named("Avatar")
                .OnClick(entrance.OnAvatarClicked));
}
