/*
 * Opens its own window, draws one recorded frame over and over with plain Raylib calls and returns
 * the work times. Each pass fills the render target before drawing the screen, because the texture
 * draws read from it. Font and target are released before the window closes, as they need its
 * graphics context.
 */
using System.Numerics;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// The yardstick of the window benchmark: a plain Raylib loop drawing a recorded frame's shapes and
/// texts, with no engine, no scene and no layout behind it.
/// </summary>
public static unsafe class BareLoop
{
    public static FrameStats Run(DrawRecording recording, int frames)
    {
        // A window that fails to open gives empty stats, not an exception.
        if (!Window.Open(DesktopHost.StartWidth, DesktopHost.StartHeight, DesktopHost.Title)) return new FrameStats();
        var stats = new FrameStats();
        using (var font = GameFont.Load())
        {
            var target = Raylib.LoadRenderTexture(256, 256);
            // Copied once before the loop, so the copy stays out of the timed frames.
            var points = recording.Points.ToArray();
            var pacer = new FramePacer();
            fixed (Vector2* all = points)
            {
                // Closing the window ends the run early, so the stats can hold fewer entries than
                // asked for.
                for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
                {
                    pacer.BeginFrame();
                    Raylib.BeginTextureMode(target);
                    Raylib.ClearBackground(Color.White);
                    DrawFans(recording, all, offScreen: true);
                    Raylib.EndTextureMode();
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(Color.Black);
                    DrawFans(recording, all, offScreen: false);
                    for (var i = 0; i < recording.Textures; i++)
                        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, 256, -256), new Rectangle(100, 100, 256, 256), Vector2.Zero, 0f, Color.White);
                    foreach (var label in recording.Labels) font.Draw(label.Utf8, label.Position, label.Size, label.Color);
                    Raylib.EndDrawing();
                    stats.Add(pacer.WorkMilliseconds);
                }
            }
            Raylib.UnloadRenderTexture(target);
        }
        Raylib.CloseWindow();
        return stats;
    }

    private static void DrawFans(DrawRecording recording, Vector2* points, bool offScreen)
    {
        // Filtering by pass keeps the recorded order within each pass, so later fans still cover
        // earlier ones.
        foreach (var fan in recording.Fans)
            if (fan.OffScreen == offScreen) Raylib.DrawTriangleFan(points + fan.First, fan.Count, fan.Color);
    }
}
