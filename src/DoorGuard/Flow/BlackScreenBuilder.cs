/*
 * Builds the cover as a canvas group whose opacity is driven by animator clips, and returns its
 * controller. The controller only sets triggers; the transitions here choose the clip, and clip
 * events call the controller back at full black, where a scene change can hide. Ping fades in and
 * stays black until Pong, while PingPong goes to black and back by itself.
 */
using DoorGuard.Engine;
using DoorGuard.Ui;

namespace DoorGuard.Flow;

/// <summary>The black cover over a scene: starts black, fades out, and fades in to hide a scene change.</summary>
public static class BlackScreenBuilder
{
    public const float FadeSeconds = 0.35f;
    private const string Black = "Black";
    private const string Clear = "Clear";
    private const string FadeIn = "FadeIn";
    private const string FadeInOut = "FadeInOut";
    private const string FadeOut = "FadeOut";

    public static BlackScreenController Build()
    {
        var canvas = UiKit.Canvas("BlackScreen", sortingOrder: 1000);
        var group = canvas.Add(new CanvasGroup());
        UiKit.Fill(canvas.Transform, "Cover", Color.Black).GetComponent<Image>()!.RaycastTarget = true;
        var controller = canvas.AddComponent<BlackScreenController>();
        // Unscaled time keeps the fades running while game time is slowed or stopped.
        var animator = canvas.Add(new Animator { DefaultState = Black, UnscaledTime = true, SpeedParameter = BlackScreenController.SpeedParameter });
        controller.Animator = animator;
        // Gives the clips a speed of 1 from the start; the controller resets it only a frame after
        // its own Start.
        animator.SetFloat(BlackScreenController.SpeedParameter, 1f);

        void Cover(float alpha)
        {
            group.Alpha = alpha;
            // The cover swallows clicks only while it can be seen.
            group.BlocksRaycasts = alpha > 0.01f;
        }

        animator.AddState(Black, new AnimationClip(Black, 1f, loop: true, _ => Cover(1f)));
        animator.AddState(Clear, new AnimationClip(Clear, 1f, loop: true, _ => Cover(0f)));
        // Opacity rises from 0 to 1, and the callback comes at the clip's end.
        animator.AddState(FadeIn, new AnimationClip(FadeIn, FadeSeconds, loop: false, t => Cover(t / FadeSeconds))
            .AddEvent(FadeSeconds, controller.OnBlackScreenShown));
        // Opacity peaks halfway: 0 at 0 s, 0.5 at 0.175 s, 1 at 0.35 s, where the callback comes,
        // and 0 again at 0.7 s.
        animator.AddState(FadeInOut, new AnimationClip(FadeInOut, FadeSeconds * 2f, loop: false, t => Cover(1f - Math.Abs(t - FadeSeconds) / FadeSeconds))
            .AddEvent(FadeSeconds, controller.OnBlackScreenShown));
        animator.AddState(FadeOut, new AnimationClip(FadeOut, FadeSeconds, loop: false, t => Cover(1f - t / FadeSeconds)));

        animator.AddTransition(new AnimatorTransition { To = FadeInOut, Trigger = BlackScreenController.PingPongTrigger });
        animator.AddTransition(new AnimatorTransition { To = FadeIn, Trigger = BlackScreenController.PingTrigger });
        // Pong applies only from Black, so a Ping fade has to finish before it can be uncovered.
        animator.AddTransition(new AnimatorTransition { From = Black, To = FadeOut, Trigger = BlackScreenController.PongTrigger });
        animator.AddTransition(new AnimatorTransition { From = FadeIn, To = Black, ExitTime = 1f });
        animator.AddTransition(new AnimatorTransition { From = FadeInOut, To = Clear, ExitTime = 1f });
        animator.AddTransition(new AnimatorTransition { From = FadeOut, To = Clear, ExitTime = 1f });
        // Covers the scene at once, without waiting for the animator's first step.
        Cover(1f);
        return controller;
    }
}
