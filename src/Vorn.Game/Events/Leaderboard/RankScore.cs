using System.Text.Json.Serialization;

namespace Vorn.Game.Events;

/// <summary>The player's last known ranks, from 0; -1 until one has been fetched.</summary>
public sealed class RankScore
{
    public int worldRank = -1;

    /// <summary>The rank of the week, under the name that devices have stored it by.</summary>
    public int monthRank = -1;
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(RankScore))]
internal sealed partial class RankScoreJson : JsonSerializerContext;
