using DoorGuard.Engine;

namespace DoorGuard.Level;

/// <summary>
/// Tells the player the wanted person changed: a "new!" badge pops up and the display's frame flashes
/// for a moment, in real time, so a player who looked away sees it also in slow motion.
/// </summary>
public sealed class WantedNotice : Component
{
    public const float ShowSeconds = 1.4f;
    public const float Pulses = 3f;

    public TargetPersonDisplay? Display;
    public GameObject? Badge;
    /// <summary>The display's frame, flashed between its own colour and <see cref="Flash"/>.</summary>
    public Image? Frame;
    public Color Flash = Color.White;

    private GameObject? _shown;
    private bool _first = true;
    private float _left;
    private Color _rest;

    protected override void Awake()
    {
        if (Frame is not null) _rest = Frame.Color;
        Badge?.SetActive(false);
    }

    protected override void Update()
    {
        var wanted = Display?.Current;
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
        Badge?.SetActive(on);
        var beat = on ? MathF.Abs(MathF.Sin((ShowSeconds - _left) / ShowSeconds * Pulses * MathF.PI)) : 0f;
        var swell = 1f + 0.18f * beat;
        if (Badge is not null) Badge.Transform.LocalScale = new System.Numerics.Vector3(swell, swell, 1f);
        if (Frame is not null) Frame.Color = Color.Lerp(_rest, Flash, beat);
    }
}
