namespace Vorn.Game.Data;

/// <summary>What every reply holds; an <see cref="errno"/> of 0 is success.</summary>
public class BaseResult
{
    public int errno;
    public string? errmsg;
}

/// <summary>A reply that carries data.</summary>
public abstract class BaseResult<T> : BaseResult where T : class
{
    public T? data;
}

public sealed class LoginResult : BaseResult<LoginData>;

public sealed class BindFbResult : BaseResult<BindFbData>;

public sealed class UpdateLeaderResult : BaseResult<ServerCount>;

public sealed class FetchLeaderboardResult : BaseResult<LeaderboardResult>;

public sealed class FetchLeaderboardRankResult : BaseResult<LeaderboardRankResult>;

/// <summary>A new session, and the server's copy of the record if it has one.</summary>
public sealed class LoginData
{
    public int playerId;
    public string? token;
    public string? secret;
    public PlayerInfo? profile;
}

/// <summary>The profile that already owned an account; none when the account was free and is now the caller's.</summary>
public sealed class BindFbData
{
    public PlayerInfo? profile;
}

/// <summary>The player's wins of this week.</summary>
public sealed class ServerCount
{
    public int count;
}

/// <summary>The top of a board, best first.</summary>
public sealed class LeaderboardResult
{
    public List<ServerLeaderboardConfig> list = [];
}

/// <summary>The player's own place, from 0; -1 when not on the board.</summary>
public sealed class LeaderboardRankResult
{
    public int rank;
    public int score;
}

/// <summary>One row of a board. Its keys are short because a board has many.</summary>
public sealed class ServerLeaderboardConfig
{
    public int id;
    public int s;
    public int r;
    public int aid;
    public int fid;
    public int ns;
    public string? pn;

    public int GetPlayerId() => id;

    public int GetCount() => s;

    public int GetRank() => r;

    public int GetAvatarId() => aid;

    public int GetFrameId() => fid;

    public string GetPlayerName() => string.IsNullOrEmpty(pn) ? $"User_{id}" : pn;

    public bool IsGoldName() => ns == (int)NameStatus.Gold;
}
