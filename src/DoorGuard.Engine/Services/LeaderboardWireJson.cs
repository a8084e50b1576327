using System.Text.Json;
using System.Text.Json.Serialization;

namespace DoorGuard.Engine;

/// <summary>The online board's bodies, camelCase as the server writes them, generated at build time for the native build.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(PlayerRequest))]
[JsonSerializable(typeof(PlayerRegistration))]
[JsonSerializable(typeof(ScoreSubmission))]
[JsonSerializable(typeof(FriendCodeRequest))]
[JsonSerializable(typeof(BoardEntry))]
[JsonSerializable(typeof(BoardEntries))]
internal sealed partial class LeaderboardWireJson : JsonSerializerContext;
