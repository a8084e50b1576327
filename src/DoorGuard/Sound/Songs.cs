using DoorGuard.Engine;
using static DoorGuard.Sound.Band;

namespace DoorGuard.Sound;

/// <summary>
/// The music: a loop for the menu, a quieter one for the consent screen, and one per location, each in its
/// own mood. Written for the sequencer and rendered the first time a track is heard.
/// </summary>
public static class Songs
{
    public const string Consent = "consent";
    public const string Menu = "menu";
    public const string Univermag = "univermag";
    public const string Library = "library";
    public const string BusinessCentre = "business_centre";
    public const string Theatre = "theatre";
    public const string Shop = "shop";

    // Declared before the table below: static fields are set in the order they are written.
    private static readonly string[] MenuMelody =
    [
        "E5 - G5 - C6 - - B5 A5 - G5 - E5 - - -",
        "D5 - G5 - B5 - - A5 G5 - D5 - B4 - - -",
        "C5 - E5 - A5 - - G5 A5 - B5 - C6 - - -",
        "A5 - - G5 F5 - - E5 F5 - A5 - C6 - . .",
        "E5 - G5 - C6 - - D6 E6 - D6 - C6 - - -",
        "B5 - - A5 G5 - - D5 G5 - A5 - B5 - - -",
        "A5 - C6 - F6 - - E6 D6 - C6 - A5 - - -",
        "B5 - - - D6 - - - G5 - . . . . . .",
    ];

    private static readonly Dictionary<string, AudioClip> Tracks = new[]
    {
        ConsentSong(), MenuSong(), UnivermagSong(), LibrarySong(), BusinessSong(), TheatreSong(), ShopSong(),
    }.ToDictionary(song => song.Name, Sequencer.Deferred);

    public static IEnumerable<string> Names => Tracks.Keys;

    /// <summary>The track, rendered when it is first heard, or none for an unknown name.</summary>
    public static AudioClip? Find(string name) => Tracks.GetValueOrDefault(name);

    public static AudioClip Clip(string name) => Find(name) ?? throw new ArgumentException($"no song {name}", nameof(name));

    private static string Bars(params string[] bars) => string.Join(" | ", bars);

    /// <summary>A bar of one chord struck on the given steps ("c" marks them).</summary>
    private static string Strike(string rhythm, string chord) => rhythm.Replace("c", chord);

    private static string Each(string rhythm, params string[] chords) => Bars([.. chords.Select(chord => Strike(rhythm, chord))]);

    // A bouncing pop bass: root below, octave above.
    private static string Bounce(params string[] roots) => Bars([.. roots.Select(r => $"{r}2 . . {r}2 {r}3 . {r}2 . {r}2 . . {r}2 {r}3 . {r}2 .")]);

    private static string Octaves(params string[] roots) => Bars([.. roots.Select(r => $"{r}2 . {r}3 . {r}2 . {r}3 . {r}2 . {r}3 . {r}2 . {r}3 .")]);

    private static SongTrack Drum(string bar, params Instrument[] kit) => new(bar, kit);

    private const string C = "C4+E4+G4", G = "B3+D4+G4", Am = "C4+E4+A4", F = "C4+F4+A4";

    private static Song MenuSong() => new()
    {
        Name = Menu, Tempo = 110f, Bars = 8,
        Tracks =
        [
            new SongTrack(Bars(MenuMelody), Lead, Bell with { Volume = 0.16f }) { Echo = 0.25f },
            new SongTrack(Each(". . c . . . c . . . c . . . c .", C, G, Am, F, C, G, F, G), EPiano),
            new SongTrack(Bounce("C", "G", "A", "F", "C", "G", "F", "G"), Bass),
            Drum("X . . . . . . x X . . . . . . .", Kick) with { HitNote = 33 },
            Drum(". . . . X . . . . . . . X . . .", Snare, SnareBody) with { HitNote = 55 },
            Drum("x . x . x . x . x . x . x . x x", Hat),
        ],
    };

    // The menu's tune, slower and without drums: a welcome, not a game yet.
    private static Song ConsentSong() => new()
    {
        Name = Consent, Tempo = 92f, Bars = 8,
        Tracks =
        [
            new SongTrack(Bars(MenuMelody), Bell) { Echo = 0.35f, EchoSteps = 6 },
            new SongTrack(Each("c - - - - - - - - - - - - - - -", C, G, Am, F, C, G, F, G), Pad),
            new SongTrack(Bars("C2 - - - - - - - G2 - - - - - - .", "G1 - - - - - - - D2 - - - - - - .", "A1 - - - - - - - E2 - - - - - - .",
                "F1 - - - - - - - C2 - - - - - - ."), SoftBass),
        ],
    };

    // The department store: bright and bouncy, shopping on a sunny day.
    private static Song UnivermagSong() => new()
    {
        Name = Univermag, Tempo = 120f, Bars = 8,
        Tracks =
        [
            new SongTrack(Bars(
                "E5 . G5 . C6 - B5 . A5 . G5 . E5 - - .",
                "C5 . E5 . A5 - G5 . E5 . C5 . D5 - - .",
                "F5 . A5 . C6 - A5 . F5 . A5 . G5 - F5 .",
                "D5 . G5 . B5 - A5 . G5 - - - . . . .",
                "E5 . G5 . C6 - D6 . E6 . D6 . C6 - - .",
                "A5 . C6 . E6 - D6 . C6 . A5 . B5 - - .",
                "A5 . F5 . A5 . C6 . B5 . G5 . D6 - B5 .",
                "C6 - - - G5 . E5 . C5 - - - . . . ."), Pluck) { Echo = 0.3f },
            new SongTrack(Each(". . c . . . c . . . c . . . c .", C, Am, F, G, C, Am, F, C), EPiano with { Volume = 0.16f }),
            new SongTrack(Bars(
                Octaves("C", "A", "F", "G", "C", "A"), "F2 . F3 . F2 . F3 . G2 . G3 . G2 . G3 .", Octaves("C")), Bass),
            Drum("X . . . X . . . X . . . X . . .", Kick) with { HitNote = 33 },
            Drum(". . . . X . . . . . . . X . . .", Clap),
            Drum(". . x . . . x . . . x . . . x x", Hat),
        ],
    };

    // The library: hushed and warm, a marimba over soft chords.
    private static Song LibrarySong() => new()
    {
        Name = Library, Tempo = 84f, Bars = 8,
        Tracks =
        [
            new SongTrack(Bars(
                "A5 . . . C6 . . . F5 . . . . . . .",
                "D5 . . . F5 . A5 . . . . . G5 . . .",
                "F5 . . . D5 . . . Bb4 . . . . . . .",
                "C5 . E5 . G5 . . . E5 . . . . . . .",
                "A5 . . . C6 . . . F6 . . . E6 . . .",
                "C6 . . . A5 . . . E5 . . . . . . .",
                "D5 . F5 . Bb5 . . . A5 . . . G5 . . .",
                "E5 . . . G5 . . . C6 . . . . . . ."), Marimba) { Echo = 0.4f, EchoSteps = 6 },
            new SongTrack(Each("c - - - - - - - - - - - - - - -",
                "F3+A3+C4", "D3+F3+A3", "D3+F3+Bb3", "E3+G3+C4", "F3+A3+C4", "E3+A3+C4", "D3+F3+Bb3", "E3+G3+C4"), Pad),
            new SongTrack(Bars([.. new[] { ("F2", "C3"), ("D2", "A2"), ("Bb1", "F2"), ("C2", "G2"), ("F2", "C3"), ("A1", "E2"), ("Bb1", "F2"), ("C2", "G2") }
                .Select(p => $"{p.Item1} - - - - - - - {p.Item2} - - - - - - .")]), SoftBass),
            Drum("x . . . . . . . . . . . . . . .", SoftKick) with { HitNote = 33 },
            Drum(". . . . x . . . . . . . x . . .", Rim) with { HitNote = 76 },
            Drum("x . x x x . x x x . x x x . x x", Shaker),
        ],
    };

    // The business centre: cool lounge, seventh chords over a walking bass.
    private static Song BusinessSong() => new()
    {
        Name = BusinessCentre, Tempo = 100f, Bars = 8,
        Tracks =
        [
            new SongTrack(Bars(
                "E5 - - - . . C5 D5 E5 - - G5 - - . .",
                "F5 - - - E5 - D5 - C5 - - - . . . .",
                "D5 - - - . . B4 C5 D5 - - F5 - - . .",
                "E5 - - - - - - - . . . . . . . .",
                "A5 - - - G5 - E5 - C5 - - - D5 - E5 -",
                "F5 - - - - - D5 - A4 - - - . . . .",
                "G#4 - - - B4 - - - D5 - - - F5 - E5 -",
                "C5 - - - - - - - A4 - - - . . . ."), Lead with { Waveform = Waveform.Triangle, Volume = 0.34f, Cutoff = 2000f }) { Echo = 0.3f, EchoSteps = 6 },
            new SongTrack(Each("c . . c - . . . . . c . . . . .",
                "G3+C4+E4", "F3+A3+C4", "F3+B3+D4", "E3+G3+B3", "E3+A3+C4", "D3+F3+A3", "D3+G#3+B3", "G3+C4+E4"), EPiano with { Volume = 0.26f }),
            new SongTrack(Bars([.. new[] { "A1 C2 E2 G2", "D2 F2 A2 C3", "G1 B1 D2 F2", "C2 E2 G2 B1", "F1 A1 C2 E2", "B1 D2 F2 A1", "E2 G#2 B1 D2", "A1 C2 E2 G#1" }
                .Select(bar => string.Join(" ", bar.Split(' ').Select(n => $"{n} - - .")))]), SoftBass with { Volume = 0.6f }),
            Drum("x . . . . . . . x . . x . . . .", SoftKick) with { HitNote = 33 },
            Drum(". . . . X . . . . . . . X . . .", Rim) with { HitNote = 76 },
            Drum("X . . x x . . x X . . x x . . x", Hat),
        ],
    };

    // The theatre: a dramatic little waltz in D minor, accordion over pizzicato strings.
    private static Song TheatreSong() => new()
    {
        Name = Theatre, Tempo = 160f, StepsPerBeat = 2, BeatsPerBar = 3, Bars = 16,
        Tracks =
        [
            new SongTrack(Bars(
                "A4 - - - D5 -", "F5 - E5 - D5 -", "D5 - - - G5 -", "Bb5 - A5 - G5 -",
                "A5 - - - E5 -", "G5 - F5 - E5 -", "F5 - - - D5 -", "A4 - - - - -",
                "F5 - - - Bb5 -", "D6 - C6 - Bb5 -", "G5 - - - D5 -", "Bb5 - A5 - G5 -",
                "E5 - - - A5 -", "C#6 - Bb5 - A5 -", "D6 - A5 - F5 -", "D5 - - - - -"), Accordion) { Echo = 0.2f, EchoSteps = 2 },
            new SongTrack(Each(". . c . c .",
                "D4+F4+A4", "D4+F4+A4", "D4+G4+Bb4", "D4+G4+Bb4", "C#4+E4+G4", "C#4+E4+G4", "D4+F4+A4", "D4+F4+A4",
                "D4+F4+Bb4", "D4+F4+Bb4", "D4+G4+Bb4", "D4+G4+Bb4", "C#4+E4+G4", "C#4+E4+G4", "D4+F4+A4", "D4+F4+A4"), Pizzicato),
            new SongTrack(Bars([.. "D2 A1 G1 D2 A1 E2 D2 A1 Bb1 F2 G1 D2 A1 E2 D2 D2".Split(' ').Select(n => $"{n} - . . . .")]), SoftBass),
            Drum("x . . . . .", SoftKick) with { HitNote = 33 },
            Drum(". . x . x .", Hat),
        ],
    };

    // The shop: upbeat and funky, a square-wave riff over a syncopated bass.
    private static Song ShopSong() => new()
    {
        Name = Shop, Tempo = 124f, Bars = 8,
        Tracks =
        [
            new SongTrack(Bars(
                "B5 . D6 . . B5 . G5 A5 . B5 . . . . .",
                "G5 . B5 . . G5 . E5 F#5 . G5 . . . . .",
                "E5 . G5 . . E5 . C5 D5 . E5 . G5 . E5 .",
                "F#5 . A5 . . D6 . . C6 . B5 . A5 . . .",
                "B5 . D6 . . B5 . G5 A5 . B5 . D6 . E6 .",
                "D6 . B5 . . G5 . E5 G5 . B5 . . . . .",
                "C6 . . B5 . . A5 . G5 . . E5 . . G5 .",
                "A5 . . . F#5 . . . D5 . E5 . F#5 . A5 ."), Pluck with { Cutoff = 4200f }) { Echo = 0.22f },
            new SongTrack(Each("c . . c . . c . . . c . . c . .", "B3+D4+G4", "B3+E4+G4", "C4+E4+G4", "A3+D4+F#4"), EPiano with { Volume = 0.18f }),
            new SongTrack(Bounce("G", "E", "C", "D"), Bass),
            Drum("X . . . . . x . X . . . . . . .", Kick) with { HitNote = 33 },
            Drum(". . . . X . . . . . . . X . . x", Clap),
            Drum("x x X x x x X x x x X x x x X x", Hat),
        ],
    };
}
