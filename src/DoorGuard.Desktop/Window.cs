using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>Opening the window and saving what it shows.</summary>
public static class Window
{
    /// <summary>Opens the window unless it is open already.</summary>
    public static bool Open(int width, int height, string title)
    {
        if (Raylib.IsWindowReady()) return true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("the window could not be opened (is a display available?)");
            return false;
        }
        Raylib.SetWindowMinSize(width / 4, height / 4);
        // Escape belongs to the game (closing panels, pausing), not to Raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Flipped sprites turn their triangles around; both windings must fill.
        Rlgl.DisableBackfaceCulling();
        Raylib.SetTargetFPS(0);
        return true;
    }

    /// <summary>Saves the frame drawn so far as PNG; call before the frame ends.</summary>
    public static bool SavePicture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var picture = Raylib.LoadImageFromScreen();
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory is not null) Directory.CreateDirectory(directory);
            if (Raylib.ExportImage(picture, path)) return true;
            Log.Error($"could not save the screenshot to {path}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }
}
