using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// Blurs what has been drawn so far: the frame goes into a window-sized texture, is blurred at a quarter of
/// its size with a separable Gaussian shader, and drawn back mixed with the blur in one pass.
/// While the backdrop stays the same the capture and its blur are kept, so a switch's later frames only mix.
/// </summary>
public sealed class ScreenBlur : IDisposable
{
    private const int Downscale = 4;
    /// <summary>The blur's width in quarter-size pixels.</summary>
    private const double Sigma = 4.0;
    private const int Radius = 12;

    /// <summary>
    /// One Gaussian pass along <c>direction</c> (a quarter-size pixel), a tap per pixel. Two passes in all, the first
    /// reading the full-size capture as it shrinks it: each pass is a texture the software GL waits on, which
    /// costs far more than its taps.
    /// </summary>
    private static readonly string Fragment = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 direction;
        out vec4 finalColor;
        const float weights[{{Radius + 1}}] = float[]({{Weights()}});
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord) * weights[0];
            for (int i = 1; i <= {{Radius}}; i++)
                sum += (texture(texture0, fragTexCoord + direction * float(i)) + texture(texture0, fragTexCoord - direction * float(i))) * weights[i];
            // Blending into a texture leaves its alpha below one; the picture itself is opaque.
            finalColor = vec4(sum.rgb, 1.0) * colDiffuse * fragColor;
        }
        """;

    private const string MixFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D blurred;
        uniform vec4 colDiffuse;
        uniform float strength;
        out vec4 finalColor;
        void main()
        {
            vec3 sharp = texture(texture0, fragTexCoord).rgb;
            vec3 soft = texture(blurred, fragTexCoord).rgb;
            finalColor = vec4(mix(sharp, soft, strength), 1.0) * colDiffuse * fragColor;
        }
        """;

    private Shader _shader, _mix;
    private int _direction, _blurredAt, _strengthAt;
    private bool _loaded;
    private bool _usable;
    private RenderTexture2D _scene, _ping, _pong;
    private int _width, _height;
    private bool _capturing;
    private bool _kept;
    private bool _warmed;
    private int _backdrop;

    /// <summary>
    /// Starts drawing the frame into the texture, or keeps the last capture when it shows the same backdrop;
    /// unavailable when blurring is not possible here, and then nothing changed.
    /// </summary>
    public CaptureStart Begin(int width, int height, int backdrop)
    {
        if (!Load() || width <= 0 || height <= 0) return CaptureStart.Unavailable;
        Resize(width, height);
        if (_kept && backdrop == _backdrop) return CaptureStart.Reuse;
        _backdrop = backdrop;
        _kept = false;
        _capturing = true;
        Raylib.BeginTextureMode(_scene);
        Raylib.ClearBackground(Color.Black);
        return CaptureStart.Capture;
    }

    /// <summary>Builds the shaders and textures ahead, in time a frame leaves over, so a switch's first frame need not.</summary>
    public void Prepare(int width, int height)
    {
        if (Load() && width > 0 && height > 0) Resize(width, height);
    }

    /// <summary>The next blur captures afresh.</summary>
    public void Forget() => _kept = false;

    /// <summary>Ends a capture and blurs it, then draws it to the screen with the blur mixed in at <paramref name="strength"/> (0 to 1).</summary>
    public void End(float strength)
    {
        if (_capturing)
        {
            Raylib.EndTextureMode();
            BlurCapture();
            _capturing = false;
            _kept = true;
        }
        Mix(strength, Color.White);
    }

    /// <summary>
    /// Draws once, unseen, each kind of drawing a switch does: the software GL compiles code for each on its first
    /// use, which would otherwise fall in a switch's first frame. Call between frames, in time a frame leaves over.
    /// </summary>
    public void Warm(int width, int height)
    {
        if (_warmed || !Load() || width <= 0 || height <= 0) return;
        _warmed = true;
        Resize(width, height);
        Raylib.BeginTextureMode(_scene);
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectangle(0, 0, 1, 1, Color.White);
        Raylib.EndTextureMode();
        BlurCapture();
        // See-through: the window keeps what it holds.
        Mix(0f, Color.Blank);
        Rlgl.DrawRenderBatchActive();
        _kept = false;
    }

    private void Mix(float strength, Color tint)
    {
        Raylib.BeginShaderMode(_mix);
        Raylib.SetShaderValueTexture(_mix, _blurredAt, _pong.Texture);
        Raylib.SetShaderValue(_mix, _strengthAt, Math.Clamp(strength, 0f, 1f), ShaderUniformDataType.Float);
        Draw(_scene.Texture, tint);
        Raylib.EndShaderMode();
    }

    private void BlurCapture()
    {
        var (width, height) = (_ping.Texture.Width, _ping.Texture.Height);
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _direction, new Vector2(1f / width, 0f), ShaderUniformDataType.Vec2);
        Copy(_scene.Texture, _ping, width, height);
        Raylib.SetShaderValue(_shader, _direction, new Vector2(0f, 1f / height), ShaderUniformDataType.Vec2);
        Copy(_ping.Texture, _pong, width, height);
        Raylib.EndShaderMode();
    }

    /// <summary>The kernel's weights from the centre out, summing to one over both sides.</summary>
    private static string Weights()
    {
        var weights = Enumerable.Range(0, Radius + 1).Select(i => Math.Exp(-0.5 * i * i / (Sigma * Sigma))).ToArray();
        var total = weights[0] + 2.0 * weights.Skip(1).Sum();
        return string.Join(", ", weights.Select(w => (w / total).ToString("0.0000000000", CultureInfo.InvariantCulture)));
    }

    /// <summary>Draws a render texture into another, turned upright as <see cref="Draw"/> does.</summary>
    private static void Copy(Texture2D source, RenderTexture2D target, int width, int height)
    {
        Raylib.BeginTextureMode(target);
        Raylib.DrawTexturePro(source, new Rectangle(0f, 0f, source.Width, -source.Height), new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f, Color.White);
        Raylib.EndTextureMode();
    }

    /// <summary>Render textures come out upside down; a negative source height turns them upright.</summary>
    private void Draw(Texture2D texture, Color tint) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, -texture.Height), new Rectangle(0f, 0f, _width, _height), Vector2.Zero, 0f, tint);

    private bool Load()
    {
        if (_loaded) return _usable;
        _loaded = true;
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _mix = Raylib.LoadShaderFromMemory(null, MixFragment);
        _usable = Built(_shader) && Built(_mix);
        if (_usable)
        {
            _direction = Raylib.GetShaderLocation(_shader, "direction");
            _blurredAt = Raylib.GetShaderLocation(_mix, "blurred");
            _strengthAt = Raylib.GetShaderLocation(_mix, "strength");
        }
        else
        {
            Engine.Log.Warning("the blur shader did not build; menus switch without blur");
            Unload();
        }
        return _usable;
    }

    private static bool Built(Shader shader) => Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();

    private void Unload()
    {
        if (Built(_shader)) Raylib.UnloadShader(_shader);
        if (Built(_mix)) Raylib.UnloadShader(_mix);
    }

    private void Resize(int width, int height)
    {
        if (width == _width && height == _height) return;
        Release();
        _kept = false;
        (_width, _height) = (width, height);
        _scene = ColourTarget.Load(width, height);
        _ping = ColourTarget.Load(Math.Max(1, width / Downscale), Math.Max(1, height / Downscale));
        _pong = ColourTarget.Load(Math.Max(1, width / Downscale), Math.Max(1, height / Downscale));
        foreach (var target in new[] { _scene, _ping, _pong }) Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Frees the textures; the next blur makes them again.</summary>
    public void Release()
    {
        if (_width == 0) return;
        Raylib.UnloadRenderTexture(_scene);
        Raylib.UnloadRenderTexture(_ping);
        Raylib.UnloadRenderTexture(_pong);
        _width = _height = 0;
    }

    public void Dispose()
    {
        Release();
        if (_usable) Unload();
    }
}
