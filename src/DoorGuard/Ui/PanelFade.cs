using System.Globalization;
using DoorGuard.Engine;
namespace DoorGuard.Ui;

/// <summary>The shared fade of panels: 0.33 seconds of scaled time, cubic ease-in, one fade per object at a time.</summary>
public static class PanelFade
{
    public const float FadeSeconds = 0.33f;

    /// <summary>True when the two sets share at least one bit.</summary>
    public static bool Contains(int type, int targetType) => (type & targetType) != 0;

    /// <summary>
    /// Fades the group's object in (<paramref name="state"/> true) or out; a hidden object ends inactive.
    /// With <paramref name="noReAnim"/> an object already active (showing) or inactive (hiding) is left alone,
    /// and <paramref name="onFinish"/> does not run. A new fade of the object replaces a running one, whose
    /// <paramref name="onFinish"/> then never runs.
    /// </summary>
    public static void ShowCanvasGroup(CanvasGroup cg, bool state, Action? onFinish, bool noReAnim) =>
        Fade(cg.GameObject, cg, state, onFinish, noReAnim);

    /// <summary>The same for an object that may carry no canvas group: that one is switched at once.</summary>
    public static void ShowCanvasGroup(GameObject go, bool state, Action? onFinish, bool noReAnim) =>
        Fade(go, go.GetComponent<CanvasGroup>(), state, onFinish, noReAnim);

    private static void Fade(GameObject go, CanvasGroup? cg, bool state, Action? onFinish, bool noReAnim)
    {
        if (noReAnim && go.ActiveSelf == state) return;
        if (cg is null)
        {
            go.SetActive(state);
            onFinish?.Invoke();
            return;
        }
        var from = state ? 0f : cg.Alpha;
        cg.Alpha = from;
        go.SetActive(true);
        var key = "show_" + go.InstanceId.ToString(CultureInfo.InvariantCulture);
        GameEngine.Current.Tweens.Float(go, key, from, state ? 1f : 0f, FadeSeconds, Ease.InCubic, alpha => cg.Alpha = alpha, () =>
        {
            if (!state) go.SetActive(false);
            onFinish?.Invoke();
        });
    }
}
