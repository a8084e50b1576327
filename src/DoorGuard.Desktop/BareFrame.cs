/*
 * Replays the shapes, textures and labels of a DrawRecording straight after the game's own frame,
 * with the game's font. AfterFrame fills a small render target with the off-screen fans, draws the
 * rest to the screen and adds the work time to Stats. Dispose must run while the window is still
 * open.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// The yardstick of the window benchmark: after each game frame, the same shapes and texts drawn again
/// with plain Raylib calls, with no engine, scene or layout behind them, and timed the same way.
/// </summary>
public sealed unsafe class BareFrame(DrawRecording recording) : IWindowGuest
{
    private const int TargetSize = 256;

    private readonly FramePacer _pacer = new();
    private RenderTexture2D _target;
    private bool _created;

    public FrameStats Stats { get; } = new();

    public void AfterFrame(GameFont font)
    {
        if (!_created)
        {
            // Made on the first frame, as a render texture needs the window's graphics context.
            _target = Raylib.LoadRenderTexture(TargetSize, TargetSize);
            _created = true;
        }
        _pacer.BeginFrame();
        // Points straight into the list's own array, so the list must not grow inside this block.
        fixed (Vector2* points = CollectionsMarshal.AsSpan(recording.Points))
        {
            Raylib.BeginTextureMode(_target);
            Raylib.ClearBackground(Color.White);
            DrawFans(points, offScreen: true);
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            DrawFans(points, offScreen: false);
        }
        // The negative height flips the picture upright, as OpenGL stores a render texture bottom
        // row first.
        var source = new Rectangle(0, 0, TargetSize, -TargetSize);
        var place = new Rectangle(100, 100, TargetSize, TargetSize);
        for (var i = 0; i < recording.Textures; i++) Raylib.DrawTexturePro(_target.Texture, source, place, Vector2.Zero, 0f, Color.White);
        foreach (var label in recording.Labels) font.Draw(label.Utf8, label.Position, label.Size, label.Rotation, label.Color);
        Raylib.EndDrawing();
        Stats.Add(_pacer.WorkMilliseconds);
    }

    private void DrawFans(Vector2* points, bool offScreen)
    {
        // First is an index into the shared points: First 4 and Count 3 draw points 4, 5 and 6.
        foreach (var fan in recording.Fans)
            if (fan.OffScreen == offScreen) Raylib.DrawTriangleFan(points + fan.First, fan.Count, fan.Color);
    }

    public void Dispose()
    {
        if (_created) Raylib.UnloadRenderTexture(_target);
    }
}
