using DoorGuard.Engine;

namespace DoorGuard.Flow;

/// <summary>Returns to the scene named "menu" after a short wait; bound to a control or an animation.</summary>
public sealed class RestartScene : Component
{
    public float WaitSeconds;

    public void RestartMainScene() => StartRoutine("restart", Restart());

    private IEnumerator<Wait> Restart()
    {
        yield return Wait.Seconds(WaitSeconds);
        Engine.Scenes.LoadScene(SceneIndex.MenuName);
    }
}
