using DoorGuard.Engine;

namespace DoorGuard.Flow;

/// <summary>The start of a run: every scene registered, the first one loaded, a level scene told its level.</summary>
public static class StartScene
{
    /// <summary>
    /// Registers the game's scenes and loads <paramref name="buildIndex"/>. With a level number a level
    /// scene finds a hand-over object carrying it, as if it had been chosen in the menu.
    /// </summary>
    public static void Load(GameEngine engine, int buildIndex, int? level = null)
    {
        GameScenes.Register(engine.Scenes);
        if (level is { } number)
        {
            if (buildIndex >= SceneIndex.FirstLevel)
            {
                var handOver = engine.Objects.Instantiate(HandOverTemplate.For(buildIndex), default).GetComponent<LevelHandOver>()!;
                handOver.Level = number;
            }
            else Log.Warning($"a level number is for level scenes; scene {buildIndex} starts without it");
        }
        engine.Scenes.LoadScene(buildIndex);
    }
}
