using DoorGuard.Platform;

namespace DoorGuard.Desktop;

/// <summary>Starts what the options ask for.</summary>
public static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        Log.Error("the window is not there yet");
        return 1;
    }
}
