using System.Numerics;
using DoorGuard.Platform;

namespace DoorGuard.Flow;

/// <summary>
/// Short feedback effects on an interface element: a tint of its image and text, a scale pulse, a nudge,
/// a wobble and a sound. A press plays them, other code may ask for them, and looping ones start
/// whenever the element is enabled. Each leg is one keyed tween, so a new play replaces the running one.
/// </summary>
public sealed partial class TweenBtn : Component, IPointerDownHandler
{
    public TweenBtnPreset? Preset;
    /// <summary>Mirrors the scale and position effects on the x axis.</summary>
    public bool FlipX;
    public Data data = new();
    public GameObject? cachedGo;
    public Transform? cachedTr;
    public Image? image;
    public Text? text;
    /// <summary>The volume of the last sound played.</summary>
    public float volume = 1f;
    public string Movekey = "move_";
    public string Scalekey = "scale_";
    /// <summary>The image's colour tween; the text's runs under <see cref="TextColorkey"/>, so both animate.</summary>
    public string Colorkey = "color_";
    public string TextColorkey = "color_text_";
    public string Rotatekey = "rotate_";
    public TweenBtnPreset? lastPreset;
    public int RotatedCount;

    private readonly Legs _scale;
    private readonly Legs _position;
    private readonly Legs _imageColor;
    private readonly Legs _textColor;
    private readonly Action<float> _setRotation;
    private readonly Action _wobbleLegDone;

    public TweenBtn()
    {
        _scale = new Legs(this, () => Scalekey, () => data.ScaleLoop, () => data.ScaleTime, Ease.InOutCubic, v => Place.LocalScale = Three(v), PlayScale);
        _position = new Legs(this, () => Movekey, () => data.PosLoop, () => data.PosTime, Ease.InOutCubic, v => Place.LocalPosition = Three(v), PlayPosition);
        _imageColor = new Legs(this, () => Colorkey, () => data.ColorLoop, () => data.ColorTime, Ease.OutQuad, v => image!.Color = Colour(v), PlayImageColor);
        _textColor = new Legs(this, () => TextColorkey, () => data.ColorLoop, () => data.ColorTime, Ease.OutQuad, v => text!.Color = Colour(v), PlayTextColor);
        _setRotation = value => Place.Rotation = value;
        _wobbleLegDone = WobbleLegDone;
    }

    public int typeInt => (int)data.type;

    /// <summary>Plays every effect of <see cref="Data.type"/> once.</summary>
    public void Play()
    {
        if (Has(EffectType.Color))
        {
            PlayImageColor();
            PlayTextColor();
        }
        if (Has(EffectType.Scale)) PlayScale();
        if (Has(EffectType.Position)) PlayPosition();
        if (Has(EffectType.Rotate)) PlayRotation();
        if (Has(EffectType.Sound)) PlaySound();
    }

    public void OnPointerDown()
    {
        if (data.type != 0) Play();
    }

    /// <summary>Fills what is missing from the own object, takes the preset, and makes the keys this component's own.</summary>
    public void FillRefs()
    {
        cachedGo ??= GameObject;
        image ??= GameObject.GetComponent<Image>();
        cachedTr ??= GameObject.Transform;
        text ??= GameObject.GetComponentInChildren<Text>(includeInactive: true);
        SyncPreset();
        var id = InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Movekey += id;
        Scalekey += id;
        Colorkey += id;
        Rotatekey += id;
        TextColorkey += id;
    }

    /// <summary>Copies the element's current state into both ends of one effect.</summary>
    public void ReadFromTo(EffectType type)
    {
        switch (type)
        {
            case EffectType.Color:
                if (image is not null) data.ColorFromImage = data.ColorToImage = image.Color;
                if (text is not null) data.ColorFromText = data.ColorToText = text.Color;
                break;
            case EffectType.Rotate:
                data.RotFrom = data.RotTo = Place.LocalRotation;
                break;
            case EffectType.Scale:
                data.ScaleFrom = data.ScaleTo = Place.LocalScale;
                break;
            case EffectType.Sound:
                break;
            case EffectType.Position:
                data.PosFrom = data.PosTo = Place.LocalPosition;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "one effect at a time");
        }
    }

    protected override void Awake()
    {
        if (GameObject.Name.Contains("flip_x", StringComparison.Ordinal) && !FlipX) FlipX = true;
        SyncPreset();
    }

    protected override void OnEnable()
    {
        if (Has(EffectType.Scale) && Loops(data.ScaleLoop)) PlayScale();
        if (Has(EffectType.Position) && Loops(data.PosLoop)) PlayPosition();
        if (Has(EffectType.Color) && Loops(data.ColorLoop))
        {
            PlayImageColor();
            PlayTextColor();
        }
    }

    private Transform Place => cachedTr ?? Transform;

    private bool Has(EffectType effect) => ExtensionTools.Contains((int)data.type, (int)effect);

    private static bool Loops(Looping looping) => looping is Looping.PingPongLoop or Looping.PingLoop;

    /// <summary>A preset is shared as it is; letting go of one keeps its values in a record of our own.</summary>
    private void SyncPreset()
    {
        if (lastPreset is null && Preset is not null) data = Preset.data;
        else if (lastPreset is not null && Preset is null) data = data.DeepCopy();
        lastPreset = Preset;
    }

    private void PlayScale() => _scale.Play(Four(Mirrored(data.ScaleFrom)), Four(Mirrored(data.ScaleTo)));

    private void PlayPosition() => _position.Play(Four(Mirrored(data.PosFrom)), Four(Mirrored(data.PosTo)));

    private Vector3 Mirrored(Vector3 value) => FlipX ? value with { X = -value.X } : value;

    private void PlayImageColor()
    {
        if (image is not null) _imageColor.Play(Four(data.ColorFromImage), Four(data.ColorToImage));
    }

    private void PlayTextColor()
    {
        if (text is not null) _textColor.Play(Four(data.ColorFromText), Four(data.ColorToText));
    }

    private static Vector4 Four(Vector3 value) => new(value, 0f);

    private static Vector4 Four(Color value) => new(value.R, value.G, value.B, value.A);

    private static Vector3 Three(Vector4 value) => new(value.X, value.Y, value.Z);

    private static Color Colour(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    private void PlayRotation()
    {
        if (cachedGo is null || WobbleLegs <= 0) return;
        StartWobbleLeg();
    }

    /// <summary>Back-and-forth legs of the wobble after the first: twice the swing count.</summary>
    private int WobbleLegs => 2 * data.RotCount;

    private void StartWobbleLeg()
    {
        var leg = RotatedCount;
        Engine.Tweens.Float(cachedGo!, Rotatekey, WobbleAngle(leg - 1), WobbleAngle(leg), data.RotTime / WobbleLegs, Ease.InOutCubic, _setRotation, _wobbleLegDone);
    }

    private void WobbleLegDone()
    {
        if (RotatedCount < WobbleLegs)
        {
            RotatedCount++;
            StartWobbleLeg();
        }
        else RotatedCount = 0;
    }

    /// <summary>
    /// Where leg <paramref name="leg"/> ends (leg -1 is the rest before the first). The swings go between
    /// the two angles and shrink to rest: the first two legs make the first full swing to <see cref="Data.RotTo"/>,
    /// each even leg comes back to <see cref="Data.RotFrom"/>, and each odd leg reaches less far than the one before.
    /// </summary>
    private float WobbleAngle(int leg)
    {
        var from = data.RotFrom;
        var swing = data.RotTo - from;
        if (leg < 0) return from;
        if (leg == 0) return from + swing / 2f;
        if (leg % 2 == 0) return from;
        return from + swing * (WobbleLegs - leg + 1) / WobbleLegs;
    }

    private void PlaySound()
    {
        volume = data.volume;
        if (data.clip is not null) UiSound.Play(data.clip, volume);
    }
}
