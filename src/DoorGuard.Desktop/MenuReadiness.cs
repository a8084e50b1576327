using System.Diagnostics;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Menu;

namespace DoorGuard.Desktop;

/// <summary>
/// Notes the first frame in which the main menu takes a press: its Play button can be pressed and is what a
/// press on its centre reaches, no cover or fade lying over it.
/// </summary>
public sealed class MenuReadiness
{
    /// <summary>Milliseconds from process start to that frame, once it came.</summary>
    public double? Milliseconds { get; private set; }

    /// <summary>Call at the start of each frame, before the step that would take the press; true in the frame it first holds.</summary>
    public bool Check(GameEngine engine)
    {
        if (Milliseconds is not null || !TakesPress(engine)) return false;
        Milliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        return true;
    }

    public static bool TakesPress(GameEngine engine)
    {
        if (engine.Scenes.ActiveScene.BuildIndex != SceneIndex.MainMenu) return false;
        if (GameObject.Find(MainScreenBuilder.PlayName) is not { } play || play.GetComponent<Button>() is not { } button || !button.IsInteractable()) return false;
        for (var hit = engine.Ui.HitTest(UiSystem.CenterOf(play))?.Transform; hit is not null; hit = hit.Parent)
            if (ReferenceEquals(hit.GameObject, play)) return true;
        return false;
    }
}
