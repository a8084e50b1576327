using DoorGuard.Economy;
using DoorGuard.Engine;

namespace DoorGuard.Flow;

/// <summary>The start of a run: every scene registered, the first one loaded, a level scene told its level.</summary>
public static class StartScene
{
    /// <summary>
    /// Registers the game's scenes and loads <paramref name="buildIndex"/>. With a level number a level
    /// scene is handed that level, as if it had been chosen in the menu, and the level plays in its own
    /// location whichever level scene was named.
    /// </summary>
    public static void Load(GameEngine engine, int buildIndex, int? level = null)
    {
        GameScenes.Register(engine.Scenes);
        if (level is { } number)
        {
            if (Locations.AtScene(buildIndex) is { } named)
            {
                var request = named == Locations.Tutorial ? LevelRequest.Tutorial(LevelRoad.Direct) with { Level = number } : LevelRequest.For(number, LevelRoad.Direct);
                if (request.Location != named)
                    Log.Info($"level {number} plays in the {request.Location.Theme.Name}: starting scene {request.Location.BuildIndex}, not {buildIndex}");
                LevelHandOver.Hand(request);
                buildIndex = request.Location.BuildIndex;
            }
            else Log.Warning($"a level number is for level scenes; scene {buildIndex} starts without it");
        }
        engine.Scenes.LoadScene(buildIndex);
    }
}
