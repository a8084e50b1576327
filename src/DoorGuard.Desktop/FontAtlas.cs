using DoorGuard.Ui;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// A font rasterised into one atlas: the glyph metrics and the atlas's coverage with its whole mip chain,
/// computed on the CPU, so a start only has to copy it to the GPU.
/// </summary>
public sealed unsafe class FontAtlas
{
    /// <summary>Empty pixels around each glyph, so neighbours do not bleed in when scaled down.</summary>
    public const int Padding = 4;

    public required int Size { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required GlyphInfo[] Glyphs { get; init; }
    public required Rectangle[] Recs { get; init; }
    /// <summary>Coverage of level 0, then each half-sized level down to 1×1; the glyphs themselves are white.</summary>
    public required byte[] Coverage { get; init; }

    /// <summary>Bytes of coverage in the whole chain of a width × height atlas.</summary>
    public static long ChainLength(int width, int height)
    {
        long total = 0;
        foreach (var (w, h) in Levels(width, height)) total += (long)w * h;
        return total;
    }

    /// <summary>Sizes of the mip levels, as the GPU halves them.</summary>
    public static IEnumerable<(int Width, int Height)> Levels(int width, int height)
    {
        while (true)
        {
            yield return (width, height);
            if (width == 1 && height == 1) yield break;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
    }

    /// <summary>
    /// Rows the GPU's halvings keep whole: an atlas cut to a multiple of this has the same texels in every
    /// level down to one 128th, smaller than any text is drawn, as the uncut one.
    /// </summary>
    public const int RowStep = 128;

    /// <summary>The atlas rows that hold glyphs, rounded up to <see cref="RowStep"/>; the packer leaves the rest of its square empty.</summary>
    public static int UsedHeight(ReadOnlySpan<Rectangle> recs, int height)
    {
        var bottom = 0f;
        foreach (var rec in recs) bottom = MathF.Max(bottom, rec.Y + rec.Height + Padding);
        return Math.Min(height, Math.Max(RowStep, ((int)MathF.Ceiling(bottom) + RowStep - 1) / RowStep * RowStep));
    }

    /// <summary>Rasterises the code points of a TrueType file at <paramref name="size"/> pixels; null when the file gives no glyphs.</summary>
    public static FontAtlas? Rasterise(byte[] fontFile, int size, int[] codePoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* points = codePoints)
            glyphs = Raylib.LoadFontData(data, fontFile.Length, size, points, codePoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, size, Padding, 0);
        try
        {
            var rectangles = new ReadOnlySpan<Rectangle>(recs, codePoints.Length);
            var height = UsedHeight(rectangles, atlas.Height);
            var result = new FontAtlas
            {
                Size = size,
                Width = atlas.Width,
                Height = height,
                Glyphs = new GlyphInfo[codePoints.Length],
                Recs = rectangles.ToArray(),
                Coverage = new byte[ChainLength(atlas.Width, height)],
            };
            for (var i = 0; i < codePoints.Length; i++) result.Glyphs[i] = glyphs[i] with { Image = default };
            // The atlas comes as grey and alpha pairs with the grey always white; only the alpha of the used rows is kept.
            var grayAlpha = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * height * 2);
            for (var i = 0; i < atlas.Width * height; i++) result.Coverage[i] = grayAlpha[2 * i + 1];
            result.FillMipChain();
            return result;
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(glyphs, codePoints.Length);
        }
    }

    /// <summary>Each level the rounded mean of 2×2 texels of the one above, as the GPU's own mipmaps are.</summary>
    private void FillMipChain()
    {
        var coverage = Coverage.AsSpan();
        var from = 0;
        var (width, height) = (Width, Height);
        foreach (var (w, h) in Levels(Width, Height).Skip(1))
        {
            var to = from + width * height;
            for (var y = 0; y < h; y++)
            {
                var y0 = Math.Min(2 * y, height - 1);
                var y1 = Math.Min(2 * y + 1, height - 1);
                for (var x = 0; x < w; x++)
                {
                    var x0 = Math.Min(2 * x, width - 1);
                    var x1 = Math.Min(2 * x + 1, width - 1);
                    var sum = coverage[from + y0 * width + x0] + coverage[from + y0 * width + x1] + coverage[from + y1 * width + x0] + coverage[from + y1 * width + x1];
                    coverage[to + y * w + x] = (byte)((sum + 2) / 4);
                }
            }
            from = to;
            (width, height) = (w, h);
        }
    }

    /// <summary>
    /// Builds the Raylib font: the coverage read from <paramref name="coverage"/> (the whole chain) goes to the
    /// GPU as white with that alpha, and the glyph tables into Raylib's memory, so UnloadFont frees all of it.
    /// </summary>
    public static Font Upload(int size, int width, int height, ReadOnlySpan<GlyphInfo> glyphInfos, ReadOnlySpan<Rectangle> rectangles, Stream coverage)
    {
        var texture = WhiteWithAlpha.Upload(coverage, width, height, Levels(width, height).Count());
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(glyphInfos.Length * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(rectangles.Length * sizeof(Rectangle)));
        glyphInfos.CopyTo(new Span<GlyphInfo>(glyphs, glyphInfos.Length));
        rectangles.CopyTo(new Span<Rectangle>(recs, rectangles.Length));
        return new Font
        {
            BaseSize = size, GlyphCount = glyphInfos.Length, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs,
        };
    }

    public Font Upload()
    {
        using var coverage = new MemoryStream(Coverage, writable: false);
        return Upload(Size, Width, Height, Glyphs, Recs, coverage);
    }
}
