using DoorGuard.Engine;
using DoorGuard.Level;
using static DoorGuard.Sound.Band;

namespace DoorGuard.Sound;

/// <summary>The game's sound effects, synthesised when first needed or ahead of time, and every clip the assets may name.</summary>
public static class SoundBank
{
    private static readonly Instrument Tick = new() { Waveform = Waveform.Sine, Volume = 0.7f, Decay = 0.018f, Sustain = 0f, Release = 0.02f, Glide = 7f, GlideTime = 0.015f };
    private static readonly Instrument Chip = new() { Waveform = Waveform.Square, Volume = 0.5f, Decay = 0.25f, Sustain = 0.35f, Release = 0.15f, Cutoff = 6000f, Overtone = 0.3f };
    private static readonly Instrument Zap = new() { Waveform = Waveform.Saw, Volume = 0.5f, Decay = 0.3f, Sustain = 0.7f, Release = 0.1f, Detune = 15f, Cutoff = 6000f, Glide = 30f, GlideTime = 0.32f, Vibrato = 0.8f };
    private static readonly Instrument Crackle = new() { Waveform = Waveform.Noise, Volume = 0.22f, Decay = 0.15f, Sustain = 0.2f, Release = 0.1f, HighPass = 2000f, Cutoff = 8000f };
    private static readonly Instrument Whoosh = new() { Waveform = Waveform.Noise, Volume = 0.6f, Attack = 0.1f, Decay = 0.15f, Sustain = 0.4f, Release = 0.2f, Cutoff = 1400f, HighPass = 200f };
    private static readonly Instrument Motor = new() { Waveform = Waveform.Square, Volume = 0.3f, Attack = 0.02f, Decay = 0.2f, Sustain = 0.5f, Release = 0.1f, Cutoff = 380f };
    private static readonly Instrument Sparkle = new() { Waveform = Waveform.Noise, Volume = 0.06f, Decay = 0.05f, Sustain = 0f, Release = 0.05f, HighPass = 9000f };
    private static readonly Instrument Rattle = new() { Waveform = Waveform.Noise, Volume = 0.3f, Decay = 0.03f, Sustain = 0f, Release = 0.03f, HighPass = 4000f };

    public static readonly AudioClip Click = Effect("click", 3625, 240f, 1, 0.3f,
        new SongTrack("C7 . . .", Tick), new SongTrack("x . . .", Hat with { Volume = 0.5f, Decay = 0.004f }));

    /// <summary>A silver coin: let through, paid.</summary>
    public static readonly AudioClip Coin = Effect("coin", 31330, 214f, 2, 0.32f, new SongTrack("B5 E6 - - - - - -", Chip));

    /// <summary>A gold coin: the wanted person caught, a brighter reward.</summary>
    public static readonly AudioClip GoldCoin = Effect("gold_coin", 46703, 214f, 2, 0.36f,
        new SongTrack("E6 A6 - E7 - - - -", Chip, Bell with { Volume = 0.25f }));

    public static readonly AudioClip Laser = Effect("laser", 20938, 120f, 1, 0.32f, new SongTrack("A4 - - .", Zap), new SongTrack("x - - .", Crackle));

    public static readonly AudioClip Door = Effect("door", 25314, 120f, 2, 0.3f,
        new SongTrack("x - - . . . . .", Whoosh), new SongTrack("G2 - . . . . . .", Motor), new SongTrack(". . . x . . . .", SoftKick) { HitNote = 40 });

    public static readonly AudioClip Present = Effect("present", 95512, 140f, 2, 0.4f,
        new SongTrack("C6 E6 G6 C7 E7 - - -", Bell) { Echo = 0.35f, EchoSteps = 2 }, new SongTrack("x x x x x x . .", Sparkle));

    public static readonly AudioClip Purchase = Effect("purchase", 48445, 200f, 2, 0.4f,
        new SongTrack("E6+B6 . G6+D7 - - - - -", Bell), new SongTrack("x x x . . . . .", Rattle));

    private static readonly Dictionary<string, AudioClip> Effects = new[] { Click, Coin, GoldCoin, Laser, Door, Present, Purchase }.ToDictionary(clip => clip.Name);

    public static IEnumerable<AudioClip> AllEffects => Effects.Values;

    /// <summary>Makes the effects on pool threads, one each, while the window and the save open; a first use before one is done waits for that one.</summary>
    public static void PrepareInBackground()
    {
        foreach (var clip in Effects.Values) clip.Prepare();
    }

    /// <summary>An effect or a song by name; none when there is no such sound.</summary>
    public static AudioClip? Find(string name) => Effects.TryGetValue(name, out var clip) ? clip : Songs.Find(name);


    // The length in samples is where the effect's tail dies away: written down with it, so a run that
    // nobody hears needs no rendering to know how long each one sounds (a test holds it to the render).
    private static AudioClip Effect(string name, int samples, float tempo, int beats, float peak, params SongTrack[] tracks) =>
        Sequencer.Deferred(new Song { Name = name, Tempo = tempo, BeatsPerBar = beats, Bars = 1, Loop = false, Peak = peak, Tracks = tracks }, samples);
}
