namespace DoorGuard.Engine;

/// <summary>
/// A picture in a rectangle: a sprite (its shapes laid out in a box from -0.5 to 0.5 that is stretched
/// to the rectangle), a camera's texture, or a plain tinted rectangle when it has neither.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public RenderTexture? Texture { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>Corner radius in canvas units of the plain rectangle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>
    /// Asks the renderer to blur everything drawn below this image before drawing it; the image's
    /// alpha sets how much of the blur shows, and its colour is then laid over the blur.
    /// </summary>
    public bool BlurBelow { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
