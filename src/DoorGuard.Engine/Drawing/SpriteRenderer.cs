namespace DoorGuard.Engine;

/// <summary>Shows a sprite at its object's transform; higher sorting orders are drawn on top.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }

    private (Color Color, int Order, bool FlipX, bool Enabled) _built;

    protected override void Awake() => _built = (Color, SortingOrder, FlipX, Enabled);

    protected override void OnReuse() => (Color, SortingOrder, FlipX, Enabled) = _built;

    protected override void OnEnable() => Engine.Drawing.Add(this);
    protected override void OnDisable() => Engine.Drawing.Remove(this);
}
