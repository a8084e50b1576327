using System.Text.Json.Serialization;

namespace DoorGuard.Engine;

/// <summary>The stored leaderboard's reader and writer, generated at build time for the native build.</summary>
[JsonSerializable(typeof(List<LocalLeaderboardService.Entry>))]
internal sealed partial class LeaderboardJson : JsonSerializerContext;
