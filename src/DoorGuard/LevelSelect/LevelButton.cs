using System.Globalization;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
namespace DoorGuard.LevelSelect;

/// <summary>One level button of the level selection: its number, stars and location, and the start of its level.</summary>
public sealed class LevelButton : Component
{
    public int Level = 1;
    public string BuildIndex = "Univermag";
    public int Stars;
    private int idLevelObjToMainMenu;
    public Text? LevelText;
    public GameObject[] StarsObject = [];
    public Color DisableImage = Color.White;
    public Color EnableImage = Color.White;
    public LevelLauncher? Loader;

    /// <summary>The index of the level's location entry, 0 to 4.</summary>
    public int LocationIndex => idLevelObjToMainMenu;

    protected override void Start() => Loader = GameObject.Find("LoadingLevel")?.GetComponent<LevelLauncher>();

    public void SetParam(int name, string scene, int id_inmenuController, int star_count)
    {
        Level = name;
        if (LevelText is not null) LevelText.Value = name.ToString(CultureInfo.InvariantCulture);
        BuildIndex = scene;
        Stars = star_count;
        idLevelObjToMainMenu = id_inmenuController;
        for (var i = 0; i < StarsObject.Length; i++)
            if (StarsObject[i].GetComponent<Image>() is { } image) image.Color = i < Stars ? EnableImage : DisableImage;
    }

    public void LoadLevel()
    {
        var entries = Loader?.Menu?.Locations;
        if (Loader is null || entries is null || idLevelObjToMainMenu >= entries.Count)
        {
            Log.Error($"level {Level} has no location entry to start in");
            return;
        }
        Loader.SetLevelInfo(entries[idLevelObjToMainMenu], Level);
        Loader.Create();
    }
}
