namespace DoorGuard.Engine;

/// <summary>The opener of runs without a desktop: notes what would have opened.</summary>
public sealed class LoggingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url)
    {
        _opened.Add(url);
        Log.Info($"open {url}");
    }
}
