/*
 * Fades each renderer of the object and its children linearly from its own starting alpha to zero,
 * then destroys the object.
 */
using DoorGuard.Engine;

namespace DoorGuard.Level;

/// <summary>A short-lived effect such as the laser flash: fades out and removes itself.</summary>
public sealed class EffectFade : Component
{
    public float Lifetime = 0.6f;

    private readonly List<SpriteRenderer> _renderers = [];
    private readonly List<float> _alphas = [];
    private float _age;

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers) _alphas.Add(renderer.Color.A);
    }

    /// <summary>
    /// Resetting the age is enough: the next Update rewrites each alpha from the value stored in
    /// Awake.
    /// </summary>
    protected override void OnReuse() => _age = 0f;

    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        _age += dt;
        // With a Lifetime of 0.45, an age of 0.15 leaves two thirds.
        var left = 1f - Math.Clamp(_age / Lifetime, 0f, 1f);
        for (var i = 0; i < _renderers.Count; i++)
            _renderers[i].Color = _renderers[i].Color with { A = _alphas[i] * left };
        if (_age >= Lifetime) GameObject.Destroy(GameObject);
    }
}
