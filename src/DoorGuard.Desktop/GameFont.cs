using System.Diagnostics;
using DoorGuard.Platform;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>The TrueType font the interface is drawn in, found through fontconfig, or Raylib's own font when none loads.</summary>
public sealed unsafe class GameFont : IDisposable
{
    public const string Family = "DejaVu Sans";
    /// <summary>Glyphs are rasterised this tall and scaled down with mipmaps, so large titles stay sharp.</summary>
    public const int RasterSize = 96;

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

    public static GameFont Load()
    {
        var path = FindFile(Family);
        if (path is not null)
        {
            var codePoints = FontGlyphs.CodePoints();
            var font = Raylib.LoadFontEx(path, RasterSize, codePoints, codePoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(&texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                return new GameFont(font, owned: true, spacing: 0f);
            }
        }
        Log.Warning($"font {Family} not found or not loadable ({path ?? "fc-match gave nothing"}); using the built-in font, which has Latin letters only");
        return new GameFont(Raylib.GetFontDefault(), owned: false, spacing: 0.1f);
    }

    /// <summary>Width of null-terminated UTF-8 text at a letter height of one unit.</summary>
    public float MeasureUnitWidth(byte[] utf8)
    {
        fixed (byte* text = utf8)
            return Raylib.MeasureTextEx(Font, (sbyte*)text, RasterSize, Spacing * RasterSize).X / RasterSize;
    }

    public void Draw(byte[] utf8, System.Numerics.Vector2 position, float size, Raylib_cs.Color color)
    {
        fixed (byte* text = utf8)
            Raylib.DrawTextEx(Font, (sbyte*)text, position, size, Spacing * size, color);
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
