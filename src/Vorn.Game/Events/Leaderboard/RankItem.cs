/*
 * Shows one leaderboard entry, both in the lists and as the player's own row beneath them. Init
 * stores the entry, the board type and a parent node, picks one of two parallel sets of nodes by
 * comparing ids, and has Fill write to that set. Fill, the gift bubble and the redraw after a skin
 * change all work from the stored values.
 */
namespace Vorn.Game.Events;

/// <summary>A row of a leaderboard, in the look of the player's own or of anyone else's.</summary>
public sealed class RankItem : Component
{
    private const int Medals = 3;
    private const float BubbleSeconds = 2;

    public Node ndOwn = null!;
    public Label lblOwnRank = null!;
    public Label lblOwnCount = null!;
    public Image avatarOwnImage = null!;
    public Image avatarOwnFrameImage = null!;
    public Image spOwnRank1Bg = null!;
    public Image spOwnRank2Bg = null!;
    public Image spOwnRank3Bg = null!;
    public Image spOwnGift = null!;

    public Node ndOther = null!;
    public Label lblRank = null!;
    public Label lblCount = null!;
    public Image avatarImage = null!;
    public Image avatarFrameImage = null!;
    public Image spRank1Bg = null!;
    public Image spRank2Bg = null!;
    public Image spRank3Bg = null!;
    public Image spGift = null!;

    public UserName userName = null!;
    public ServerLeaderboardConfig leaderBoardConfig = null!;

    private RankType rankType;
    /// <summary>
    /// The node that reward bubbles are put under; RankComponent passes its own, not the row's.
    /// </summary>
    private Node bubbleParent = null!;

    public void Init(ServerLeaderboardConfig entry, RankType type, Node parent)
    {
        (leaderBoardConfig, rankType, bubbleParent) = (entry, type, parent);
        var player = PlayerMan.Instance;
        var isOwn = entry.id == player.GetPlayerId();
        (ndOwn.Active, ndOther.Active) = (isOwn, !isOwn);
        if (isOwn)
        {
            // The server knows the player's looks only as of the last win.
            (entry.aid, entry.fid) = (player.GetCurrentSkinId(ItemType.AVATAR), player.GetCurrentSkinId(ItemType.AVATAR_FRAME));
            // Written into the entry itself, so the board's list holds the current name too.
            entry.pn = player.GetPlayerName();
            Fill(lblOwnRank, lblOwnCount, avatarOwnImage, avatarOwnFrameImage, spOwnGift,
                [spOwnRank1Bg, spOwnRank2Bg, spOwnRank3Bg]);
        }
        else
        {
            Fill(lblRank, lblCount, avatarImage, avatarFrameImage, spGift, [spRank1Bg, spRank2Bg, spRank3Bg]);
        }

        userName.Init(isOwn, entry.IsGoldName(), entry.GetPlayerName());
    }

    public void OnGiftClicked()
    {
        PlayClick();
        // Only one look is active at a time, which tells whose gift was clicked.
        var spot = (ndOwn.Active ? spOwnGift : spGift).Node.Position;
        BubbleRewardView.CreateAndShowRankReward(bubbleParent, spot, [RankMan.Instance.GetReward(rankType)], BubbleSeconds);
    }

    /// <summary>
    /// The event may come before the first Init, when there is no entry to redraw. Running Init
    /// again rereads the player's current looks.
    /// </summary>
    protected override void OnCreated() => this.Listen(Constant.UpdateSkin, () =>
    {
        // A frame that the board has just paid is put on at once.
        if (leaderBoardConfig != null)
            Init(leaderBoardConfig, rankType, bubbleParent);
    });

    /// <summary>
    /// With rank 0 the first medal shows and the number is hidden; with 3 no medal shows and the
    /// label reads 4; with -1 medal, number and gift are all off.
    /// </summary>
    private void Fill(Label place, Label count, Image avatar, Image frame, Image gift, ReadOnlySpan<Image> medals)
    {
        var entry = leaderBoardConfig;
        // Sets each medal on or off, since a reused row may still show that of its last entry.
        for (var rank = 0; rank < Medals; rank++)
            medals[rank].Node.Active = rank == entry.r;

        // A medal bears its number, and a player who is not on the board has none.
        place.Node.Active = entry.r >= Medals;
        (place.Text, count.Text) = ($"{entry.r + 1}", $"{entry.s}");
        avatar.Sprite = AvatarAndFrame.SpriteOf(entry.aid, ItemType.AVATAR);
        frame.Sprite = AvatarAndFrame.SpriteOf(entry.fid, ItemType.AVATAR_FRAME);
        gift.Node.Active = RankMan.IsRewarded(rankType, entry.r);
    }
}
