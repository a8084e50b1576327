using System.Numerics;
using DoorGuard.Platform;

namespace DoorGuard.Services;

/// <summary>The gift icon's effect: still while the gift is waiting, a slow pulse once it is ready.</summary>
public sealed class GiftPulse : Component
{
    public const string Key = "gift_pulse";
    public float PulseScale = 1.12f;
    public float PulseSeconds = 0.5f;

    private readonly Action<Vector3> _setScale;
    private readonly Action _grow;
    private readonly Action _shrink;
    private bool _ready;

    // Made with the component: the gift may be told it is ready while its icon has not woken yet
    // (the main screen it sits on is hidden during a screen change).
    public GiftPulse()
    {
        _setScale = scale => Transform.LocalScale = scale;
        _grow = Grow;
        _shrink = Shrink;
    }

    public bool Pulsing => _ready;

    public void Play(bool ready)
    {
        _ready = ready;
        // A hidden icon starts pulsing when it is shown.
        if (ready && GameObject.ActiveInHierarchy) Grow();
        else
        {
            Engine.Tweens.Cancel(GameObject, Key);
            Transform.LocalScale = Vector3.One;
        }
    }

    protected override void OnEnable()
    {
        if (_ready) Grow();
    }

    private void Grow() => Engine.Tweens.Vector(GameObject, Key, Vector3.One, new Vector3(PulseScale, PulseScale, 1f), PulseSeconds, Ease.InOutSine, _setScale, _shrink);

    private void Shrink() => Engine.Tweens.Vector(GameObject, Key, new Vector3(PulseScale, PulseScale, 1f), Vector3.One, PulseSeconds, Ease.InOutSine, _setScale, _grow);
}
