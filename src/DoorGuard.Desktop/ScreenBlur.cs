using System.Numerics;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// Blurs what has been drawn so far: the frame goes into a window-sized texture, is blurred at a quarter of
/// its size with a separable Gaussian shader in a few passes, and drawn back mixed with the blur in one pass.
/// While the backdrop stays the same the capture and its blur are kept, so a switch's later frames only mix.
/// </summary>
public sealed class ScreenBlur : IDisposable
{
    private const int Downscale = 4;
    private const int Passes = 3;
    private const float Spread = 1.4f;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 direction;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord) * 0.2270270270;
            sum += texture(texture0, fragTexCoord + direction * 1.3846153846) * 0.3162162162;
            sum += texture(texture0, fragTexCoord - direction * 1.3846153846) * 0.3162162162;
            sum += texture(texture0, fragTexCoord + direction * 3.2307692308) * 0.0702702703;
            sum += texture(texture0, fragTexCoord - direction * 3.2307692308) * 0.0702702703;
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
        Raylib.BeginShaderMode(_mix);
        Raylib.SetShaderValueTexture(_mix, _blurredAt, _ping.Texture);
        Raylib.SetShaderValue(_mix, _strengthAt, Math.Clamp(strength, 0f, 1f), ShaderUniformDataType.Float);
        Draw(_scene.Texture, Color.White);
        Raylib.EndShaderMode();
    }

    private void BlurCapture()
    {
        var texel = new Vector2(Spread * Downscale / _width, Spread * Downscale / _height);
        Raylib.BeginShaderMode(_shader);
        // A pass with no direction copies, making the picture opaque on the way.
        Raylib.SetShaderValue(_shader, _direction, Vector2.Zero, ShaderUniformDataType.Vec2);
        Copy(_scene.Texture, _ping, _width / Downscale, _height / Downscale, flip: true);
        for (var pass = 0; pass < Passes; pass++)
        {
            Pass(_ping, _pong, texel with { Y = 0f });
            Pass(_pong, _ping, texel with { X = 0f });
        }
        Raylib.EndShaderMode();
    }

    private void Pass(RenderTexture2D from, RenderTexture2D to, Vector2 direction)
    {
        Raylib.SetShaderValue(_shader, _direction, direction, ShaderUniformDataType.Vec2);
        Copy(from.Texture, to, _width / Downscale, _height / Downscale, flip: false);
    }

    private static void Copy(Texture2D source, RenderTexture2D target, int width, int height, bool flip)
    {
        Raylib.BeginTextureMode(target);
        var from = new Rectangle(0f, 0f, source.Width, flip ? -source.Height : source.Height);
        Raylib.DrawTexturePro(source, from, new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f, Color.White);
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
