using System.Runtime.InteropServices;
using DoorGuard.Ui;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// A texture that is white with the alpha given per texel. Kept as one channel that the GPU reads as
/// (1, 1, 1, r) and streamed up a band of rows at a time, which halves what the texture takes and keeps
/// no copy of the atlas in memory; where those GL calls are not to be had, it goes up whole as grey and
/// alpha pairs, as Raylib's own fonts do.
/// </summary>
public static unsafe class WhiteWithAlpha
{
    private const int Texture2D = 0x0DE1;
    private const int TextureMaxLevel = 0x813D;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int UnpackAlignment = 0x0CF5;
    private const int R8 = 0x8229;
    private const int Red = 0x1903;
    private const int UnsignedByte = 0x1401;
    private const int One = 1;
    private const int BandBytes = 1 << 20;

    private static readonly Gl? Functions = Gl.Find();

    /// <summary>Uploads <paramref name="mipmaps"/> levels of one byte per texel read from <paramref name="coverage"/>, level 0 first.</summary>
    public static Texture2D Upload(Stream coverage, int width, int height, int mipmaps) =>
        Functions is { } gl ? Stream(gl, coverage, width, height, mipmaps) : Whole(coverage, width, height, mipmaps);

    private static Texture2D Stream(Gl gl, Stream coverage, int width, int height, int mipmaps)
    {
        var texture = Raylib.LoadTextureFromImage(new Image { Data = null, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale });
        var band = (byte*)NativeMemory.Alloc(BandBytes);
        try
        {
            Rlgl.EnableTexture(texture.Id);
            gl.PixelStore(UnpackAlignment, 1);
            var level = 0;
            foreach (var (w, h) in FontAtlas.Levels(width, height))
            {
                if (level > 0) gl.TexImage2D(Texture2D, level, R8, w, h, 0, Red, UnsignedByte, null);
                var rows = Math.Max(1, BandBytes / w);
                for (var y = 0; y < h; y += rows)
                {
                    var count = Math.Min(rows, h - y);
                    coverage.ReadExactly(new Span<byte>(band, count * w));
                    gl.TexSubImage2D(Texture2D, level, 0, y, w, count, Red, UnsignedByte, band);
                }
                level++;
            }
            var maxLevel = mipmaps - 1;
            gl.TexParameters(Texture2D, TextureMaxLevel, &maxLevel);
            var swizzle = stackalloc int[] { One, One, One, Red };
            gl.TexParameters(Texture2D, TextureSwizzleRgba, swizzle);
            Rlgl.DisableTexture();
            return texture with { Mipmaps = mipmaps };
        }
        catch
        {
            Rlgl.DisableTexture();
            Raylib.UnloadTexture(texture);
            throw;
        }
        finally
        {
            NativeMemory.Free(band);
        }
    }

    private static Texture2D Whole(Stream coverage, int width, int height, int mipmaps)
    {
        var texels = FontAtlas.ChainLength(width, height);
        var pairs = (byte*)NativeMemory.Alloc((nuint)(texels * 2));
        try
        {
            // Read into the upper half, then spread each byte into a white pair from the front.
            var alpha = pairs + texels;
            coverage.ReadExactly(new Span<byte>(alpha, checked((int)texels)));
            for (long i = 0; i < texels; i++)
            {
                pairs[2 * i] = 255;
                pairs[2 * i + 1] = alpha[i];
            }
            return Raylib.LoadTextureFromImage(new Image { Data = pairs, Width = width, Height = height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedGrayAlpha });
        }
        finally
        {
            NativeMemory.Free(pairs);
        }
    }

    /// <summary>The few GL 1.x entry points needed, from the system's GL library.</summary>
    private sealed class Gl
    {
        public required delegate* unmanaged<int, int, void> PixelStore { get; init; }
        public required delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D { get; init; }
        public required delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D { get; init; }
        public required delegate* unmanaged<int, int, int*, void> TexParameters { get; init; }

        public static Gl? Find()
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out var library)) return null;
            return NativeLibrary.TryGetExport(library, "glPixelStorei", out var pixelStore)
                && NativeLibrary.TryGetExport(library, "glTexImage2D", out var image)
                && NativeLibrary.TryGetExport(library, "glTexSubImage2D", out var subImage)
                && NativeLibrary.TryGetExport(library, "glTexParameteriv", out var parameters)
                ? new Gl
                {
                    PixelStore = (delegate* unmanaged<int, int, void>)pixelStore,
                    TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image,
                    TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)subImage,
                    TexParameters = (delegate* unmanaged<int, int, int*, void>)parameters,
                }
                : null;
        }
    }
}
