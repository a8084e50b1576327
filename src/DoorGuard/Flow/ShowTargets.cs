using DoorGuard.Engine;

namespace DoorGuard.Flow;

/// <summary>
/// The named screens and panels that can be opened from the command line: each name has the scene it
/// lives in and an opener that is tried once a frame after that scene started, until it reports success.
/// Any part of the game registers its own names here.
/// </summary>
public static class ShowTargets
{
    public sealed record Target(string Name, int Scene, Func<bool> TryOpen);

    private static readonly RunLocal<SortedDictionary<string, Target>> _targets = new(() => new SortedDictionary<string, Target>(StringComparer.Ordinal));

    public static void Register(string name, int scene, Func<bool> tryOpen) => _targets.Value[name] = new Target(name, scene, tryOpen);

    public static IEnumerable<string> Names => _targets.Value.Keys;

    public static bool TryGet(string name, out Target target) => _targets.Value.TryGetValue(name, out target!);

    /// <summary>Loads the target's scene and opens the target once the scene is up.</summary>
    public static void Open(Target target)
    {
        OpenOnArrival(target);
        GameEngine.Current.Scenes.LoadScene(target.Scene);
    }

    /// <summary>Opens the target once its scene is up, however the game gets there.</summary>
    public static void OpenOnArrival(Target target)
    {
        var opener = new GameObject("ShowOnStart");
        opener.KeepAcrossLoads();
        opener.Add(new Opener { Target = target });
    }

    private sealed class Opener : Component
    {
        public Target? Target;

        protected override void Update()
        {
            if (Target is null || Engine.Scenes.ActiveScene.BuildIndex != Target.Scene || !Target.TryOpen()) return;
            Log.Info($"shown {Target.Name}");
            GameObject.Destroy(GameObject);
        }
    }
}
