using System.Diagnostics;
using DoorGuard.Engine;
namespace DoorGuard.Desktop;

/// <summary>Sends notifications through the desktop's notify-send; title and text are arguments of their own, never a shell line.</summary>
public sealed class NotifySend(string program) : IDesktopNotifier
{
    public const string ProgramName = "notify-send";

    /// <summary>The notifier when notify-send is on the path, else none.</summary>
    public static NotifySend? Find()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, ProgramName);
            if (File.Exists(candidate)) return new NotifySend(candidate);
        }
        return null;
    }

    public static ProcessStartInfo StartInfo(string program, LocalNotification notification)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name=DoorGuard");
        start.ArgumentList.Add(notification.Silent ? "--urgency=low" : "--urgency=normal");
        // Ends the options, so a title that starts with a dash stays a title.
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(notification.Title);
        start.ArgumentList.Add(notification.Text);
        return start;
    }

    public void Send(LocalNotification notification)
    {
        try
        {
            using var process = Process.Start(StartInfo(program, notification));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"could not start {ProgramName}: {e.Message}");
        }
    }
}
