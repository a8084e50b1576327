using DoorGuard.Platform;

namespace DoorGuard.Flow;

/// <summary>The template of the hand-over object that carries the chosen level between scenes.</summary>
public static class HandOverTemplate
{
    public static readonly Template Template = new("LoadingSettings", () =>
    {
        var gameObject = new GameObject("LoadingSettings") { Tag = Loading_Settings.Tag };
        gameObject.Add(new Loading_Settings { levelNumber = 1, NumberLevelInAll = 1 });
        return gameObject;
    });
}
