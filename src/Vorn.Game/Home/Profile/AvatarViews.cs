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
        Compose(out widget, ranked => Portrait(out ranked.spAvatar, out ranked.spAvatarFrame, size)
            .Holding(marksOwn ? Picture("guide_arrow", size * 0.45f).At(Anchor.Top, 0, size * 0.16f).Hidden().Bind(out ranked.spMy) : null)
            .OnTrigger("Idle", node => node.Progress(0.4f, t => ranked.spMy?.Node.AnchoredPosition = new Vector2(0, size * (0.16f + 0.1f * t))).Yoyo()));

    public static Node Entrance(float size) =>
        Compose<AvatarEntrance>(entrance =>
            Portrait(out entrance.avatarSkin, out entrance.avatarFrameSkin, size).Named("Avatar").OnClick(entrance.OnAvatarClicked));
}
