using DoorGuard.Engine;

namespace DoorGuard.Sound;

/// <summary>Names the music of the scene it sits in; the sound manager looks for it when the scene becomes active.</summary>
public sealed class SoundScene : Component
{
    public LevelMusic Music = new();

    /// <summary>Makes sure the manager exists before the scene's change notification, so this scene is heard.</summary>
    protected override void Awake() => _ = SoundManager.Inst;

    /// <summary>Places the active scene's music entry, named after the scene: its tracks come from the manager's table.</summary>
    public static SoundScene Build()
    {
        var holder = new GameObject("SoundScene");
        return holder.Add(new SoundScene { Music = new LevelMusic { Level = GameEngine.Current.Scenes.ActiveScene.Name } });
    }
}
