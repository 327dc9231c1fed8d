namespace Vorn.Game.Data;

// The bodies of the sharing of player-made levels, which no operation sends yet.
public class UploadLevel : TokenOnly
{
    public string content = "";
    public string playerName = "";
}

public sealed class EditLevel : UploadLevel
{
    public int id;
}

public sealed class DeleteLevel : TokenOnly
{
    public int levelId;
}

public sealed class FetchLevel
{
    public int limit;
    public int type;
    public List<int> excludes = [];
}

public sealed class FeedBackLevel
{
    public bool like;
    public int levelId;
}

public sealed class ReviewLevel
{
    public int levelId;
    public bool approved;
    public bool deleted;
}

public sealed class RecommendLevel
{
    public int levelId;
}

public sealed class LevelIdOnly
{
    public int levelId;
}

public sealed class UnBindThirdParty
{
    public string source = "";
}

public sealed class FetchLevelsResult : BaseResult<List<ServerLevelConfig>>;

/// <summary>A level that a player has shared.</summary>
public sealed class ServerLevelConfig
{
    public int _id;
    public int playerId;
    public string playerName = "";
    public string content = "";
    public int likeCount;
    public int challengeCount;
    public int winCount;
    public string createdAt = "";
    public bool deleted;
    public bool approved;

    /// <summary>A shared level is a grid level, so only its id carries over.</summary>
    public LevelConfig CreateLevelConfig() => new() { id = _id };
}
