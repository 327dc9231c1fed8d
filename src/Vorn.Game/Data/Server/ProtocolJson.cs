using System.Text.Json.Serialization;

namespace Vorn.Game.Data;

/// <summary>The JSON forms of what the client and the server say to each other.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LoginParam))]
[JsonSerializable(typeof(TestParam))]
[JsonSerializable(typeof(TokenOnly))]
[JsonSerializable(typeof(BindThirdParty))]
[JsonSerializable(typeof(UpdateLeaderboard))]
[JsonSerializable(typeof(FetchLeaderboard))]
[JsonSerializable(typeof(FetchMyLeaderboard))]
[JsonSerializable(typeof(UserComplain))]
[JsonSerializable(typeof(BaseResult))]
[JsonSerializable(typeof(LoginResult))]
[JsonSerializable(typeof(BindFbResult))]
[JsonSerializable(typeof(UpdateLeaderResult))]
[JsonSerializable(typeof(FetchLeaderboardResult))]
[JsonSerializable(typeof(FetchLeaderboardRankResult))]
public sealed partial class ProtocolJson : JsonSerializerContext;
