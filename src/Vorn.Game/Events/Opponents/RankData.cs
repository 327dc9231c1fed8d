using System.Text.Json.Serialization;

namespace Vorn.Game.Events;

/// <summary>The stored opponents of one event.</summary>
public sealed class RankData
{
    public List<RankConfig> ranks = [];

    /// <summary>When the opponents were last advanced.</summary>
    public long lastGenerateTime;

    /// <summary>Up to when the stepped advances of the day race and the time contest have run.</summary>
    public long lastRefreshTime;

    public void Clear()
    {
        ranks.Clear();
        lastGenerateTime = lastRefreshTime = 0;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(RankData))]
internal sealed partial class RankDataJson : JsonSerializerContext;
