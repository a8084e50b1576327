using System.Globalization;
using DoorGuard.Bots;
using DoorGuard.Platform;

namespace DoorGuard.Desktop;

/// <summary>
/// Times the game's window frames against a bare Raylib loop that draws the same shapes and texts,
/// both uncapped in one process: the game first, played by the bot (its last frame is recorded), then the bare loop.
/// </summary>
public static class WindowBench
{
    /// <summary>The game's frame may cost at most this many bare frames.</summary>
    public const double Budget = 1.25;

    public static int Run(Engine engine, AutoplayDriver bot, int frames)
    {
        var recording = new DrawRecording();
        var game = new WindowRun { Frames = frames, Uncapped = true, Recording = recording, Autoplay = bot };
        var code = new DesktopHost(engine, game).Run();
        if (code != 0) return code;
        var bare = BareLoop.Run(recording, frames);
        var gameStats = game.Stats!;
        var ratio = bare.Percentile(0.5) > 0 ? gameStats.Percentile(0.5) / bare.Percentile(0.5) : double.PositiveInfinity;
        Console.WriteLine($"window bench: {recording.Fans.Count} shapes, {recording.Labels.Count} texts, {recording.Textures} textures per frame");
        Console.WriteLine($"  game: {gameStats.Summary()}");
        Console.WriteLine($"  bare: {bare.Summary()}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  game/bare frame time at p50: {ratio:0.00} (budget {Budget:0.00})"));
        return ratio <= Budget ? 0 : 2;
    }
}
