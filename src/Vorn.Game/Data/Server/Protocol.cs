namespace Vorn.Game.Data;

/// <summary>The operations of the game server.</summary>
public enum ProtocolName
{
    GET_PROFILE,
    CREATE_PROFILE,
    UPDATE_PROFILE_TO_SVR,
    BIND_THIRD_WITH_DEVICE,
    UNBIND_THIRD_WITH_DEVICE,
    LOGIN,
    DELETE_PROFILE,
    LEADERBOARD_UPDATE,
    LEADERBOARD_FETCH,
    LEADERBOARD_RESULT,
    LEADERBOARD_ME,
    LEADERBOARD_ME_PREV,
    TEST,
    USER_COMPLAIN,
    UPDATE_LOG_TO_SVR,
}

/// <summary>The error numbers of a reply. The first two are the client's own.</summary>
public static class ErrorCode
{
    public const int None = 0;

    /// <summary>No answer came, or one that cannot be read.</summary>
    public const int HttpError = -1;

    /// <summary>A signed operation was asked for while not logged in.</summary>
    public const int Offline = 5;

    public const int SessionError = 1000;
    public const int SessionExpire = 1001;
    public const int TokenError = 2000;
    public const int TokenExpire = 2001;
    public const int CheckSumError = 2002;
    public const int ProfileError = 10000;
    public const int ProfileExistsError = 10001;
    public const int ProfileNotExistsError = 10002;
}
