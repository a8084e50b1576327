using DoorGuard.Engine;

namespace DoorGuard.Flow;

/// <summary>The hand-over object's data: which scene the loading scene goes to and which level it plays.</summary>
public sealed class LevelHandOver : Component
{
    public const string Tag = "LoadingSettings";

    /// <summary>Build index of the scene the loading scene loads next.</summary>
    public int BuildIndex = 1;
    /// <summary>The level's ordinal over all levels, from 1.</summary>
    public int Level;
    public Sprite? LoadingImage;
    /// <summary>The tutorial pages tapped past; a retry of the tutorial starts after them.</summary>
    public int TutorialPagesRead;

    // Marked on waking, not on the first frame: the creator requests the scene load in the same
    // frame, and a load takes effect before the next frame's first Start pass.
    protected override void Awake() => GameObject.KeepAcrossLoads();

    /// <summary>The settings of the active object tagged as the hand-over object; none when there is none.</summary>
    public static LevelHandOver? Find() => GameObject.FindWithTag(Tag)?.GetComponent<LevelHandOver>();
}
