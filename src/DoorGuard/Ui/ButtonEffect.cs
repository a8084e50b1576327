using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Ui;

/// <summary>
/// Short feedback effects on an interface element: a tint of its image and text, a scale pulse, a nudge,
/// a wobble and a sound. A press plays them, other code may ask for them, and looping ones start
/// whenever the element is enabled. Each leg is one keyed tween, so a new play replaces the running one.
/// </summary>
public sealed partial class ButtonEffect : Component, IPointerDownHandler
{
    public ButtonEffectPreset? Preset;
    /// <summary>Mirrors the scale and position effects on the x axis.</summary>
    public bool FlipX;
    public Data Record = new();
    public GameObject? CachedObject;
    public Transform? CachedTransform;
    public Image? Image;
    public Text? Text;
    /// <summary>The volume of the last sound played.</summary>
    public float Volume = 1f;
    public string Movekey = "move_";
    public string Scalekey = "scale_";
    /// <summary>The image's colour tween; the text's runs under <see cref="TextColorkey"/>, so both animate.</summary>
    public string Colorkey = "color_";
    public string TextColorkey = "color_text_";
    public string Rotatekey = "rotate_";
    public ButtonEffectPreset? LastPreset;
    public int RotatedCount;

    private readonly Legs _scale;
    private readonly Legs _position;
    private readonly Legs _imageColor;
    private readonly Legs _textColor;
    private readonly Action<float> _setRotation;
    private readonly Action _wobbleLegDone;

    public ButtonEffect()
    {
        _scale = new Legs(this, () => Scalekey, () => Record.ScaleLoop, () => Record.ScaleTime, Ease.InOutCubic, v => Place.LocalScale = Three(v), PlayScale);
        _position = new Legs(this, () => Movekey, () => Record.PosLoop, () => Record.PosTime, Ease.InOutCubic, v => Place.LocalPosition = Three(v), PlayPosition);
        _imageColor = new Legs(this, () => Colorkey, () => Record.ColorLoop, () => Record.ColorTime, Ease.OutQuad, v => Image!.Color = Colour(v), PlayImageColor);
        _textColor = new Legs(this, () => TextColorkey, () => Record.ColorLoop, () => Record.ColorTime, Ease.OutQuad, v => Text!.Color = Colour(v), PlayTextColor);
        _setRotation = value => Place.Rotation = value;
        _wobbleLegDone = WobbleLegDone;
    }

    public int TypeInt => (int)Record.Type;

    /// <summary>Plays every effect of <see cref="Data.Type"/> once.</summary>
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
        if (Record.Type != 0) Play();
    }

    /// <summary>Fills what is missing from the own object, takes the preset, and makes the keys this component's own.</summary>
    public void FillRefs()
    {
        CachedObject ??= GameObject;
        Image ??= GameObject.GetComponent<Image>();
        CachedTransform ??= GameObject.Transform;
        Text ??= GameObject.GetComponentInChildren<Text>(includeInactive: true);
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
                if (Image is not null) Record.ColorFromImage = Record.ColorToImage = Image.Color;
                if (Text is not null) Record.ColorFromText = Record.ColorToText = Text.Color;
                break;
            case EffectType.Rotate:
                Record.RotFrom = Record.RotTo = Place.LocalRotation;
                break;
            case EffectType.Scale:
                Record.ScaleFrom = Record.ScaleTo = Place.LocalScale;
                break;
            case EffectType.Sound:
                break;
            case EffectType.Position:
                Record.PosFrom = Record.PosTo = Place.LocalPosition;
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
        if (Has(EffectType.Scale) && Loops(Record.ScaleLoop)) PlayScale();
        if (Has(EffectType.Position) && Loops(Record.PosLoop)) PlayPosition();
        if (Has(EffectType.Color) && Loops(Record.ColorLoop))
        {
            PlayImageColor();
            PlayTextColor();
        }
    }

    private Transform Place => CachedTransform ?? Transform;

    private bool Has(EffectType effect) => PanelFade.Contains((int)Record.Type, (int)effect);

    private static bool Loops(Looping looping) => looping is Looping.PingPongLoop or Looping.PingLoop;

    /// <summary>A preset is shared as it is; letting go of one keeps its values in a record of our own.</summary>
    private void SyncPreset()
    {
        if (LastPreset is null && Preset is not null) Record = Preset.Record;
        else if (LastPreset is not null && Preset is null) Record = Record.DeepCopy();
        LastPreset = Preset;
    }

    private void PlayScale() => _scale.Play(Four(Mirrored(Record.ScaleFrom)), Four(Mirrored(Record.ScaleTo)));

    private void PlayPosition() => _position.Play(Four(Mirrored(Record.PosFrom)), Four(Mirrored(Record.PosTo)));

    private Vector3 Mirrored(Vector3 value) => FlipX ? value with { X = -value.X } : value;

    private void PlayImageColor()
    {
        if (Image is not null) _imageColor.Play(Four(Record.ColorFromImage), Four(Record.ColorToImage));
    }

    private void PlayTextColor()
    {
        if (Text is not null) _textColor.Play(Four(Record.ColorFromText), Four(Record.ColorToText));
    }

    private static Vector4 Four(Vector3 value) => new(value, 0f);

    private static Vector4 Four(Color value) => new(value.R, value.G, value.B, value.A);

    private static Vector3 Three(Vector4 value) => new(value.X, value.Y, value.Z);

    private static Color Colour(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    private void PlayRotation()
    {
        if (CachedObject is null || WobbleLegs <= 0) return;
        StartWobbleLeg();
    }

    /// <summary>Back-and-forth legs of the wobble after the first: twice the swing count.</summary>
    private int WobbleLegs => 2 * Record.RotCount;

    private void StartWobbleLeg()
    {
        var leg = RotatedCount;
        Engine.Tweens.Float(CachedObject!, Rotatekey, WobbleAngle(leg - 1), WobbleAngle(leg), Record.RotTime / WobbleLegs, Ease.InOutCubic, _setRotation, _wobbleLegDone);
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
        var from = Record.RotFrom;
        var swing = Record.RotTo - from;
        if (leg < 0) return from;
        if (leg == 0) return from + swing / 2f;
        if (leg % 2 == 0) return from;
        return from + swing * (WobbleLegs - leg + 1) / WobbleLegs;
    }

    private void PlaySound()
    {
        Volume = Record.Volume;
        if (Record.Clip is not null) UiSound.Play(Record.Clip, Volume);
    }
}
