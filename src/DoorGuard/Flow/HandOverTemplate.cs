using DoorGuard.Engine;

namespace DoorGuard.Flow;

/// <summary>Templates of the hand-over object that carries the chosen level between scenes.</summary>
public static class HandOverTemplate
{
    /// <summary>
    /// The template a scene makes its fallback hand-over object from: it carries the scene's own build
    /// index, so a trip through the loading scene comes back to that scene, never to the loading scene.
    /// </summary>
    public static Template For(int buildIndex) => new("LoadingSettings", () =>
    {
        var gameObject = new GameObject("LoadingSettings") { Tag = LevelHandOver.Tag };
        gameObject.Add(new LevelHandOver { BuildIndex = buildIndex, Level = 1 });
        return gameObject;
    });
}
