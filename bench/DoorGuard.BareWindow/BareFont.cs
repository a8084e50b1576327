using DoorGuard.Desktop;
using Raylib_cs;

/// <summary>The game's font loaded the plain Raylib way: every glyph the game lists, at the game's raster size, mipmapped.</summary>
internal static unsafe class BareFont
{
    public static Font Load(string file)
    {
        var points = FontGlyphs.CodePoints();
        var font = Raylib.LoadFontEx(file, GameFont.RasterSize, points, points.Length);
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
    }
}
