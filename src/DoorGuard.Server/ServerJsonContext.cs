using System.Text.Json;
using System.Text.Json.Serialization;

namespace DoorGuard.Server;

/// <summary>Compiled serializers for the contract's bodies, camelCase as the web defaults are.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(RegisterRequest))]
[JsonSerializable(typeof(Registration))]
[JsonSerializable(typeof(ScoreRequest))]
[JsonSerializable(typeof(FriendRequest))]
[JsonSerializable(typeof(LeaderboardEntry))]
[JsonSerializable(typeof(EntryList))]
public sealed partial class ServerJsonContext : JsonSerializerContext;
