/*
 * Animates a button press by easing its size and caption font down and back up. A press arrives at
 * OnPointerDown, which passes it to clickButton once Start has found the rectangle and caption;
 * clickButton starts the resizeButton routine and plays the sound. The routine calls Step once per
 * pass until the width is within tolerance of its target.
 */
using System.Numerics;
using DoorGuard.Platform;

namespace DoorGuard.Flow;

/// <summary>Shrinks a button and its caption while it is pressed and grows them back, with a click sound.</summary>
public sealed class Button_Animation : Component, IPointerDownHandler
{
    public const string RoutineName = "resizeButton";
    public const string ShrunkLine = "end min";
    private const float Tolerance = 0.01f;

    public float sizeProcent = 0.95f;
    public int animationSpeed = 10;
    public AudioClip? clip;
    public float volume = 1f;
    public Text? text;
    public LayoutRect? rectTransform;
    // Presses count from the first run on, as a listener registered then would hear them.
    private bool _listening;

    protected override void Start()
    {
        rectTransform = GetComponent<LayoutRect>();
        text = GameObject.GetComponentInChildren<Text>();
        _listening = true;
    }

    public void OnPointerDown()
    {
        if (_listening) clickButton();
    }

    public void clickButton()
    {
        StartRoutine(RoutineName, resizeButton());
        if (clip is not null) UiSound.Play(clip, volume);
    }

    private IEnumerator<Wait> resizeButton()
    {
        if (rectTransform is null) yield break;
        var full = rectTransform.SizeDelta;
        var fontSize = text?.FontSize ?? 0f;
        var shrunk = full * sizeProcent;
        // Each step covers only a share of the remaining distance, so the width nears its target
        // without quite landing on it; the tolerance ends the loop. From 200 towards 190 with a
        // factor of 0.2 it goes 198, 196.4 and so on.
        while (shrunk.X < rectTransform.SizeDelta.X - Tolerance)
        {
            Step(shrunk, sizeProcent * fontSize);
            yield return Wait.Seconds(Engine.Clock.DeltaTime);
        }
        Log.Info(ShrunkLine);
        while (full.X - rectTransform.SizeDelta.X > Tolerance)
        {
            Step(full, fontSize);
            yield return Wait.Seconds(Engine.Clock.DeltaTime);
        }
        // Truncation in Step can hold the font below its target, as 19 towards 20 gives 19.2 and
        // back to 19, so the starting size is restored here.
        if (text is not null) text.FontSize = fontSize;
    }

    private void Step(Vector2 size, float fontSize)
    {
        // The cap stops a long frame from overshooting: 0.2 seconds at speed 10 would give 2, and
        // Vector2.Lerp does not clamp.
        var factor = Math.Min(Engine.Clock.DeltaTime * animationSpeed, 1f);
        if (text is not null) text.FontSize = MathF.Truncate(text.FontSize + (fontSize - text.FontSize) * factor);
        rectTransform!.SizeDelta = Vector2.Lerp(rectTransform.SizeDelta, size, factor);
    }
}
