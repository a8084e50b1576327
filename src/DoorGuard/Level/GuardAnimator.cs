using DoorGuard.Engine;

namespace DoorGuard.Level;

/// <summary>
/// Keeps the guard alive: plays the animations of the guard's figures one after another in a weighted random
/// order, never drawing the same entry twice in a row except after the breathing.
/// </summary>
public sealed class GuardAnimator : Component
{
    public const string Breathing = "Dihanie";

    public List<AnimationSettings> AnimationSettings = [];
    public List<SkeletalFigure> ArmatureComponent = [];
    public List<CurrentAnimation> CurrentAnimation = [];
    /// <summary>The two figures whose tints stand for the guard's materials.</summary>
    public SkeletalFigure? GuardMaterial;
    public SkeletalFigure? GuardMaterial2;
    public float FlashingSpeed = 2f;
    public float DepthColor = 0.5f;
    public Color Color = Color.White;
    public CurrentAnimation? Playing;
    public AnimationSettings? PlayingSettings;

    protected override void Start()
    {
        SetWhiteColor();
        CurrentAnimation.Clear();
        var first = ArmatureComponent.Count;
        // Inactive figures count too: only one of them shows at a time.
        GameObject.GetComponentsInChildren(ArmatureComponent, includeInactive: true);
        for (var i = first; i < ArmatureComponent.Count; i++)
        {
            var figure = ArmatureComponent[i];
            foreach (var name in figure.Animation.AnimationNames)
                CurrentAnimation.Add(new CurrentAnimation(name, figure, figure.Animation.GetAnimationData(name)!.Duration));
        }
        if (CurrentAnimation.Count > 0) StartRoutine("playAnimation", PlayAnimation());
    }

    /// <summary>Gives each entry its run of draw values, in list order, and returns the total weight.</summary>
    public int GetAllProbability()
    {
        var sum = 0;
        foreach (var entry in AnimationSettings)
        {
            entry.MinProbability = sum + 1;
            sum += entry.Probability;
            entry.MaxProbability = sum;
        }
        return sum;
    }

    public void SetWhiteColor() => SetColor(Color.White);

    private void SetColor(Color value)
    {
        if (GuardMaterial is not null) GuardMaterial.Tint = value;
        if (GuardMaterial2 is not null) GuardMaterial2.Tint = value;
    }

    private IEnumerator<Wait> PlayAnimation()
    {
        var total = GetAllProbability();
        int lastMin = -1, lastMax = -1;
        while (true)
        {
            // Draws run from 0 to total − 1: 0 lies in no entry's range and keeps this fallback.
            Playing = CurrentAnimation[1];
            var draw = Engine.Random.Int(0, total - 1);
            while (lastMin <= draw && draw <= lastMax) draw = Engine.Random.Int(0, total - 1);
            var playable = false;
            foreach (var entry in AnimationSettings)
            {
                if (draw < entry.MinProbability || draw > entry.MaxProbability) continue;
                foreach (var animation in CurrentAnimation)
                {
                    if (animation.Name != entry.Name) continue;
                    Playing = animation;
                    (lastMin, lastMax) = animation.Name == Breathing ? (-1, -1) : (entry.MinProbability, entry.MaxProbability);
                    playable |= entry.Activate;
                }
            }
            if (!playable) yield return Wait.NextFrame;

            PlayingSettings = SettingsFor(Playing.Name);
            if (!PlayingSettings.Activate) continue;

            ArmatureComponent[0].GameObject.SetActive(false);
            ArmatureComponent[1].GameObject.SetActive(false);
            var figure = Playing.Figure;
            figure.GameObject.SetActive(true);
            figure.Animation.Play(Playing.Name, -1);
            figure.Animation.TimeScale = PlayingSettings.Speed;
            yield return Wait.Seconds(Playing.Duration / PlayingSettings.Speed);
        }
    }

    private AnimationSettings SettingsFor(string name)
    {
        foreach (var entry in AnimationSettings)
            if (entry.Name == name) return entry;
        Log.Warning(name + " settings not found");
        return new AnimationSettings { Name = name };
    }

    /// <summary>Pulses the guard's red and green down to <see cref="DepthColor"/> and back, for ever; scenes may start it.</summary>
    public IEnumerator<Wait> GuardFlashing()
    {
        while (true)
        {
            while (Color.R > DepthColor) yield return FlashStep(-1f);
            while (Color.R < 1f) yield return FlashStep(1f);
            // A depth at or above full red leaves both legs empty; without this wait the loop would never yield.
            if (DepthColor >= 1f) yield return Wait.NextFrame;
        }
    }

    private Wait FlashStep(float direction)
    {
        var change = direction * FlashingSpeed * Engine.Clock.DeltaTime;
        Color = Color with { R = Color.R + change, G = Color.G + change };
        SetColor(Color);
        return Wait.NextFrame;
    }
}
