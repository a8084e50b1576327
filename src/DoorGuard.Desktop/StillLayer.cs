using System.Runtime.InteropServices;
using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// The still bottom of a frame, kept between frames with the window's own samples per pixel: copying it back
/// into the window gives exactly the pixels that drawing it again would, for a fraction of the fill.
/// </summary>
public sealed unsafe class StillLayer : IDisposable
{
    private const int GlSamples = 0x80A9;
    private const int GlRenderbuffer = 0x8D41;
    private const int GlRgba8 = 0x8058;
    private const int GlReadFramebuffer = 0x8CA8;
    private const int GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;
    private const int GlNearest = 0x2600;
    private const int GlFramebuffer = 0x8D40;
    private const int GlColorAttachment0 = 0x8CE0;

    private delegate* unmanaged<int, uint*, void> _genRenderbuffers;
    private delegate* unmanaged<int, uint, void> _bindRenderbuffer;
    private delegate* unmanaged<int, int, int, int, int, void> _storageMultisample;
    private delegate* unmanaged<int, uint*, void> _deleteRenderbuffers;
    private delegate* unmanaged<int, int, int, uint, void> _attachRenderbuffer;
    private delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> _blit;
    private bool _loaded;
    private bool _usable;
    private uint _framebuffer;
    private uint _colour;
    private int _width, _height;
    private bool _kept;
    private bool _capturing;
    private int _key;

    /// <summary>Starts the layer: reuses the kept one when <paramref name="key"/> is its key, else starts capturing a new one.</summary>
    public CaptureStart Begin(int width, int height, int key)
    {
        if (!Load() || width <= 0 || height <= 0 || !Resize(width, height)) return CaptureStart.Unavailable;
        if (_kept && key == _key) return CaptureStart.Reuse;
        _key = key;
        _kept = false;
        _capturing = true;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        return CaptureStart.Capture;
    }

    /// <summary>Ends a capture, then copies the layer into the window.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        if (_capturing)
        {
            _capturing = false;
            _kept = true;
        }
        Rlgl.BindFramebuffer(GlReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        _blit(0, 0, _width, _height, 0, 0, _width, _height, GlColorBufferBit, GlNearest);
        Rlgl.DisableFramebuffer();
        if (glGetError() is var error and not 0)
        {
            // The window's pixels take no copy of this kind here; frames are drawn whole from now on.
            Log.Warning($"the window cannot take a kept layer (GL error {error}); every frame is drawn whole");
            Release();
            _usable = false;
        }
    }

    /// <summary>The next layer is captured afresh.</summary>
    public void Forget() => _kept = false;

    private bool Load()
    {
        if (_loaded) return _usable;
        _loaded = true;
        _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Proc("glGenRenderbuffers"u8);
        _bindRenderbuffer = (delegate* unmanaged<int, uint, void>)Proc("glBindRenderbuffer"u8);
        _storageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Proc("glRenderbufferStorageMultisample"u8);
        _deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Proc("glDeleteRenderbuffers"u8);
        _attachRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)Proc("glFramebufferRenderbuffer"u8);
        _blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Proc("glBlitFramebuffer"u8);
        _usable = _genRenderbuffers is not null && _bindRenderbuffer is not null && _storageMultisample is not null && _deleteRenderbuffers is not null
            && _attachRenderbuffer is not null && _blit is not null;
        if (!_usable) Log.Warning("the GL library offers no multisampled render buffers; every frame is drawn whole");
        return _usable;
    }

    private bool Resize(int width, int height)
    {
        if (width == _width && height == _height) return true;
        Release();
        var samples = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        glGetIntegerv(GlSamples, &samples);
        uint colour;
        _genRenderbuffers(1, &colour);
        _bindRenderbuffer(GlRenderbuffer, colour);
        _storageMultisample(GlRenderbuffer, samples, GlRgba8, width, height);
        _bindRenderbuffer(GlRenderbuffer, 0);
        _colour = colour;
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.BindFramebuffer(GlFramebuffer, _framebuffer);
        _attachRenderbuffer(GlFramebuffer, GlColorAttachment0, GlRenderbuffer, _colour);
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
        if (_width == 0) return;
        Rlgl.UnloadFramebuffer(_framebuffer);
        var colour = _colour;
        _deleteRenderbuffers(1, &colour);
        _width = _height = 0;
    }

    public void Dispose() => Release();

    private static nint Proc(ReadOnlySpan<byte> name)
    {
        fixed (byte* text = name) return glXGetProcAddressARB(text);
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetProcAddressARB(byte* name);

    [DllImport("libGL.so.1")]
    private static extern void glGetIntegerv(int name, int* value);

    [DllImport("libGL.so.1")]
    private static extern int glGetError();
}
