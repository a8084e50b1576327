using System.Runtime.InteropServices;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// A texture that is white with the alpha given per texel. Kept as one channel that the GPU reads as
/// (1, 1, 1, r), which halves what a start uploads and what the texture takes; where the swizzle cannot be
/// set, it goes up as grey and alpha pairs as Raylib's own fonts do.
/// </summary>
public static unsafe class WhiteWithAlpha
{
    private const int TextureTarget2D = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, int, int*, void> SetParameters = FindSetParameters();

    /// <summary>Uploads <paramref name="mipmaps"/> levels of one byte per texel, level 0 first.</summary>
    public static Texture2D Upload(byte* alpha, int width, int height, int mipmaps)
    {
        if (SetParameters is not null)
        {
            var texture = Raylib.LoadTextureFromImage(new Image { Data = alpha, Width = width, Height = height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedGrayscale });
            var swizzle = stackalloc int[] { One, One, One, Red };
            Rlgl.EnableTexture(texture.Id);
            SetParameters(TextureTarget2D, TextureSwizzleRgba, swizzle);
            Rlgl.DisableTexture();
            return texture;
        }
        var texels = FontAtlas.ChainLength(width, height);
        var pairs = (byte*)NativeMemory.Alloc((nuint)(texels * 2));
        try
        {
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

    private static delegate* unmanaged<int, int, int*, void> FindSetParameters() =>
        NativeLibrary.TryLoad("libGL.so.1", out var gl) && NativeLibrary.TryGetExport(gl, "glTexParameteriv", out var function)
            ? (delegate* unmanaged<int, int, int*, void>)function
            : null;
}
