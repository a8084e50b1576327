/*
 * Play switches a looping scale tween on or off. Grow and Shrink each name the other as the
 * tween's completion callback, so the pulse runs until Play(false) cancels it.
 */
using System.Numerics;
using DoorGuard.Platform;

namespace DoorGuard.Services;

/// <summary>The gift icon's effect: still while the gift is waiting, a slow pulse once it is ready.</summary>
public sealed class GiftPulse : Component
{
    public const string Key = "gift_pulse";
    public float PulseScale = 1.12f;
    public float PulseSeconds = 0.5f;

    private Action<Vector3>? _setScale;
    private Action? _grow;
    private Action? _shrink;
    private bool _ready;

    public bool Pulsing => _ready;

    public void Play(bool ready)
    {
        _ready = ready;
        if (ready) Grow();
        else
        {
            // Both halves run under Key, so one cancel stops either; the scale is then reset
            // because the tween may have stopped partway, say at 1.07.
            Engine.Tweens.Cancel(GameObject, Key);
            Transform.LocalScale = Vector3.One;
        }
    }

    protected override void Awake()
    {
        _setScale = scale => Transform.LocalScale = scale;
        _grow = Grow;
        _shrink = Shrink;
    }

    protected override void OnEnable()
    {
        // Restarts the loop from scale one if Play(true) was the last call.
        if (_ready) Grow();
    }

    private void Grow() => Engine.Tweens.Vector(GameObject, Key, Vector3.One, new Vector3(PulseScale, PulseScale, 1f), PulseSeconds, Ease.InOutSine, _setScale!, _shrink);

    private void Shrink() => Engine.Tweens.Vector(GameObject, Key, new Vector3(PulseScale, PulseScale, 1f), Vector3.One, PulseSeconds, Ease.InOutSine, _setScale!, _grow);
}
