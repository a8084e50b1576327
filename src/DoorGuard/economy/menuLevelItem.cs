/*
 * Holds one level button's data and starts its level through a shared loader. Start finds the
 * loader in the scene, setParam fills in the number, scene, location index and stars, and
 * LoadLevel uses that index to pick the location entry it hands to the loader. LoadLevel therefore
 * needs both to have run first.
 */
using System.Globalization;
using DoorGuard.Flow;
using DoorGuard.Platform;

namespace DoorGuard.Economy;

/// <summary>One level button of the level selection: its number, stars and location, and the start of its level.</summary>
public sealed class menuLevelItem : Component
{
    public int level_name = 1;
    public string scene_name = "Univermag";
    public int stars;
    private int id_levelObjToMainMenu;
    public Text? level_name_text;
    public GameObject[] starsObj = [];
    public Color disableImg = Color.White;
    public Color enableImg = Color.White;
    public Loading_Settings_Creator? loader;

    /// <summary>The index of the level's location entry, 0 to 4.</summary>
    public int LocationIndex => id_levelObjToMainMenu;

    protected override void Start() => loader = GameObject.Find("LoadingLevel")?.GetComponent<Loading_Settings_Creator>();

    public void setParam(int name, string scene, int id_inmenuController, int star_count)
    {
        level_name = name;
        if (level_name_text is not null) level_name_text.Value = name.ToString(CultureInfo.InvariantCulture);
        scene_name = scene;
        stars = star_count;
        id_levelObjToMainMenu = id_inmenuController;
        // Colours the first star_count pictures as earned and the rest as not: with 2 of 3 stars,
        // indexes 0 and 1 get enableImg and index 2 gets disableImg.
        for (var i = 0; i < starsObj.Length; i++)
            if (starsObj[i].GetComponent<Image>() is { } image) image.Color = i < stars ? enableImg : disableImg;
    }

    public void LoadLevel()
    {
        var entries = loader?.main_Menu_Controller?.levelMenuObj;
        // With 4 entries, index 3 passes and 4 is refused. A missing loader or menu ends here too,
        // with an error line and no scene change.
        if (loader is null || entries is null || id_levelObjToMainMenu >= entries.Count)
        {
            Log.Error($"level {level_name} has no location entry to start in");
            return;
        }
        loader.setLevelInfo(entries[id_levelObjToMainMenu], level_name);
        loader.Create();
    }
}
