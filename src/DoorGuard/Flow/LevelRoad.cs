namespace DoorGuard.Flow;

/// <summary>How the player came to a level: the bot says it, analytics and the level may read it.</summary>
public enum LevelRoad
{
    /// <summary>A level button of the level selection, or Enter there.</summary>
    Selection,
    /// <summary>Next on the win screen.</summary>
    Next,
    /// <summary>Retry on a win or fail screen.</summary>
    Retry,
    /// <summary>Play on the main menu, before the first win: the tutorial.</summary>
    Play,
    /// <summary>Started from the command line, or a level scene opened with nothing handed over.</summary>
    Direct,
}
