using DoorGuard.Platform;

namespace DoorGuard.Level;

/// <summary>
/// Keeps the guard alive: plays the animations of the guard's figures one after another in a weighted random
/// order, never drawing the same entry twice in a row except after the breathing.
/// </summary>
public sealed class Security_Animation_Controller : Component
{
    public const string Breathing = "Dihanie";

    public List<AnimationSettings> animationSettings = [];
    public List<SkeletalFigure> armatureComponent = [];
    public List<CurrentAnimation> currentAnimation = [];
    /// <summary>The two figures whose tints stand for the guard's materials.</summary>
    public SkeletalFigure? guardMaterial;
    public SkeletalFigure? guardMaterial2;
    public float flashingSpeed = 2f;
    public float DepthColor = 0.5f;
    public Color color = Color.White;
    public CurrentAnimation? _currentAnimation;
    public AnimationSettings? _animationSettings;

    protected override void Start()
    {
        setWhiteColor();
        currentAnimation.Clear();
        var first = armatureComponent.Count;
        // Inactive figures count too: only one of them shows at a time.
        GameObject.GetComponentsInChildren(armatureComponent, includeInactive: true);
        for (var i = first; i < armatureComponent.Count; i++)
        {
            var figure = armatureComponent[i];
            foreach (var name in figure.Animation.AnimationNames)
                currentAnimation.Add(new CurrentAnimation(name, figure, figure.Animation.GetAnimationData(name)!.Duration));
        }
        if (currentAnimation.Count > 0) StartRoutine("playAnimation", playAnimation());
    }

    /// <summary>Gives each entry its run of draw values, in list order, and returns the total weight.</summary>
    public int getAllProbability()
    {
        var sum = 0;
        foreach (var entry in animationSettings)
        {
            entry._minProbability = sum + 1;
            sum += entry._probability;
            entry._maxProbability = sum;
        }
        return sum;
    }

    public void setWhiteColor() => SetColor(Color.White);

    private void SetColor(Color value)
    {
        if (guardMaterial is not null) guardMaterial.Tint = value;
        if (guardMaterial2 is not null) guardMaterial2.Tint = value;
    }

    private IEnumerator<Wait> playAnimation()
    {
        var total = getAllProbability();
        int lastMin = -1, lastMax = -1;
        while (true)
        {
            // Draws run from 0 to total − 1: 0 lies in no entry's range and keeps this fallback.
            _currentAnimation = currentAnimation[1];
            var draw = Engine.Random.Int(0, total - 1);
            while (lastMin <= draw && draw <= lastMax) draw = Engine.Random.Int(0, total - 1);
            var playable = false;
            foreach (var entry in animationSettings)
            {
                if (draw < entry._minProbability || draw > entry._maxProbability) continue;
                foreach (var animation in currentAnimation)
                {
                    if (animation._name != entry._name) continue;
                    _currentAnimation = animation;
                    (lastMin, lastMax) = animation._name == Breathing ? (-1, -1) : (entry._minProbability, entry._maxProbability);
                    playable |= entry._activate;
                }
            }
            if (!playable) yield return Wait.NextFrame;

            _animationSettings = SettingsFor(_currentAnimation._name);
            if (!_animationSettings._activate) continue;

            armatureComponent[0].GameObject.SetActive(false);
            armatureComponent[1].GameObject.SetActive(false);
            var figure = _currentAnimation._uac;
            figure.GameObject.SetActive(true);
            figure.Animation.Play(_currentAnimation._name, -1);
            figure.Animation.TimeScale = _animationSettings._speed;
            yield return Wait.Seconds(_currentAnimation._duration / _animationSettings._speed);
        }
    }

    private AnimationSettings SettingsFor(string name)
    {
        foreach (var entry in animationSettings)
            if (entry._name == name) return entry;
        Log.Warning(name + " settings not found");
        return new AnimationSettings { _name = name };
    }

    /// <summary>Pulses the guard's red and green down to <see cref="DepthColor"/> and back, for ever; scenes may start it.</summary>
    public IEnumerator<Wait> guardFlashing()
    {
        while (true)
        {
            while (color.R > DepthColor) yield return FlashStep(-1f);
            while (color.R < 1f) yield return FlashStep(1f);
            // A depth at or above full red leaves both legs empty; without this wait the loop would never yield.
            if (DepthColor >= 1f) yield return Wait.NextFrame;
        }
    }

    private Wait FlashStep(float direction)
    {
        var change = direction * flashingSpeed * Engine.Clock.DeltaTime;
        color = color with { R = color.R + change, G = color.G + change };
        SetColor(color);
        return Wait.NextFrame;
    }
}
