/*
 * Carries the menu's level choice into the loading scene. setLevelInfo keeps the choice in fields
 * and in the plain store; Create waits for the black screen, if there is one, and OnCovered then
 * requests the load and fills a fresh hand-over object. Without an earlier setLevelInfo, the level
 * is looked up from the stored choice.
 */
using DoorGuard.Economy;
using DoorGuard.Platform;

namespace DoorGuard.Flow;

/// <summary>Builds the hand-over object in the main menu and starts the covered change to the loading scene.</summary>
public sealed class Loading_Settings_Creator : Component
{
    public Template? settingsPref;
    public int levelNumber;
    public Sprite? loadingImage;
    public bool complite;
    public int NumberLevelInAll;
    public Main_Menu_Controller? main_Menu_Controller;
    public Loading_Settings? loading_Settings;

    public void setLevelInfo(LevelMenuObj levelMenuObj, int selLevel)
    {
        Engine.Stores.Plain.SetInt(PlainKeys.LastChosenLevel, selLevel);
        levelNumber = levelMenuObj.levelNum;
        loadingImage = levelMenuObj.loadingImage;
        complite = true;
        NumberLevelInAll = selLevel;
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
        // Requested first, so a missing template or settings component still leads to the loading
        // scene; the early returns below only lose the level data.
        Engine.Scenes.LoadScene(SceneIndex.Loading);
        // Exactly one hand-over object may exist: one left over from an earlier trip is replaced.
        var stale = GameObject.FindWithTag(Loading_Settings.Tag);
        if (stale is not null) GameObject.Destroy(stale);
        if (settingsPref is null)
        {
            Log.Error("the level hand-over creator has no template; the loading scene goes back to the menu");
            return;
        }
        // Built after the tag search above, which could otherwise find and destroy this new
        // object.
        var made = Engine.Objects.Instantiate(settingsPref, System.Numerics.Vector3.Zero);
        loading_Settings = made.GetComponent<Loading_Settings>();
        if (loading_Settings is null)
        {
            Log.Error($"hand-over template {settingsPref.Name} has no settings");
            return;
        }
        if (complite)
        {
            loading_Settings.levelNumber = levelNumber;
            loading_Settings.loadingImage = loadingImage;
            loading_Settings.NumberLevelInAll = NumberLevelInAll;
            return;
        }
        var entries = main_Menu_Controller?.levelMenuObj;
        var last = Engine.Stores.Plain.GetInt(PlainKeys.LastChosenLevel, 0);
        // The stored number indexes the menu's entries: with 5 entries, 0 to 4 pass and 5 is
        // refused. With nothing stored it is 0, the first entry.
        if (entries is null || last < 0 || last >= entries.Count)
        {
            Log.Warning($"last chosen level {last} names no location; the hand-over object keeps its defaults");
            return;
        }
        loading_Settings.levelNumber = entries[last].levelNum;
        loading_Settings.loadingImage = entries[last].image;
    }
}
