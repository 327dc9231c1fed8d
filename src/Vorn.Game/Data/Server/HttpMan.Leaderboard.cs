/*
 * Turns leaderboard and feedback calls into signed posts. Each public method packs its arguments
 * into a JSON body and, directly or through FetchRank, gives it to the shared Send, which checks
 * and renews the session and then runs the reply handler. With no session open, nothing is posted
 * and the callback hears false before the call returns. The error number is dropped here, so a
 * caller can't tell one refusal from another.
 */
namespace Vorn.Game.Data;

// The operations that answer with a flag, and with data only on success.
public sealed partial class HttpMan
{
    public void UpdateLeaderboard(int score, int step, Action<bool, ServerCount?>? callback)
    {
        // Skins and name are read now and serialized once, so a resend after a renewal carries the
        // same values.
        var player = PlayerMan.Instance;
        var body = new UpdateLeaderboard
        {
            score = score,
            step = step,
            avatarId = player.GetCurrentSkinId(ItemType.AVATAR),
            frameId = player.GetCurrentSkinId(ItemType.AVATAR_FRAME),
            nameStatus = player.player.spPurchased ? (int)NameStatus.Gold : (int)NameStatus.None,
            playerName = player.GetPlayerName(),
        };
        // The flag follows the error number alone: a success without data arrives as true with
        // null.
        Send<UpdateLeaderResult>(
            new(ProtocolName.LEADERBOARD_UPDATE, "leaderboard update result:{0},result:{1}", "upload leaderboard error:{0}"),
            Json(body),
            reply => callback?.Invoke(reply.Ok, reply.Result?.data));
    }

    public void FetchLeaderboardList(RankType type, int count, Action<bool, LeaderboardResult?> callback) =>
        Send<FetchLeaderboardResult>(
            new(ProtocolName.LEADERBOARD_FETCH, "leaderboard fetch list result:{0},result:{1}", "fetch leaderboard error:{0}"),
            Json(new FetchLeaderboard { type = type, count = count }),
            reply =>
            {
                var board = reply.Result?.data;
                // The JSON may hold a null list or null rows despite the declared type. A null
                // list becomes empty, and [a, null, b] becomes [a, b] in the same order.
                board?.list = board.list?.FindAll(row => row is not null) ?? [];
                callback(board is not null, board);
            });

    public void FetchMyLeaderboardResult(RankType type, Action<bool, LeaderboardRankResult?> callback) => FetchRank(
        new(ProtocolName.LEADERBOARD_ME, "leaderboard fetch my leaderboard:{0},result:{1}",
            "fetch my leaderboard error:{1},e:{0}"),
        type,
        callback);

    public void FetchMyPrevLeaderboardResult(RankType type, Action<bool, LeaderboardRankResult?> callback) => FetchRank(
        new(ProtocolName.LEADERBOARD_ME_PREV, "leaderboard fetch my prev result:{0},result:{1}",
            "fetch my prev leaderboard error:{1}"),
        type,
        callback);

    /// <summary>
    /// Counts as a delivery, so its success is still told as true after this device has left the
    /// player.
    /// </summary>
    public void UserComplain(string content, float iap, Action<bool>? callback) => Send<BaseResult>(
        new(ProtocolName.USER_COMPLAIN, "user complain result:{0},result:{1}", "user complain error:{1}"),
        Json(new UserComplain { userMessage = content, PT = Utils.Instance.GetPlatform().ToString(), IAP = iap }),
        reply => callback?.Invoke(reply.Ok));

    /// <summary>
    /// Success here needs data, whatever its rank: a player off the board, at -1, still gives true.
    /// </summary>
    private void FetchRank(Operation operation, RankType type, Action<bool, LeaderboardRankResult?> callback) =>
        Send<FetchLeaderboardRankResult>(
            operation,
            Json(new FetchMyLeaderboard { type = type }),
            reply => callback(reply.Result?.data is not null, reply.Result?.data));
}
