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
    // The door's slide and latch in the band the ear follows best, so it carries over the music.
    private static readonly Instrument Slide = new() { Waveform = Waveform.Noise, Volume = 1.8f, Attack = 0.04f, Decay = 0.12f, Sustain = 0.3f, Release = 0.15f, HighPass = 1200f, Cutoff = 2500f };
    private static readonly Instrument Latch = new() { Waveform = Waveform.Square, Volume = 0.7f, Decay = 0.02f, Sustain = 0f, Release = 0.02f, HighPass = 900f, Cutoff = 5000f };
    private static readonly Instrument Rattle = new() { Waveform = Waveform.Noise, Volume = 0.3f, Decay = 0.03f, Sustain = 0f, Release = 0.03f, HighPass = 4000f };

    public static readonly AudioClip Click = Effect("click", 3625, 240f, 1, 0.3f,
        new SongTrack("C7 . . .", Tick), new SongTrack("x . . .", Hat with { Volume = 0.5f, Decay = 0.004f }));

    /// <summary>A silver coin: let through, paid.</summary>
    public static readonly AudioClip Coin = Effect("coin", 31330, 214f, 2, 0.32f, new SongTrack("B5 E6 - - - - - -", Chip));

    /// <summary>A gold coin: the wanted person caught, a brighter reward.</summary>
    public static readonly AudioClip GoldCoin = Effect("gold_coin", 46703, 214f, 2, 0.36f,
        new SongTrack("E6 A6 - E7 - - - -", Chip, Bell with { Volume = 0.25f }));

    public static readonly AudioClip Laser = Effect("laser", 20939, 120f, 1, 0.32f, new SongTrack("A4 - - .", Zap), new SongTrack("x - - .", Crackle));

    public static readonly AudioClip Door = Effect("door", 25314, 120f, 2, 0.5f,
        new SongTrack("x - - . . . . .", Whoosh with { Volume = 0.35f }, Slide), new SongTrack("G2 - . . . . . .", Motor with { Volume = 0.15f }), new SongTrack(". . . x . . . .", SoftKick) { HitNote = 40 },
        new SongTrack(". . . x . . . .", Latch) { HitNote = 86 });

    public static readonly AudioClip Present = Effect("present", 95512, 140f, 2, 0.4f,
        new SongTrack("C6 E6 G6 C7 E7 - - -", Bell) { Echo = 0.35f, EchoSteps = 2 }, new SongTrack("x x x x x x . .", Sparkle));

    public static readonly AudioClip Purchase = Effect("purchase", 48445, 200f, 2, 0.4f,
        new SongTrack("E6+B6 . G6+D7 - - - - -", Bell), new SongTrack("x x x . . . . .", Rattle));

    /// <summary>The level won: a rising fanfare.</summary>
    public static readonly AudioClip Win = Effect("win_jingle", 102033, 168f, 4, 0.5f,
        new SongTrack("C5 E5 G5 C6 - - E6 - G6 - - - - - - -", Lead, Bell with { Volume = 0.2f }) { Echo = 0.2f, EchoSteps = 2 },
        new SongTrack("C4+E4+G4 . . . . . C4+F4+A4 - C4+E4+G4 - - - - - - -", EPiano),
        new SongTrack("C3 . . . . . F2 - C3 - - - - - - .", SoftBass));

    /// <summary>The level lost: a sinking sigh.</summary>
    public static readonly AudioClip Fail = Effect("fail_jingle", 93693, 120f, 4, 0.46f,
        new SongTrack("G4 - F#4 - F4 - E4 - - - - - - - - .", Lead with { Vibrato = 0.4f, Cutoff = 1800f }),
        new SongTrack("C4+Eb4 - - - B3+D4 - - - Bb3+Db4 - - - - - - .", EPiano),
        new SongTrack("C3 - - - B2 - - - Bb2 - - - - - - .", SoftBass));

    /// <summary>The stars of a win, one sparkle per star; index 0 is one star.</summary>
    public static readonly AudioClip[] Stars =
    [
        Effect("stars_1", 35261, 200f, 2, 0.34f, new SongTrack("E6 - - - . . . .", Bell), new SongTrack("x . . . . . . .", Sparkle)),
        Effect("stars_2", 41868, 200f, 2, 0.36f, new SongTrack("E6 . B6 - - - . .", Bell), new SongTrack("x . x . . . . .", Sparkle)),
        Effect("stars_3", 48480, 200f, 2, 0.38f, new SongTrack("E6 . B6 . E7 - - -", Bell), new SongTrack("x . x . x . . .", Sparkle)),
    ];

    /// <summary>A beat of the resume countdown; the last one, "1", is higher.</summary>
    public static readonly AudioClip Countdown = Effect("countdown_tick", 16530, 240f, 1, 0.3f, new SongTrack("A5 - . .", Marimba));

    public static readonly AudioClip CountdownLast = Effect("countdown_last", 27533, 240f, 1, 0.32f, new SongTrack("A6 - . .", Marimba, Bell with { Volume = 0.2f }));

    /// <summary>The reaction line is about to run full: two urgent beeps.</summary>
    public static readonly AudioClip Patience = Effect("patience_warning", 12786, 300f, 2, 0.3f, new SongTrack("E6 . . E6 . . . .", Pluck with { Cutoff = 5000f }));

    /// <summary>A press on something the player cannot afford: a low, short buzz.</summary>
    public static readonly AudioClip Unavailable = Effect("unavailable_buzz", 10783, 240f, 1, 0.3f, new SongTrack("E3+F3 - . .", Lead with { Waveform = Waveform.Saw, Cutoff = 1600f }));

    private static readonly Dictionary<string, AudioClip> Effects = new[]
    {
        Click, Coin, GoldCoin, Laser, Door, Present, Purchase, Win, Fail, Stars[0], Stars[1], Stars[2], Countdown, CountdownLast, Patience, Unavailable,
    }.ToDictionary(clip => clip.Name);

    public static IEnumerable<AudioClip> AllEffects => Effects.Values;

    /// <summary>Makes the effects on pool threads, one each, while the window and the save open; a first use before one is done waits for that one.</summary>
    public static void PrepareInBackground()
    {
        foreach (var clip in Effects.Values) clip.Prepare();
    }

    /// <summary>The clip is one of the game's effects, which stay made once made.</summary>
    public static bool IsEffect(AudioClip clip) => Effects.TryGetValue(clip.Name, out var effect) && effect == clip;

    /// <summary>An effect or a song by name; none when there is no such sound.</summary>
    public static AudioClip? Find(string name) => Effects.TryGetValue(name, out var clip) ? clip : Songs.Find(name);


    // The length in samples is where the effect's tail dies away: written down with it, so a run that
    // nobody hears needs no rendering to know how long each one sounds (a test holds it to the render).
    private static AudioClip Effect(string name, int samples, float tempo, int beats, float peak, params SongTrack[] tracks) =>
        Sequencer.Deferred(new Song { Name = name, Tempo = tempo, BeatsPerBar = beats, Bars = 1, Loop = false, Peak = peak, Tracks = tracks }, samples);
}
