/*
 * A pointer press, once Start has run, reaches ClickButton, which starts the resize routine and
 * plays the clip if there is one. The routine records the current size and font size, then calls
 * Step once per wait until the width nears the shrunk target, and again until it nears the
 * recorded one. Only the width decides when each phase ends.
 */
using System.Numerics;
using DoorGuard.Bots;
using DoorGuard.Engine;
namespace DoorGuard.Ui;

/// <summary>Shrinks a button and its caption while it is pressed and grows them back, with a click sound.</summary>
public sealed class ButtonPressAnimation : Component, IPointerDownHandler
{
    public const string RoutineName = "resizeButton";
    public const string ShrunkLine = "end min";
    private const float Tolerance = 0.01f;

    public float SizePercent = 0.95f;
    public int AnimationSpeed = 10;
    public AudioClip? Clip;
    public float Volume = 1f;
    public Text? Text;
    public LayoutRect? RectTransform;
    // Presses count from the first run on, as a listener registered then would hear them.
    private bool _listening;

    protected override void Start()
    {
        RectTransform = GetComponent<LayoutRect>();
        Text = GameObject.GetComponentInChildren<Text>();
        _listening = true;
    }

    public void OnPointerDown()
    {
        if (_listening) ClickButton();
    }

    public void ClickButton()
    {
        StartRoutine(RoutineName, ResizeButton());
        if (Clip is not null) UiSound.Play(Clip, Volume);
    }

    private IEnumerator<Wait> ResizeButton()
    {
        if (RectTransform is null) yield break;
        var full = RectTransform.SizeDelta;
        var fontSize = Text?.FontSize ?? 0f;
        var shrunk = full * SizePercent;
        // Each step covers a fraction of the remaining distance, so the tolerance ends the loop: a
        // width of 200 shrinks until it is within 0.01 of 190.
        while (shrunk.X < RectTransform.SizeDelta.X - Tolerance)
        {
            Step(shrunk, SizePercent * fontSize);
            yield return Wait.Seconds(Engine.Clock.DeltaTime);
        }
        Log.Info(ShrunkLine);
        while (full.X - RectTransform.SizeDelta.X > Tolerance)
        {
            Step(full, fontSize);
            yield return Wait.Seconds(Engine.Clock.DeltaTime);
        }
        // Truncation in Step can stall growth: from 38 towards 40 at factor 0.16, 38.32 becomes 38
        // again. This restores the exact size.
        if (Text is not null) Text.FontSize = fontSize;
    }

    private void Step(Vector2 size, float fontSize)
    {
        // Vector2.Lerp does not clamp, so the cap stops a frame over 0.1 s at speed 10 from
        // overshooting.
        var factor = Math.Min(Engine.Clock.DeltaTime * AnimationSpeed, 1f);
        if (Text is not null) Text.FontSize = MathF.Truncate(Text.FontSize + (fontSize - Text.FontSize) * factor);
        RectTransform!.SizeDelta = Vector2.Lerp(RectTransform.SizeDelta, size, factor);
    }
}
