/*
 * Holds the parts of a contest lane that TimeContestComponent fills when the track opens: the
 * kart, the avatar and the box at the end. Kart and avatar have a node for the player and one for
 * others, and show the one that fits row.own. The track also calls for the animations of kart and
 * box, which are triggers on the node's Animator.
 */
namespace Vorn.Game.Events;

/// <summary>A participant's kart, with the wins on its door.</summary>
public sealed class TimeContestPlayer : Component
{
    /// <summary>
    /// The trigger names must match those in the kart's Animator.
    /// </summary>
    internal const string Run = "Run";
    internal const string Idle = "Idle";

    public Node ndOwn = null!;
    public Node ndOther = null!;
    public Label lblCount = null!;

    public void Init(RankConfig row)
    {
        lblCount.Text = $"{row.GetWholeCount()}";
        (ndOwn.Active, ndOther.Active) = (row.own, !row.own);
    }

    public void ShowRunAnim() => Node.Get<Animator>().Trigger(Run);

    public void ShowIdleAnim() => Node.Get<Animator>().Trigger(Idle);
}

/// <summary>Whose lane it is.</summary>
public sealed class TimeContestAvatarAndFrame : Component
{
    public Node ndOwn = null!;
    public Image spAvatarOwn = null!;
    public Image spAvatarFrameOwn = null!;
    public Node ndOther = null!;
    public Image spAvatar = null!;
    public Image spAvatarFrame = null!;
    public UserName userName = null!;

    public static void RefreshAvatar(Image image, int avatarId) =>
        image.Sprite = AvatarAndFrame.SpriteOf(avatarId, ItemType.AVATAR);

    public static void RefreshFrame(Image image, int frameId) =>
        image.Sprite = AvatarAndFrame.SpriteOf(frameId, ItemType.AVATAR_FRAME);

    public void Init(RankConfig row)
    {
        (ndOwn.Active, ndOther.Active) = (row.own, !row.own);
        // Just the images of the look in use are filled; the other pair keeps what it had.
        RefreshAvatar(row.own ? spAvatarOwn : spAvatar, row.avatarId);
        RefreshFrame(row.own ? spAvatarFrameOwn : spAvatarFrame, row.avatarFrameId);
        userName.Init(row.own, row.IsGoldName(), row.name);
    }
}

/// <summary>The box of one of the first three places, which lights up once it is won.</summary>
public sealed class TimeContestBox : Component
{
    internal const string Show = "Show";

    public Node ndBg = null!;

    public void Init() => ndBg.Active = false;

    /// <summary>
    /// Without animate the box is simply lit, as for a win that was already shown on an earlier
    /// visit.
    /// </summary>
    public void ShowWinAnim(bool animate)
    {
        ndBg.Active = true;
        if (animate)
            Node.Get<Animator>().Trigger(Show);
    }
}
