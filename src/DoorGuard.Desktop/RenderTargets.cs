using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>The GPU textures behind the engine's render textures, made on first use and freed once no camera or image uses them.</summary>
public sealed class RenderTargets : IDisposable
{
    private const int UnusedFramesBeforeRelease = 120;

    private readonly Dictionary<RenderTexture, (RenderTexture2D Texture, int LastUsed)> _targets = [];
    private readonly List<RenderTexture> _stale = [];

    public RenderTexture2D Get(RenderTexture texture, int frame)
    {
        if (!_targets.TryGetValue(texture, out var entry))
        {
            entry.Texture = ColourTarget.Load(Math.Max(1, texture.Width), Math.Max(1, texture.Height));
            Raylib.SetTextureFilter(entry.Texture.Texture, TextureFilter.Bilinear);
        }
        _targets[texture] = (entry.Texture, frame);
        return entry.Texture;
    }

    /// <summary>Whether the GPU texture exists (and so keeps what was drawn into it); a use that keeps it alive.</summary>
    public bool Holds(RenderTexture texture, int frame)
    {
        if (!_targets.TryGetValue(texture, out var entry)) return false;
        _targets[texture] = (entry.Texture, frame);
        return true;
    }

    /// <summary>Frees textures of scenes that are gone.</summary>
    public void ReleaseUnused(int frame)
    {
        _stale.Clear();
        foreach (var (texture, entry) in _targets)
            if (frame - entry.LastUsed > UnusedFramesBeforeRelease) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Raylib.UnloadRenderTexture(_targets[texture].Texture);
            _targets.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _targets) Raylib.UnloadRenderTexture(entry.Texture);
        _targets.Clear();
    }
}
