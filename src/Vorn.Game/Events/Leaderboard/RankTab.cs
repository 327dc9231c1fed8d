namespace Vorn.Game.Events;

/// <summary>One board of the leaderboard dialog: its best hundred, and the player's own row beneath them.</summary>
public sealed class RankTab : Component
{
    private const int ListLength = 100;

    public RankType rankType;
    public RecyclingList mLoopListView = null!;
    public Node ndLoading = null!;
    public Node ndLoadingError = null!;
    public RankItem myRankItem = null!;
    /// <summary>The entries as they were received.</summary>
    public List<ServerLeaderboardConfig> rankConfigs = [];

    private bool loaded;
    private bool loading;

    /// <summary>Shows the board, and fetches it unless it has come or is on its way.</summary>
    public void LoadData()
    {
        (ndLoading.Active, ndLoadingError.Active, mLoopListView.Node.Active) = (!loaded, false, loaded);
        if (loaded || loading)
            return;

        loading = true;
        RankMan.Instance.FetchLeaderboard(rankType, ListLength, (_, board) => OnBoard(board));
        LoadMyData();
    }

    /// <summary>Fetches a board again that has been replaced on the server.</summary>
    public void Reload()
    {
        loaded = false;
        LoadData();
    }

    private void OnBoard(LeaderboardResult? board)
    {
        if (!IsLive)
            return;

        (loading, loaded) = (false, board != null);
        (ndLoading.Active, ndLoadingError.Active, mLoopListView.Node.Active) = (false, !loaded, loaded);
        rankConfigs = board?.list ?? [];
        mLoopListView.Show<RankItem>(rankConfigs.Count, (row, index) => row.Init(rankConfigs[index], rankType, Node));
    }

    private void LoadMyData()
    {
        myRankItem.Node.Active = false;
        RankMan.Instance.FetchMyLeaderboardResult(rankType, (_, mine) =>
        {
            if (!IsLive || mine == null)
                return;

            myRankItem.Node.Active = true;
            myRankItem.Init(new() { id = PlayerMan.Instance.GetPlayerId(), s = mine.score, r = mine.rank }, rankType, Node);
        });
    }
}
