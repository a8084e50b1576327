using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;

namespace DoorGuard.Flow;

/// <summary>Builds the hand-over object in the main menu and starts the covered change to the loading scene.</summary>
public sealed class LevelLauncher : Component
{
    public Template? Template;
    public int BuildIndex;
    public Sprite? LoadingImage;
    public bool Complete;
    public int Level;
    public MainMenu? Menu;
    public LevelHandOver? HandOver;

    public void SetLevelInfo(LevelMenuObj levelMenuObj, int selLevel)
    {
        Engine.Stores.Plain.SetInt(PlainKeys.LastChosenLevel, selLevel);
        BuildIndex = levelMenuObj.BuildIndex;
        LoadingImage = levelMenuObj.LoadingImage;
        Complete = true;
        Level = selLevel;
    }

    public void Create()
    {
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
        // Exactly one hand-over object may exist: one left over from an earlier trip is replaced.
        var stale = GameObject.FindWithTag(LevelHandOver.Tag);
        if (stale is not null) GameObject.Destroy(stale);
        if (Template is null)
        {
            Log.Error("the level hand-over creator has no template; the loading scene goes back to the menu");
            return;
        }
        var made = Engine.Objects.Instantiate(Template, System.Numerics.Vector3.Zero);
        HandOver = made.GetComponent<LevelHandOver>();
        if (HandOver is null)
        {
            Log.Error($"hand-over template {Template.Name} has no settings");
            return;
        }
        if (Complete)
        {
            HandOver.BuildIndex = BuildIndex;
            HandOver.LoadingImage = LoadingImage;
            HandOver.Level = Level;
            return;
        }
        var entries = Menu?.Locations;
        var last = Engine.Stores.Plain.GetInt(PlainKeys.LastChosenLevel, 0);
        if (entries is null || last < 0 || last >= entries.Count)
        {
            Log.Warning($"last chosen level {last} names no location; the hand-over object keeps its defaults");
            return;
        }
        HandOver.BuildIndex = entries[last].BuildIndex;
        HandOver.LoadingImage = entries[last].Image;
    }
}
