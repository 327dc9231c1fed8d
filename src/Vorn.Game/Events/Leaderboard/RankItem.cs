namespace Vorn.Game.Events;

/// <summary>A row of a leaderboard, in the look of the player's own or of anyone else's.</summary>
public sealed class RankItem : Component
{
    private const float BubbleSeconds = 2;

    public RankItemLook ndOwn = null!;
    public RankItemLook ndOther = null!;
    public UserName userName = null!;
    public ServerLeaderboardConfig leaderBoardConfig = null!;

    private RankType rankType;
    private Node bubbleParent = null!;

    /// <summary>The look that is showing.</summary>
    public RankItemLook Look => ndOwn.Node.Active ? ndOwn : ndOther;

    public void Init(ServerLeaderboardConfig entry, RankType type, Node parent)
    {
        (leaderBoardConfig, rankType, bubbleParent) = (entry, type, parent);
        var player = PlayerMan.Instance;
        var isOwn = entry.id == player.GetPlayerId();
        (ndOwn.Node.Active, ndOther.Node.Active) = (isOwn, !isOwn);

        // The server knows the player's looks only as of the last win.
        if (isOwn)
        {
            (entry.aid, entry.fid) = (player.GetCurrentSkinId(ItemType.AVATAR), player.GetCurrentSkinId(ItemType.AVATAR_FRAME));
            entry.pn = player.GetPlayerName();
        }

        Look.Show(entry, type);
        userName.Init(isOwn, entry.IsGoldName(), entry.GetPlayerName());
    }

    public void OnGiftClicked()
    {
        AudioPlayer.Instance.PlayEffectByKey("button");
        BubbleRewardView.CreateAndShowRankReward(
            bubbleParent, Look.spGift.Node.Position, [RankMan.Instance.GetReward(rankType)], BubbleSeconds);
    }
}

/// <summary>The place, portrait, gift and score of a <see cref="RankItem"/>.</summary>
public sealed class RankItemLook : Component
{
    public Label lblRank = null!;
    public Label lblCount = null!;
    public AvatarAndFrame portrait = null!;
    /// <summary>The medals of the first three places.</summary>
    public readonly Image[] spRankBgs = new Image[3];
    public Image spGift = null!;

    public void Show(ServerLeaderboardConfig entry, RankType type)
    {
        for (var rank = 0; rank < spRankBgs.Length; rank++)
            spRankBgs[rank].Node.Active = rank == entry.r;

        // A medal bears its number, and a player who is not on the board has none.
        lblRank.Node.Active = entry.r >= spRankBgs.Length;
        (lblRank.Text, lblCount.Text) = ($"{entry.r + 1}", $"{entry.s}");
        portrait.Init(entry.aid, entry.fid);
        spGift.Node.Active = RankMan.IsRewarded(type, entry.r);
    }
}
