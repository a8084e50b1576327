using System.Diagnostics;
using DoorGuard.Engine;
namespace DoorGuard.Desktop;

/// <summary>Opens web and mail links with the desktop's opener; the address is one argument, never a shell line.</summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        if (Checked(url) is not { } address)
        {
            Log.Error("refused to open an address that is not a web or mail link");
            return;
        }
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(address);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"could not start {opener}: {e.Message}");
        }
    }

    /// <summary>The address as it is handed to the opener, or none when it is not a web or mail link.</summary>
    public static string? Checked(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http" or "mailto" ? uri.AbsoluteUri : null;
}
