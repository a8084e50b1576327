using System.Numerics;
using System.Runtime.InteropServices;
using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// The still bottom of a frame, kept between frames as the window shows it: drawn in the window, its pixels are
/// copied (with the window's samples averaged, as the screen shows them) into a texture, which later frames lay
/// over the window unblended in place of drawing it all again. A copy straight between the window and a buffer
/// with the window's samples would be cheaper to fill but is turned upside down on the way, sample by sample,
/// which the software renderer does at the cost of drawing the window four times.
/// </summary>
public sealed unsafe class StillLayer : IDisposable
{
    private const int GlReadFramebuffer = 0x8CA8;
    private const int GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;
    private const int GlNearest = 0x2600;

    private delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> _blit;
    private bool _loaded;
    private bool _usable;
    private uint _framebuffer;
    private Texture2D _texture;
    private int _width, _height;
    private bool _kept;
    private bool _capturing;
    private int _key;

    /// <summary>
    /// Starts the layer: the kept one, when <paramref name="key"/> is its key, is laid over the window; else the window
    /// is cleared for the layer's items to be drawn, and kept at <see cref="End"/>.
    /// </summary>
    public CaptureStart Begin(int width, int height, int key)
    {
        if (!Load() || width <= 0 || height <= 0 || !Resize(width, height)) return CaptureStart.Unavailable;
        if (_kept && key == _key)
        {
            Show();
            return CaptureStart.Reuse;
        }
        _key = key;
        _kept = false;
        _capturing = true;
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        return CaptureStart.Capture;
    }

    /// <summary>The layer begun is kept under a new key; after a reuse, what is drawn over it until <see cref="End"/> mends it.</summary>
    public void Reopen(int key)
    {
        _key = key;
        _kept = false;
        _capturing = true;
    }

    /// <summary>Keeps what the window shows: all of it after a capture (<paramref name="mended"/> null), else the mended regions.</summary>
    public void End(PixelRegions? mended)
    {
        if (!_capturing) return;
        _capturing = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, _framebuffer);
        if (mended is null) Copy(new CanvasRect(0f, 0f, _width, _height));
        else
            for (var i = 0; i < mended.Count; i++) Copy(mended[i]);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        if (glGetError() is var error and not 0)
        {
            // The window's pixels cannot be read back here; frames are drawn whole from now on.
            Log.Warning($"the window cannot be kept as a layer (GL error {error}); every frame is drawn whole");
            Release();
            _usable = false;
            return;
        }
        _kept = true;
    }

    /// <summary>The next layer is captured afresh.</summary>
    public void Forget() => _kept = false;

    /// <summary>Copies a rectangle of window pixels (y down) to the same place in the texture; GL counts rows from the bottom.</summary>
    private void Copy(CanvasRect rect)
    {
        var (x0, x1) = ((int)rect.X, (int)(rect.X + rect.Width));
        var (y0, y1) = (_height - (int)(rect.Y + rect.Height), _height - (int)rect.Y);
        _blit(x0, y0, x1, y1, x0, y0, x1, y1, GlColorBufferBit, GlNearest);
    }

    /// <summary>Lays the kept pixels over the window as they are: blending would mix in what lies below where they are not opaque.</summary>
    private void Show()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Textures drawn into come out upside down; a negative source height turns them upright.
        Raylib.DrawTexturePro(_texture, new Rectangle(0f, 0f, _width, -_height), new Rectangle(0f, 0f, _width, _height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private bool Load()
    {
        if (_loaded) return _usable;
        _loaded = true;
        fixed (byte* name = "glBlitFramebuffer"u8) _blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)glXGetProcAddressARB(name);
        _usable = _blit is not null;
        if (!_usable) Log.Warning("the GL library offers no copy between frame buffers; every frame is drawn whole");
        return _usable;
    }

    private bool Resize(int width, int height)
    {
        if (width == _width && height == _height) return true;
        Release();
        Rlgl.DrawRenderBatchActive();
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        _texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(_framebuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
        (_width, _height) = (width, height);
        if (complete && glGetError() == 0) return true;
        Log.Warning("a kept layer could not be made for this window; every frame is drawn whole");
        Release();
        _usable = false;
        return false;
    }

    private void Release()
    {
        _kept = false;
        _capturing = false;
        if (_width == 0) return;
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(_texture.Id);
        _width = _height = 0;
    }

    public void Dispose() => Release();

    [DllImport("libGL.so.1")]
    private static extern nint glXGetProcAddressARB(byte* name);

    [DllImport("libGL.so.1")]
    private static extern int glGetError();
}
