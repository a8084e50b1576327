using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Desktop;

/// <summary>Where the renderer's primitives go: the window through Raylib, or a recording.</summary>
public interface IDrawSink
{
    /// <summary>Starts a frame; render textures not used for a while after it are freed.</summary>
    void BeginFrame(int frame);
    /// <summary>Later primitives go into the texture, cleared first when a colour is given.</summary>
    void BeginTexture(RenderTexture target, Color? clear);
    void EndTexture();
    /// <summary>Whether the texture still holds what was last drawn into it.</summary>
    bool Holds(RenderTexture target);
    void Fan(ReadOnlySpan<Vector2> points, Raylib_cs.Color color);
    /// <summary>A render texture stretched over a window rectangle, turned about its centre by degrees clockwise.</summary>
    void Texture(RenderTexture texture, CanvasRect pixels, float rotation, Raylib_cs.Color tint);
    /// <summary>Null-terminated UTF-8 text with its top left at a whole pixel, turned about it by degrees clockwise.</summary>
    void Text(byte[] utf8, Vector2 at, float size, float rotation, Raylib_cs.Color color);
    /// <summary>Width of null-terminated UTF-8 text at a letter height of one unit.</summary>
    float MeasureUnitWidth(byte[] utf8);
    void BeginClip(CanvasRect pixels);
    void EndClip();
    /// <summary>
    /// Starts a blurred frame over a backdrop that <paramref name="backdrop"/> tells apart from others: later primitives
    /// go into a capture of the screen, unless the last capture shows the same backdrop and is reused.
    /// </summary>
    CaptureStart BeginBlur(int backdrop);
    /// <summary>The capture goes back to the screen with its blur laid over at a strength from 0 to 1.</summary>
    void EndBlur(float strength);
    /// <summary>
    /// Starts the frame's still bottom layer, which <paramref name="key"/> tells apart from others: the layer kept from an
    /// earlier frame with the same key is laid over the window and reused; else the window is cleared and later
    /// primitives make the layer.
    /// </summary>
    CaptureStart BeginLayer(int key);
    /// <summary>The layer begun is kept under a new key; after a reuse, later primitives mend it.</summary>
    void ReopenLayer(int key);
    /// <summary>What was drawn since the layer began is kept: all of the window, or after a reopening the mended regions.</summary>
    void EndLayer(PixelRegions? mended);
    /// <summary>Clears the window to black; a frame that covers all of it with a layer or a blur needs no clearing.</summary>
    void ClearWindow();
    void EndFrame();
}
