using System.Diagnostics;
using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// The TrueType font the interface is drawn in: the copy the published build carries beside the executable,
/// else the system's through fontconfig, else Raylib's own font.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    public const string Family = "DejaVu Sans";
    /// <summary>Glyphs are rasterised this tall and scaled down with mipmaps, so large titles stay sharp.</summary>
    public const int RasterSize = 96;
    /// <summary>The font file the publish copies next to the executable (with its licence beside it).</summary>
    public const string ShippedFile = "DejaVuSans.ttf";

    private readonly bool _owned;

    private GameFont(Font font, bool owned, float spacing)
    {
        Font = font;
        _owned = owned;
        Spacing = spacing;
    }

    public Font Font { get; }
    /// <summary>Extra space between letters, as a fraction of the letter height.</summary>
    public float Spacing { get; }

    /// <summary>Loads the font, from the atlas cached in <paramref name="cacheFolder"/> when it is still good.</summary>
    public static GameFont Load(string? cacheFolder)
    {
        var cache = cacheFolder is null ? null : new FontAtlasCache(Path.Combine(cacheFolder, FontAtlasCache.FileName));
        var codePoints = FontGlyphs.CodePoints();
        // The cache remembers which file fontconfig gave, so a start with a good cache need not ask again.
        var stored = cache?.StoredKey();
        var shipped = Path.Combine(AppContext.BaseDirectory, ShippedFile);
        var path = File.Exists(shipped) ? shipped : stored is not null && stored.FontUnchanged() ? stored.FontFile : FindFile(Family);
        if (path is not null)
        {
            var key = FontAtlasCache.Key.Of(path, RasterSize, codePoints);
            if (stored is not null && stored.Matches(key) && cache!.Load(key) is { } cached) return new GameFont(cached, owned: true, spacing: 0f);
            if (Rasterise(path, codePoints) is { } atlas)
            {
                cache?.Store(key, atlas);
                return new GameFont(atlas.Upload(), owned: true, spacing: 0f);
            }
        }
        Log.Warning($"font {Family} not found or not loadable ({path ?? "fc-match gave nothing"}); using the built-in font, which has Latin letters only");
        return new GameFont(Raylib.GetFontDefault(), owned: false, spacing: 0.1f);
    }

    private static FontAtlas? Rasterise(string path, int[] codePoints)
    {
        try
        {
            return FontAtlas.Rasterise(File.ReadAllBytes(path), RasterSize, codePoints);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"font file {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Width of null-terminated UTF-8 text at a letter height of one unit.</summary>
    public float MeasureUnitWidth(byte[] utf8)
    {
        fixed (byte* text = utf8)
            return Raylib.MeasureTextEx(Font, (sbyte*)text, RasterSize, Spacing * RasterSize).X / RasterSize;
    }

    /// <summary>Text with its top left at the position, turned about it by degrees clockwise.</summary>
    public void Draw(byte[] utf8, System.Numerics.Vector2 position, float size, float rotation, Raylib_cs.Color color)
    {
        fixed (byte* text = utf8)
        {
            if (rotation == 0f) Raylib.DrawTextEx(Font, (sbyte*)text, position, size, Spacing * size, color);
            else Raylib.DrawTextPro(Font, (sbyte*)text, position, System.Numerics.Vector2.Zero, rotation, size, Spacing * size, color);
        }
    }

    private static string? FindFile(string family)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(family);
            using var process = Process.Start(start);
            if (process is null) return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            return file.Length > 0 && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"fc-match failed: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
