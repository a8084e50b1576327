using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Sound;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Sound;

/// <summary>A run with the real sound manager, two empty scenes to change between and short clips for its table.</summary>
public sealed class SoundFixture
{
    public const int Alpha = 0;
    public const int Beta = 1;

    public SoundFixture(int seed = 1, SaveStores? stores = null)
    {
        Run = new TestRun(seed, stores);
        Run.Engine.Scenes.Register(Alpha, "alpha", () => { });
        Run.Engine.Scenes.Register(Beta, "beta", () => { });
        Load(Alpha);
        Manager = SoundManager.Inst;
        Manager.Music.Clear();
        Manager.Default = Entry("", MusicMixType.Random, Fallback);
    }

    /// <summary>A fixture with the songs "one", "two" and "three" (A, B, C), past its first frame.</summary>
    public static SoundFixture WithThreeSongs()
    {
        var sound = new SoundFixture();
        sound.Add("one", MusicMixType.Random, A);
        sound.Add("two", MusicMixType.Random, B);
        sound.Add("three", MusicMixType.Random, C);
        sound.Run.Host.Step();
        return sound;
    }

    public TestRun Run { get; }
    public SoundManager Manager { get; }
    public SoundManagerContainer Container => Manager.Container;
    // Long enough not to end while a test waits, unless it means to.
    public static readonly AudioClip Fallback = Clip("fallback");
    public static readonly AudioClip A = Clip("a");
    public static readonly AudioClip B = Clip("b");
    public static readonly AudioClip C = Clip("c");

    public static AudioClip Clip(string name, float seconds = 20f) => TestTones.Tone(name, Waveform.Sine, 440f, 440f, seconds);

    public static LevelMusic Entry(string level, MusicMixType type, params AudioClip[] tracks) => new() { Level = level, MixType = type, Music = [.. tracks] };

    public LevelMusic Add(string level, MusicMixType type, params AudioClip[] tracks)
    {
        var entry = Entry(level, type, tracks);
        Manager.Music.Add(entry);
        return entry;
    }

    public void Load(int scene)
    {
        Run.Engine.Scenes.LoadScene(scene);
        Run.Host.Step();
    }

    /// <summary>
    /// Real seconds pass in one frame, more than the fade time, so no change is "too fast"; then a frame of
    /// the usual length, since a fade's next step waits as long as the last frame took.
    /// </summary>
    public void Wait(float seconds = 2.5f)
    {
        Run.Host.Step(seconds, default);
        Run.Host.Step();
    }

    public string[] Playing() => [.. Container.MusicAS.Where(s => s.IsPlaying).Select(s => s.Clip!.Name)];
}
