using DoorGuard.Platform;

namespace DoorGuard.Flow;

/// <summary>Opens a screen or panel by its object's name once the first scene has been built (the --show option).</summary>
public static class ScreenOpener
{
    public static void OpenOnStart(Engine engine, string name)
    {
        Action<SceneInfo, SceneInfo>? open = null;
        open = (_, _) =>
        {
            engine.Scenes.ActiveSceneChanged -= open;
            Open(engine, name);
        };
        engine.Scenes.ActiveSceneChanged += open;
    }

    /// <summary>Shows the named object, hidden ones included, with its panel's fade; false when the scene has none.</summary>
    public static bool Open(Engine engine, string name)
    {
        var roots = new List<GameObject>();
        engine.Objects.Roots(roots);
        foreach (var root in roots)
        {
            var found = root.Name == name ? root.Transform : root.Transform.Find(name);
            if (found is null) continue;
            if (found.GameObject.GetComponent<UiPanel>() is { } panel) panel.Show();
            else ExtensionTools.ShowCanvasGroup(found.GameObject, true, null, true);
            return true;
        }
        Log.Warning($"--show: the scene has no screen or panel named {name}");
        return false;
    }
}
