using System.Numerics;
using DoorGuard.Engine;

namespace DoorGuard.Flow;

/// <summary>
/// The hand-over object: it survives scene loads and carries the level request from the menu through the
/// loading scene into the level, and from a level's end screen to the next one. With no request the
/// loading scene goes on to the main menu.
/// </summary>
public sealed class LevelHandOver : Component
{
    public const string Tag = "LoadingSettings";

    /// <summary>The template every hand-over object is made from.</summary>
    public static readonly Template Template = new("LoadingSettings", () =>
    {
        var gameObject = new GameObject("LoadingSettings") { Tag = Tag };
        gameObject.Add(new LevelHandOver());
        return gameObject;
    });

    public LevelRequest? Request;
    /// <summary>The tutorial pages tapped past; a retry of the tutorial starts after them.</summary>
    public int TutorialPagesRead;

    // Marked on waking, not on the first frame: the creator requests the scene load in the same
    // frame, and a load takes effect before the next frame's first Start pass.
    protected override void Awake() => GameObject.KeepAcrossLoads();

    /// <summary>The settings of the active object tagged as the hand-over object; none when there is none.</summary>
    public static LevelHandOver? Find() => GameObject.FindWithTag(Tag)?.GetComponent<LevelHandOver>();

    /// <summary>
    /// Hands <paramref name="request"/> over: exactly one hand-over object may exist, so one left from an
    /// earlier trip is replaced.
    /// </summary>
    public static LevelHandOver Hand(LevelRequest? request)
    {
        if (GameObject.FindWithTag(Tag) is { } stale)
        {
            // Out of every look-up at once, not only at the frame's end when it is destroyed.
            stale.SetActive(false);
            GameObject.Destroy(stale);
        }
        var handOver = GameEngine.Current.Objects.Instantiate(Template, Vector3.Zero).GetComponent<LevelHandOver>()!;
        handOver.Request = request;
        return handOver;
    }
}
