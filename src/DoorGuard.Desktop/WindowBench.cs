using System.Globalization;
using DoorGuard.Bots;
using DoorGuard.Engine;
namespace DoorGuard.Desktop;

/// <summary>
/// Times the game's window frames against a bare Raylib loop that draws the same shapes and texts.
/// Both run uncapped in one window, frame by frame in turn, so a busy machine slows both alike.
/// </summary>
public static class WindowBench
{
    /// <summary>The game's frame may cost at most this many bare frames.</summary>
    public const double Budget = 1.25;

    public static int Run(GameEngine engine, AutoplayDriver bot, int frames, string fontCacheFolder)
    {
        var recording = new DrawRecording();
        var bare = new BareFrame(recording);
        var game = new WindowRun { Frames = frames, Uncapped = true, Recording = recording, Autoplay = bot, Guest = bare, FontCacheFolder = fontCacheFolder };
        var code = new DesktopHost(engine, game).Run();
        if (code != 0) return code;
        var gameStats = game.Stats!;
        var ratio = bare.Stats.Percentile(0.5) > 0 ? gameStats.Percentile(0.5) / bare.Stats.Percentile(0.5) : double.PositiveInfinity;
        var offScreen = recording.Fans.Count(fan => fan.OffScreen);
        Console.WriteLine($"window bench: {recording.Fans.Count} shapes ({offScreen} into textures), {recording.Labels.Count} texts, {recording.Textures} textures in the last frame");
        Console.WriteLine($"  game: {gameStats.Summary()}");
        Console.WriteLine($"  bare: {bare.Stats.Summary(withAllocation: false)}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  game/bare frame time at p50: {ratio:0.00} (budget {Budget:0.00})"));
        return ratio <= Budget ? 0 : 2;
    }
}
