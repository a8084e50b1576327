using System.Globalization;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Sound;

namespace DoorGuard.LevelSelect;

/// <summary>One level button of the level selection: its number, stars and location, and the start of its level.</summary>
public sealed class LevelButton : Component, IPointerDownHandler
{
    /// <summary>Not open yet: the tile takes no click, but a press is answered as the shop answers one it cannot pay.</summary>
    public bool Locked;
    public int Level = 1;
    public Location Location = Locations.DepartmentStore;
    public int Stars;
    public Text? LevelText;
    public GameObject[] StarsObject = [];
    public Color DisableImage = Color.White;
    public Color EnableImage = Color.White;
    public LevelLauncher? Loader;

    protected override void Start() => Loader = GameObject.Find("LoadingLevel")?.GetComponent<LevelLauncher>();

    public void SetParam(int level, int stars)
    {
        Level = level;
        Location = Locations.ForLevel(level);
        if (LevelText is not null) LevelText.Value = level.ToString(CultureInfo.InvariantCulture);
        Stars = stars;
        for (var i = 0; i < StarsObject.Length; i++)
            if (StarsObject[i].GetComponent<Image>() is { } image) image.Color = i < Stars ? EnableImage : DisableImage;
    }

    public void OnPointerDown()
    {
        if (Locked) SoundManager.PlaySting(SoundBank.Unavailable);
    }

    public void LoadLevel()
    {
        if (Loader is null)
        {
            Log.Error($"level {Level} has no level starter to start it");
            return;
        }
        Loader.Launch(LevelRequest.For(Level, LevelRoad.Selection));
    }
}
