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

    // Callbacks made once, so a leg allocates nothing.
    private readonly Action<Vector3> _setScale;
    private readonly Action<Vector3> _setPosition;
    private readonly Action<float> _setRotation;
    private readonly Action<Color> _setImageColor;
    private readonly Action<Color> _setTextColor;
    private readonly Action _scaleForwardDone;
    private readonly Action _scaleReturnDone;
    private readonly Action _positionForwardDone;
    private readonly Action _positionReturnDone;
    private readonly Action _imageForwardDone;
    private readonly Action _imageReturnDone;
    private readonly Action _textForwardDone;
    private readonly Action _textReturnDone;
    private readonly Action _wobbleLegDone;
    // The ends of the running scale and position effects, as they were read when each started.
    private Vector3 _scaleStart;
    private Vector3 _scaleEnd;
    private Vector3 _positionStart;
    private Vector3 _positionEnd;

    public TweenBtn()
    {
        _setScale = value => cachedTr!.LocalScale = value;
        _setPosition = value => cachedTr!.LocalPosition = value;
        _setRotation = value => cachedTr!.Rotation = value;
        _setImageColor = value => image!.Color = value;
        _setTextColor = value => text!.Color = value;
        _scaleReturnDone = () => AfterReturn(data.ScaleLoop, PlayScale);
        _scaleForwardDone = () => AfterForward(data.ScaleLoop, Scalekey, _scaleStart, _scaleEnd, data.ScaleTime, PlayScale, _setScale, _scaleReturnDone);
        _positionReturnDone = () => AfterReturn(data.PosLoop, PlayPosition);
        _positionForwardDone = () => AfterForward(data.PosLoop, Movekey, _positionStart, _positionEnd, data.PosTime, PlayPosition, _setPosition, _positionReturnDone);
        _imageReturnDone = () => AfterReturn(data.ColorLoop, PlayImageColor);
        _imageForwardDone = () => AfterColorForward(Colorkey, data.ColorFromImage, data.ColorToImage, PlayImageColor, _setImageColor, _imageReturnDone);
        _textReturnDone = () => AfterReturn(data.ColorLoop, PlayTextColor);
        _textForwardDone = () => AfterColorForward(TextColorkey, data.ColorFromText, data.ColorToText, PlayTextColor, _setTextColor, _textReturnDone);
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

    private void PlayScale()
    {
        _scaleStart = Mirrored(data.ScaleFrom);
        _scaleEnd = Mirrored(data.ScaleTo);
        if (cachedGo is null) return;
        Engine.Tweens.Vector(cachedGo, Scalekey, _scaleStart, _scaleEnd, data.ScaleTime, Ease.InOutCubic, _setScale, _scaleForwardDone);
    }

    private void PlayPosition()
    {
        _positionStart = Mirrored(data.PosFrom);
        _positionEnd = Mirrored(data.PosTo);
        if (cachedGo is null) return;
        Engine.Tweens.Vector(cachedGo, Movekey, _positionStart, _positionEnd, data.PosTime, Ease.InOutCubic, _setPosition, _positionForwardDone);
    }

    private Vector3 Mirrored(Vector3 value) => FlipX ? value with { X = -value.X } : value;

    private void AfterForward(Looping looping, string key, Vector3 start, Vector3 end, float time, Action again, Action<Vector3> set, Action returned)
    {
        switch (looping)
        {
            case Looping.Ping: set(start); break;
            case Looping.PingLoop: again(); break;
            default: Engine.Tweens.Vector(cachedGo!, key, end, start, time, Ease.InOutCubic, set, returned); break;
        }
    }

    private static void AfterReturn(Looping looping, Action again)
    {
        if (looping == Looping.PingPongLoop) again();
    }

    private void PlayImageColor()
    {
        if (image is not null) PlayColor(Colorkey, data.ColorFromImage, data.ColorToImage, _setImageColor, _imageForwardDone);
    }

    private void PlayTextColor()
    {
        if (text is not null) PlayColor(TextColorkey, data.ColorFromText, data.ColorToText, _setTextColor, _textForwardDone);
    }

    private void PlayColor(string key, Color from, Color to, Action<Color> set, Action forwardDone)
    {
        if (cachedGo is null) return;
        Engine.Tweens.Colour(cachedGo, key, from, to, data.ColorTime, Ease.OutQuad, set, forwardDone);
    }

    private void AfterColorForward(string key, Color from, Color to, Action again, Action<Color> set, Action returned)
    {
        switch (data.ColorLoop)
        {
            case Looping.Ping: set(from); break;
            case Looping.PingLoop: again(); break;
            default: Engine.Tweens.Colour(cachedGo!, key, to, from, data.ColorTime, Ease.OutQuad, set, returned); break;
        }
    }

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
