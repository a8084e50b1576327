using DoorGuard.Platform;

namespace DoorGuard.Level;

/// <summary>
/// Tells the player the wanted person changed: a "new!" badge pops up and the display's frame flashes
/// for a moment, in real time, so a player who looked away sees it also in slow motion.
/// </summary>
public sealed class WantedNotice : Component
{
    public const float ShowSeconds = 1.4f;
    public const float Pulses = 3f;

    public TargetPersonDisplay? display;
    public GameObject? badge;
    /// <summary>The display's frame, flashed between its own colour and <see cref="flash"/>.</summary>
    public Image? frame;
    public Color flash = Color.White;

    private GameObject? _shown;
    private bool _first = true;
    private float _left;
    private Color _rest;

    protected override void Awake()
    {
        if (frame is not null) _rest = frame.Color;
        badge?.SetActive(false);
    }

    protected override void Update()
    {
        var wanted = display?.Cur_character;
        if (wanted is not null && !ReferenceEquals(wanted, _shown))
        {
            _shown = wanted;
            // The level's first wanted person is not news.
            if (!_first) _left = ShowSeconds;
            _first = false;
        }
        if (_left <= 0f) return;
        _left = Math.Max(0f, _left - Engine.Clock.UnscaledDeltaTime);
        var on = _left > 0f;
        badge?.SetActive(on);
        var beat = on ? MathF.Abs(MathF.Sin((ShowSeconds - _left) / ShowSeconds * Pulses * MathF.PI)) : 0f;
        var swell = 1f + 0.18f * beat;
        if (badge is not null) badge.Transform.LocalScale = new System.Numerics.Vector3(swell, swell, 1f);
        if (frame is not null) frame.Color = Color.Lerp(_rest, flash, beat);
    }
}
