using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Flow;

/// <summary>Starts a level from the main menu: covers the screen, goes to the loading scene and hands the level request over.</summary>
public sealed class LevelLauncher : Component
{
    private LevelRequest? _request;

    /// <summary>
    /// Starts <paramref name="request"/>, remembering its level as the last one chosen. Without one it
    /// starts the level chosen last.
    /// </summary>
    public void Launch(LevelRequest? request = null)
    {
        if (request is not null) Engine.Stores.Plain.SetInt(PlainKeys.LastChosenLevel, request.Level);
        _request = request;
        if (BlackScreenController.Instance is { } cover) cover.Show(OnCovered);
        else
        {
            Log.Warning("no black screen in this scene; changing scene uncovered");
            OnCovered();
        }
    }

    private void OnCovered()
    {
        Engine.Scenes.LoadScene(SceneIndex.Loading);
        LevelHandOver.Hand(_request ?? LastChosen());
    }

    private LevelRequest? LastChosen()
    {
        var last = Engine.Stores.Plain.GetInt(PlainKeys.LastChosenLevel, 0);
        if (last is >= 1 and <= DifficultyCurve.LastLevel) return LevelRequest.For(last, LevelRoad.Selection);
        Log.Warning($"last chosen level {last} names no level; the loading scene goes back to the menu");
        return null;
    }
}
