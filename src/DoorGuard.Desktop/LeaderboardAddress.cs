using System.Diagnostics.CodeAnalysis;
using DoorGuard.Engine;

namespace DoorGuard.Desktop;

/// <summary>The online leaderboard's address, from the command line or the settings.</summary>
public static class LeaderboardAddress
{
    public static bool TryRead(string text, [NotNullWhen(true)] out Uri? url)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out url) && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps)) return true;
        url = null;
        return false;
    }

    /// <summary>The command line's address, else the settings' one; null for the local board, also when the setting is no address (with a log line).</summary>
    public static Uri? Of(LaunchOptions options, GameSettings settings)
    {
        if (options.Leaderboard is { } given) return given;
        if (settings.LeaderboardUrl.Length == 0) return null;
        if (TryRead(settings.LeaderboardUrl, out var url)) return url;
        Log.Error($"leaderboardUrl in the settings is no http:// or https:// address ({settings.LeaderboardUrl}); the local board is used");
        return null;
    }
}
