/*
 * Loads and shows the two boards of the leaderboard dialog. LoadData starts the fetches for a tab,
 * OnBoard stores the answer and fills the list, and ShowState works out from loadedMap and
 * loadingMap whether the list, the loading sign or the error is seen.
 */
namespace Vorn.Game.Events;

// Each tab's best hundred, and the player's own row beneath them. An answer that comes after the dialog has closed is dropped.
public sealed partial class RankComponent
{
    private const int ListLength = 100;

    public RecyclingList mWorldLoopListView = null!;
    public RecyclingList mWeekLoopListView = null!;
    public Node ndWorldLoading = null!;
    public Node ndWeekLoading = null!;
    public Node ndWorldLoadingError = null!;
    public Node ndWeekLoadingError = null!;
    public Node ndMyWorldRankItem = null!;
    public Node ndMyWeekRankItem = null!;

    /// <summary>Says that nobody is on the current board yet.</summary>
    public Node ndEmpty = null!;

    private readonly List<ServerLeaderboardConfig> worldRankConfigs = [];
    private readonly List<ServerLeaderboardConfig> weekRankConfigs = [];
    /// <summary>
    /// A type is in at most one of these two sets. Being in neither means that its board was not
    /// fetched yet, failed to come or has gone stale.
    /// </summary>
    private readonly HashSet<RankType> loadedMap = [];
    private readonly HashSet<RankType> loadingMap = [];

    public Node GetLoading(RankType type) => type == RankType.Week ? ndWeekLoading : ndWorldLoading;

    public Node GetLoadingError(RankType type) => type == RankType.Week ? ndWeekLoadingError : ndWorldLoadingError;

    public RecyclingList GetCurrentListView(RankType type) => type == RankType.Week ? mWeekLoopListView : mWorldLoopListView;

    public Node GetMyRankItem(RankType type) => type == RankType.Week ? ndMyWeekRankItem : ndMyWorldRankItem;

    public List<ServerLeaderboardConfig> GetRankConfigs(RankType type) =>
        type == RankType.Week ? weekRankConfigs : worldRankConfigs;

    /// <summary>Shows a board, and fetches it unless it has come or is on its way.</summary>
    private void LoadData(RankType type)
    {
        // Add returns false while a fetch is under way, so repeated clicks send one request. After
        // a failure the type is in neither set, and a click fetches again.
        if (!loadedMap.Contains(type) && loadingMap.Add(type))
        {
            Ranks.FetchLeaderboard(type, ListLength, (_, board) => OnBoard(type, board));
            LoadMyData(type);
        }

        ShowState(type);
    }

    private void OnBoard(RankType type, LeaderboardResult? board)
    {
        if (!IsLive)
            return;

        loadingMap.Remove(type);
        if (board != null)
        {
            loadedMap.Add(type);
            var entries = GetRankConfigs(type);
            entries.Clear();
            entries.AddRange(board.list);
            GetCurrentListView(type).Show<RankItem>(entries.Count, (row, index) => row.Init(entries[index], type, Node));
        }

        ShowState(type);
    }

    /// <summary>
    /// The empty notice is shared by both tabs, so an answer for the tab in the background must not
    /// touch it.
    /// </summary>
    private void ShowState(RankType type)
    {
        var (isLoaded, isLoading) = (loadedMap.Contains(type), loadingMap.Contains(type));
        GetCurrentListView(type).Node.Active = isLoaded;
        GetLoading(type).Active = isLoading;
        GetLoadingError(type).Active = !isLoaded && !isLoading;
        if (type == currentType)
            ndEmpty.Active = isLoaded && GetRankConfigs(type).Count == 0;
    }

    private void LoadMyData(RankType type)
    {
        // Hidden first, so that no old rank shows during the fetch; a null answer leaves it
        // hidden.
        var row = GetMyRankItem(type).Hidden();
        Ranks.FetchMyLeaderboardResult(type, (_, mine) =>
        {
            if (!IsLive || mine == null)
                return;

            row.Active = true;
            // The player's own id makes RankItem choose the own look and fill in name and avatar
            // itself, so score and rank are enough here.
            row.Get<RankItem>().Init(new() { id = PlayerMan.Instance.GetPlayerId(), s = mine.score, r = mine.rank }, type, Node);
        });
    }
}
