/*
 * Writes the music as text patterns and hands it out as clips by name. Small helpers build the
 * patterns: one turns chords or bass roots into bars, another joins bars into sections, another
 * raises a section for its return, and each song's builder gathers the results into tracks and
 * passes them through a common mastering step. All of this runs once, while the static fields are
 * set, so whatever a builder reads from a static readonly field must be set before the song table.
 * Lookups then share one deferred clip per song, and the sound bank falls back to them when no
 * effect has the name.
 */
using DoorGuard.Engine;
using static DoorGuard.Sound.Band;

namespace DoorGuard.Sound;

/// <summary>
/// The music: a loop for the menu, a quieter one with its own tune for the consent screen, and one per location,
/// each in its own key and mood. A song runs an A section, a B section and, where that is still short of 45 s,
/// the A section again a whole tone higher, so a level hears it round no more than once. Written for the
/// sequencer, in stereo, and rendered the first time a track is heard.
/// </summary>
public static class Songs
{
    /// <summary>
    /// These names are the keys of the track table, matched exactly and with case, so "Menu" finds
    /// nothing. Each must stay unique, since a duplicate makes the table's construction throw and
    /// the whole class unusable. SoundBank.Find looks among the effects first, so a song named like
    /// an effect would be hidden there.
    /// </summary>
    public const string Consent = "consent";
    /// <summary>
    /// Also the only track of the default music that SoundAssets falls back to. It is fetched there
    /// through Clip, which throws if no song bears this name.
    /// </summary>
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

    /// <summary>
    /// The menu's B section: eight bars of 16 steps, matched bar for bar by the second chord list
    /// and the second bass list in MenuSong. With the melody before it and the raised melody after
    /// it, that makes the 24 bars the song declares; without the return, 16 bars of four beats at
    /// tempo 110 would last only about 35 s. Adding a bar here means adding one to the chords, the
    /// bass and the bar count too.
    /// </summary>
    private static readonly string[] MenuBridge =
    [
        "A5 - - - C6 - B5 - A5 - E5 - - - . .",
        "G5 - - - B5 - A5 - G5 - E5 - - - . .",
        "F5 - A5 - C6 - - - D6 - C6 - A5 - - -",
        "G5 - - - E5 - - - C5 - . . . . . .",
        "D5 - F5 - A5 - - - C6 - A5 - F5 - - -",
        "G5 - B5 - D6 - - - B5 - G5 - - - . .",
        "E5 - G5 - B5 - - - A5 - G5 - E5 - - -",
        "D5 - - - G5 - - - B5 - - - D6 - . .",
    ];

    /// <summary>
    /// The index is the number of semitones above C, so the order is fixed. Only sharps are listed,
    /// so a raised flat comes back under a sharp or natural name: Bb5 raised by 2 becomes C6,
    /// raised by 1 it would be B5. Name reads this while the songs are being built, so it has to be
    /// set before Written; moved below it, the first raised section would meet a null array.
    /// </summary>
    private static readonly string[] SharpNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>The songs as written, before rendering.</summary>
    internal static readonly Song[] Written = [ConsentSong(), MenuSong(), UnivermagSong(), LibrarySong(), BusinessSong(), TheatreSong(), ShopSong()];

    /// <summary>
    /// Built from Written, so it must come after it. Each song gets one clip, and every lookup
    /// returns that same object, so work done for a track is shared by all who play it. Unlike the
    /// sound effects, no length in samples is passed along with the song.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> Tracks = Written.ToDictionary(song => song.Name, Sequencer.Deferred);

    /// <summary>
    /// Reads only the keys, so listing the songs renders none of them. It is a view of the table,
    /// not a copy, and a dictionary promises no particular order.
    /// </summary>
    public static IEnumerable<string> Names => Tracks.Keys;

    /// <summary>The track, rendered when it is first heard, or none for an unknown name.</summary>
    public static AudioClip? Find(string name) => Tracks.GetValueOrDefault(name);

    /// <summary>
    /// For names the code itself relies on, where a missing song is a mistake that should show at
    /// once; Find suits names that may be unknown, as in SoundBank.Find. Clip("menu") gives the
    /// same clip as Find("menu"), while Clip("Menu") throws. A null name throws as well, from the
    /// dictionary lookup, in both methods.
    /// </summary>
    public static AudioClip Clip(string name) => Find(name) ?? throw new ArgumentException($"no song {name}", nameof(name));

    // One level for every song, whatever its peaks; the mix also loses some of its lows and gains presence, for small speakers.
    private const float TrackLoudness = -16f;
    /// <summary>
    /// Goes into Song.Bass through Mastered; being negative, it takes lows away. As a constant it
    /// has no place in the order of static fields, so it may stand below Written although the songs
    /// are built before this point.
    /// </summary>
    private const float BassCut = -9f;
    /// <summary>
    /// Goes into Song.Presence through Mastered; being positive, it adds. Changing it alters all
    /// the songs together, but not the sound effects, which do not pass through Mastered.
    /// </summary>
    private const float PresenceLift = 5f;

    /// <summary>
    /// Joins bars in playing order: "C4 ." and "D4 ." become "C4 . | D4 .". The spaces around the
    /// bar sign matter, because Up splits on spaces and must meet "|" as a token of its own. The
    /// result can be joined again, which is how Form puts whole sections together. Nothing here
    /// checks a bar's length, so a missing step has to be caught by counting.
    /// </summary>
    private static string Bars(params string[] bars) => string.Join(" | ", bars);

    /// <summary>The A section, the B section, then the A section raised by <paramref name="up"/> semitones (none for 0).</summary>
    private static string Form(string a, string b, int up = 0) => up == 0 ? Bars(a, b) : Bars(a, b, Up(a, up));

    /// <summary>A pattern with every note raised by some semitones; rests, holds and hits stay.</summary>
    private static string Up(string pattern, int semitones) => string.Join(" ", pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token =>
        token is "." or "-" or "|" or "x" or "X"
            ? token
            : string.Join("+", token.Split('+').Select(note => Name(Sequencer.NoteNumber(note) + semitones)))));

    /// <summary>
    /// Turns a note number back into text for Up, with 60 as C4: 60 % 12 is 0, giving "C", and 60 /
    /// 12 - 1 is 4. The octave changes at C, so 59 is B3. Up keeps its intervals only while
    /// Sequencer.NoteNumber counts the same way. A negative number would index outside the array
    /// and throw.
    /// </summary>
    private static string Name(int midi) => SharpNames[midi % 12] + (midi / 12 - 1);

    /// <summary>A bar of one chord struck on the given steps ("c" marks them).</summary>
    private static string Strike(string rhythm, string chord) => rhythm.Replace("c", chord);

    /// <summary>
    /// Makes one bar per chord, in order, all in the same rhythm: ". c" with C and G gives ".
    /// C4+E4+G4 | . B3+D4+G4". A chord joined by "+" is a single token, so the bar keeps its number
    /// of steps. Pass as many chords as the section has bars, repeating a chord that lasts longer.
    /// </summary>
    private static string Each(string rhythm, params string[] chords) => Bars([.. chords.Select(chord => Strike(rhythm, chord))]);

    // A bouncing pop bass: root below, octave above.
    private static string Bounce(params string[] roots) => Bars([.. roots.Select(r => $"{r}2 . . {r}2 {r}3 . {r}2 . {r}2 . . {r}2 {r}3 . {r}2 .")]);

    /// <summary>
    /// A steadier bass than Bounce: eight notes a bar, every second step, switching between octaves
    /// 2 and 3. Roots are bare names because the octave is appended, so "C" gives "C2 . C3 ." and
    /// so on, while "C2" would turn into "C22". A bar whose root changes halfway cannot be made
    /// here; the department store writes its seventh bar, F then G, by hand.
    /// </summary>
    private static string Octaves(params string[] roots) => Bars([.. roots.Select(r => $"{r}2 . {r}3 . {r}2 . {r}3 . {r}2 . {r}3 . {r}2 . {r}3 .")]);

    /// <summary>
    /// The instruments of the kit share one hit pattern, as the snare and its body do in the menu.
    /// Callers add HitNote and Pan using "with", which yields a changed copy. The pattern may be a
    /// single bar or a whole form, as for the shop's kick and hats; Up leaves "x" and "X" alone, so
    /// there the raised return keeps the same hits.
    /// </summary>
    private static SongTrack Drum(string bar, params Instrument[] kit) => new(bar, kit);

    /// <summary>
    /// Every song builder ends here, which keeps the songs alike in level and tone. The copy
    /// overwrites these four properties, so setting one of them inside a builder has no effect; a
    /// song that needs its own value must change it after this call.
    /// </summary>
    private static Song Mastered(Song song) => song with { Stereo = true, Loudness = TrackLoudness, Bass = BassCut, Presence = PresenceLift };

    /// <summary>
    /// Triads kept between A3 and A4, with notes reordered so that little moves from chord to
    /// chord: C to Am only lifts G4 to A4. These are written pitches, and a track's Transpose
    /// shifts them afterwards. Do not confuse C, the chord given to Each, with "C", the bare root
    /// given to Bounce or Octaves: both are strings, so the compiler accepts either.
    /// </summary>
    private const string C = "C4+E4+G4", G = "B3+D4+G4", Am = "C4+E4+A4", F = "C4+F4+A4", Em = "B3+E4+G4", Dm = "D4+F4+A4", D = "A3+D4+F#4", Bm = "B3+D4+F#4";

    /// <summary>
    /// A 16-step bar with the chord on steps 2, 6, 10 and 14, counted from 0, halfway between the
    /// beats. A rest follows each strike, not a hold, which keeps the chords short.
    /// </summary>
    private const string Offbeats = ". . c . . . c . . . c . . . c .";

    // C major, the A section a tone higher on its return.
    private static Song MenuSong() => Mastered(new()
    {
        Name = Menu, Tempo = 110f, Bars = 24,
        Tracks =
        [
            new SongTrack(Form(Bars(MenuMelody), Bars(MenuBridge), 2), Lead, Bell with { Volume = 0.16f }) { Echo = 0.25f, Pan = -0.2f },
            new SongTrack(Form(Each(Offbeats, C, G, Am, F, C, G, F, G), Each(Offbeats, Am, Em, F, C, Dm, G, Em, G), 2), EPiano) { Pan = 0.45f },
            new SongTrack(Form(Bounce("C", "G", "A", "F", "C", "G", "F", "G"), Bounce("A", "E", "F", "C", "D", "G", "E", "G"), 2), Bass),
            Drum("X . . . . . . x X . . . . . . .", Kick) with { HitNote = 33 },
            Drum(". . . . X . . . . . . . X . . .", Snare, SnareBody) with { HitNote = 55, Pan = 0.1f },
            Drum("x . x . x . x . x . x . x . x x", Hat) with { Pan = 0.4f },
        ],
    });

    // A tune of its own, slow and without drums: a welcome, not a game yet. Eb major.
    private static Song ConsentSong() => Mastered(new()
    {
        Name = Consent, Tempo = 84f, Bars = 16,
        Tracks =
        [
            new SongTrack(Form(Bars(
                "G5 - - - E5 - - - C5 - - - D5 - E5 -", "C5 - - - - - - - A4 - - - . . . .",
                "A5 - - - G5 - - - F5 - - - E5 - F5 -", "D5 - - - - - - - G4 - - - . . . .",
                "E5 - - - G5 - - - C6 - - - B5 - A5 -", "G5 - - - - - - - E5 - - - . . . .",
                "F5 - - - A5 - - - G5 - - - F5 - D5 -", "D5 - - - - - - - . . . . . . . ."), Bars(
                "E5 - - - A5 - - - C6 - - - B5 - - -", "A5 - - - - - - - F5 - - - . . . .",
                "G5 - - - E5 - - - G5 - - - C6 - - -", "B5 - - - - - - - D5 - - - . . . .",
                "C6 - - - A5 - - - F5 - - - A5 - - -", "B5 - - - G5 - - - D5 - - - G5 - - -",
                "E5 - - - - - - - G5 - - - - - - -", "C5 - - - - - - - . . . . . . . .")), Bell) { Echo = 0.35f, EchoSteps = 6, Transpose = 3, Pan = -0.3f },
            new SongTrack(Form(Each("c - - - - - - - - - - - - - - -", C, Am, F, G, C, Em, F, G), Each("c - - - - - - - - - - - - - - -", Am, F, C, G, F, G, C, C)), Pad)
                { Transpose = 3, Width = 0.7f },
            new SongTrack(Form(Each(". . . . c . . . . . . . c . . .", C, Am, F, G, C, Em, F, G), Each(". . . . c . . . . . . . c . . .", Am, F, C, G, F, G, C, C)),
                Pizzicato with { Volume = 0.22f }) { Transpose = 15, Pan = 0.5f },
            new SongTrack(Bars([.. "C2 A1 F1 G1 C2 E2 F1 G1 A1 F1 C2 G1 F1 G1 C2 C2".Split(' ').Select(n => $"{n} - - - - - - - - - - - - - - .")]), SoftBass) { Transpose = 3 },
        ],
    });

    // The department store: bright and bouncy, shopping on a sunny day. D major, then E.
    private static Song UnivermagSong() => Mastered(new()
    {
        Name = Univermag, Tempo = 120f, Bars = 24,
        Tracks =
        [
            new SongTrack(Form(Bars(
                "E5 . G5 . C6 - B5 . A5 . G5 . E5 - - .",
                "C5 . E5 . A5 - G5 . E5 . C5 . D5 - - .",
                "F5 . A5 . C6 - A5 . F5 . A5 . G5 - F5 .",
                "D5 . G5 . B5 - A5 . G5 - - - . . . .",
                "E5 . G5 . C6 - D6 . E6 . D6 . C6 - - .",
                "A5 . C6 . E6 - D6 . C6 . A5 . B5 - - .",
                "A5 . F5 . A5 . C6 . B5 . G5 . D6 - B5 .",
                "C6 - - - G5 . E5 . C5 - - - . . . ."), Bars(
                "A5 . C6 . F6 - E6 . C6 . A5 . C6 - - .",
                "B5 . D6 . G6 - F6 . D6 . B5 . D6 - - .",
                "G5 . B5 . E6 - D6 . B5 . G5 . B5 - - .",
                "C6 - - - A5 . E5 . A5 - - - . . . .",
                "F5 . A5 . D6 - C6 . A5 . F5 . A5 - - .",
                "G5 . B5 . D6 - E6 . F6 . E6 . D6 - - .",
                "E6 . D6 . C6 . G5 . E5 . G5 . C6 - - .",
                "D6 - - - B5 . G5 . D5 - - - . . . ."), 2), Pluck, Bell with { Volume = 0.12f }) { Echo = 0.3f, Transpose = 2, Pan = -0.3f },
            new SongTrack(Form(Each(Offbeats, C, Am, F, G, C, Am, F, C), Each(Offbeats, F, G, Em, Am, Dm, G, C, G), 2), EPiano with { Volume = 0.16f }) { Transpose = 2, Pan = 0.4f },
            new SongTrack(Form(Bars(Octaves("C", "A", "F", "G", "C", "A"), "F2 . F3 . F2 . F3 . G2 . G3 . G2 . G3 .", Octaves("C")),
                Octaves("F", "G", "E", "A", "D", "G", "C", "G"), 2), Bass) { Transpose = 2 },
            Drum("X . . . X . . . X . . . X . . .", Kick) with { HitNote = 33 },
            Drum(". . . . X . . . . . . . X . . .", Clap) with { Pan = -0.15f },
            Drum(". . x . . . x . . . x . . . x x", Hat) with { Pan = 0.45f },
        ],
    });

    // The library: hushed and warm, a marimba over soft chords. F major.
    private static Song LibrarySong() => Mastered(new()
    {
        Name = Library, Tempo = 84f, Bars = 16,
        Tracks =
        [
            new SongTrack(Form(Bars(
                "A5 . . . C6 . . . F5 . . . . . . .",
                "D5 . . . F5 . A5 . . . . . G5 . . .",
                "F5 . . . D5 . . . Bb4 . . . . . . .",
                "C5 . E5 . G5 . . . E5 . . . . . . .",
                "A5 . . . C6 . . . F6 . . . E6 . . .",
                "C6 . . . A5 . . . E5 . . . . . . .",
                "D5 . F5 . Bb5 . . . A5 . . . G5 . . .",
                "E5 . . . G5 . . . C6 . . . . . . ."), Bars(
                "D6 . . . Bb5 . . . F5 . . . G5 . . .",
                "E5 . . . G5 . C6 . . . . . Bb5 . . .",
                "A5 . . . C6 . . . E6 . . . . . . .",
                "D6 . . . A5 . . . F5 . . . . . . .",
                "G5 . . . Bb5 . . . D6 . . . C6 . . .",
                "Bb5 . . . G5 . . . E5 . . . G5 . . .",
                "A5 . . . C6 . . . F6 . . . E6 . . .",
                "F6 . . . C6 . . . A5 . . . . . . .")), Marimba) { Echo = 0.4f, EchoSteps = 6, Pan = 0.25f },
            new SongTrack(Form(Each("c - - - - - - - - - - - - - - -",
                "F3+A3+C4", "D3+F3+A3", "D3+F3+Bb3", "E3+G3+C4", "F3+A3+C4", "E3+A3+C4", "D3+F3+Bb3", "E3+G3+C4"), Each("c - - - - - - - - - - - - - - -",
                "D3+F3+Bb3", "E3+G3+C4", "E3+A3+C4", "D3+F3+A3", "D3+G3+Bb3", "E3+G3+C4", "F3+A3+C4", "F3+A3+C4")), Pad) { Width = 0.7f, Pan = -0.1f },
            new SongTrack(Bars([.. new[] { ("F2", "C3"), ("D2", "A2"), ("Bb1", "F2"), ("C2", "G2"), ("F2", "C3"), ("A1", "E2"), ("Bb1", "F2"), ("C2", "G2"),
                ("Bb1", "F2"), ("C2", "G2"), ("A1", "E2"), ("D2", "A2"), ("G1", "D2"), ("C2", "G2"), ("F2", "C3"), ("F2", "C3") }
                .Select(p => $"{p.Item1} - - - - - - - {p.Item2} - - - - - - .")]), SoftBass),
            Drum("x . . . . . . . . . . . . . . .", SoftKick) with { HitNote = 33 },
            Drum(". . . . x . . . . . . . x . . .", Rim) with { HitNote = 76, Pan = 0.3f },
            Drum("x . x x x . x x x . x x x . x x", Shaker) with { Pan = -0.45f },
        ],
    });

    /// <summary>
    /// Spreads the four notes of each bar over 16 steps, a beat apiece: "A1 C2 E2 G2" starts "A1 -
    /// - . C2 - - .". The closing rest separates neighbouring notes. Notes carry their octave here,
    /// unlike the roots of Bounce and Octaves. Put exactly one space between them, since empty
    /// entries are kept and a double space would add three stray steps to the bar.
    /// </summary>
    private static string Walk(params string[] bars) => Bars([.. bars.Select(bar => string.Join(" ", bar.Split(' ').Select(n => $"{n} - - .")))]);

    // The business centre: cool lounge, seventh chords over a walking bass. A minor, then B minor.
    private static Song BusinessSong() => Mastered(new()
    {
        Name = BusinessCentre, Tempo = 100f, Bars = 24,
        Tracks =
        [
            new SongTrack(Form(Bars(
                "E5 - - - . . C5 D5 E5 - - G5 - - . .",
                "F5 - - - E5 - D5 - C5 - - - . . . .",
                "D5 - - - . . B4 C5 D5 - - F5 - - . .",
                "E5 - - - - - - - . . . . . . . .",
                "A5 - - - G5 - E5 - C5 - - - D5 - E5 -",
                "F5 - - - - - D5 - A4 - - - . . . .",
                "G#4 - - - B4 - - - D5 - - - F5 - E5 -",
                "C5 - - - - - - - A4 - - - . . . ."), Bars(
                "C6 - - - A5 - - - F5 - - - E5 - - -",
                "D5 - - - - - B4 - D5 - G5 - - - . .",
                "B5 - - - G5 - - - E5 - - - D5 - E5 -",
                "C5 - - - - - - - . . . . . . . .",
                "F5 - - - A5 - - - D6 - - - C6 - A5 -",
                "G#5 - - - - - E5 - B4 - - - . . . .",
                "A5 - - - C6 - - - E6 - - - D6 - C6 -",
                "A5 - - - - - - - . . . . . . . ."), 2),
                Lead with { Waveform = Waveform.Triangle, Volume = 0.34f, Cutoff = 2000f }) { Echo = 0.3f, EchoSteps = 6, Pan = 0.3f },
            new SongTrack(Form(Each("c . . c - . . . . . c . . . . .",
                "G3+C4+E4", "F3+A3+C4", "F3+B3+D4", "E3+G3+B3", "E3+A3+C4", "D3+F3+A3", "D3+G#3+B3", "G3+C4+E4"), Each("c . . c - . . . . . c . . . . .",
                "F3+A3+E4", "G3+B3+D4", "E3+G3+B3", "E3+A3+C4", "D3+F3+A3", "D3+G#3+B3", "E3+A3+C4", "E3+A3+C4"), 2), EPiano with { Volume = 0.26f }) { Pan = -0.4f, Width = 0.3f },
            new SongTrack(Form(Walk("A1 C2 E2 G2", "D2 F2 A2 C3", "G1 B1 D2 F2", "C2 E2 G2 B1", "F1 A1 C2 E2", "B1 D2 F2 A1", "E2 G#2 B1 D2", "A1 C2 E2 G#1"),
                Walk("F1 A1 C2 E2", "G1 B1 D2 F2", "E2 G2 B1 D2", "A1 C2 E2 G2", "D2 F2 A2 C3", "E2 G#2 B1 D2", "A1 C2 E2 A2", "A1 E2 A1 G#1"), 2),
                SoftBass with { Volume = 0.6f }),
            Drum("x . . . . . . . x . . x . . . .", SoftKick) with { HitNote = 33 },
            Drum(". . . . X . . . . . . . X . . .", Rim) with { HitNote = 76, Pan = -0.2f },
            Drum("X . . x x . . x X . . x x . . x", Hat) with { Pan = 0.5f },
        ],
    });

    // The theatre: a dramatic little waltz, accordion over pizzicato strings. E minor, a turn to G major, then F# minor.
    private static Song TheatreSong() => Mastered(new()
    {
        Name = Theatre, Tempo = 160f, StepsPerBeat = 2, BeatsPerBar = 3, Bars = 48,
        Tracks =
        [
            new SongTrack(Form(Bars(
                "A4 - - - D5 -", "F5 - E5 - D5 -", "D5 - - - G5 -", "Bb5 - A5 - G5 -",
                "A5 - - - E5 -", "G5 - F5 - E5 -", "F5 - - - D5 -", "A4 - - - - -",
                "F5 - - - Bb5 -", "D6 - C6 - Bb5 -", "G5 - - - D5 -", "Bb5 - A5 - G5 -",
                "E5 - - - A5 -", "C#6 - Bb5 - A5 -", "D6 - A5 - F5 -", "D5 - - - - -"), Bars(
                "C5 - - - F5 -", "A5 - G5 - F5 -", "E5 - - - G5 -", "C6 - Bb5 - G5 -",
                "F5 - - - A5 -", "D6 - C6 - A5 -", "E5 - - - C#5 -", "E5 - - - - -",
                "D5 - - - F5 -", "Bb5 - A5 - G5 -", "A5 - - - F5 -", "C6 - A5 - F5 -",
                "G5 - - - Bb5 -", "A5 - G5 - E5 -", "F5 - E5 - D5 -", "D5 - - - - -"), 2), Accordion) { Echo = 0.2f, EchoSteps = 2, Transpose = 2, Pan = -0.25f },
            new SongTrack(Form(Each(". . c . c .",
                "D4+F4+A4", "D4+F4+A4", "D4+G4+Bb4", "D4+G4+Bb4", "C#4+E4+G4", "C#4+E4+G4", "D4+F4+A4", "D4+F4+A4",
                "D4+F4+Bb4", "D4+F4+Bb4", "D4+G4+Bb4", "D4+G4+Bb4", "C#4+E4+G4", "C#4+E4+G4", "D4+F4+A4", "D4+F4+A4"), Each(". . c . c .",
                "C4+F4+A4", "C4+F4+A4", "C4+E4+G4", "C4+E4+G4", "D4+F4+A4", "D4+F4+A4", "C#4+E4+A4", "C#4+E4+A4",
                "D4+F4+Bb4", "D4+F4+Bb4", "C4+F4+A4", "C4+F4+A4", "D4+G4+Bb4", "C#4+E4+A4", "D4+F4+A4", "D4+F4+A4"), 2), Pizzicato) { Transpose = 2, Pan = 0.4f },
            new SongTrack(Form(Bars([.. "D2 A1 G1 D2 A1 E2 D2 A1 Bb1 F2 G1 D2 A1 E2 D2 D2".Split(' ').Select(n => $"{n} - . . . .")]),
                Bars([.. "F2 F2 C2 C2 D2 D2 A1 A1 Bb1 Bb1 F2 F2 G1 A1 D2 D2".Split(' ').Select(n => $"{n} - . . . .")]), 2), SoftBass) { Transpose = 2 },
            Drum("x . . . . .", SoftKick) with { HitNote = 33 },
            Drum(". . x . x .", Hat) with { Pan = 0.35f },
        ],
    });

    // The shop: upbeat and funky, a brassy riff over a syncopated bass. Bb major, then C.
    private static Song ShopSong() => Mastered(new()
    {
        Name = Shop, Tempo = 124f, Bars = 24,
        Tracks =
        [
            new SongTrack(Form(Bars(
                "B5 . D6 . . B5 . G5 A5 . B5 . . . . .",
                "G5 . B5 . . G5 . E5 F#5 . G5 . . . . .",
                "E5 . G5 . . E5 . C5 D5 . E5 . G5 . E5 .",
                "F#5 . A5 . . D6 . . C6 . B5 . A5 . . .",
                "B5 . D6 . . B5 . G5 A5 . B5 . D6 . E6 .",
                "D6 . B5 . . G5 . E5 G5 . B5 . . . . .",
                "C6 . . B5 . . A5 . G5 . . E5 . . G5 .",
                "A5 . . . F#5 . . . D5 . E5 . F#5 . A5 ."), Bars(
                "E6 . . E6 . . G6 . E6 . D6 . C6 . . .",
                "D6 . . D6 . . F#6 . D6 . C6 . A5 . . .",
                "B5 . . B5 . . D6 . B5 . A5 . F#5 . . .",
                "G5 . B5 . E6 . . . D6 . B5 . G5 . . .",
                "E5 . G5 . C6 . . . E6 . . . D6 . C6 .",
                "D6 . . . A5 . . . F#5 . A5 . D6 . . .",
                "B5 . D6 . G6 . . . F#6 . D6 . B5 . . .",
                "G5 . . . . . D6 . . . B5 . G5 . . ."), 2), Brass) { Echo = 0.22f, Transpose = -9, Pan = 0.25f },
            new SongTrack(Form(Each("c . . c . . c . . . c . . c . .", G, Em, C, D, G, Em, C, D), Each("c . . c . . c . . . c . . c . .", C, D, Bm, Em, C, D, G, G), 2),
                EPiano with { Volume = 0.18f, Waveform = Waveform.Square, Cutoff = 3000f }) { Transpose = 3, Pan = -0.45f },
            new SongTrack(Form(Bounce("G", "E", "C", "D", "G", "E", "C", "D"), Bounce("C", "D", "B", "E", "C", "D", "G", "G"), 2), Bass) { Transpose = 3 },
            Drum(Form(Bars([.. Enumerable.Repeat("X . . . . . x . X . . . . . . .", 8)]), Bars([.. Enumerable.Repeat("X . . x . . X . . . X . . . . .", 8)]), 2), Kick) with { HitNote = 33 },
            Drum(". . . . X . . . . . . . X . . x", Clap) with { Pan = 0.15f },
            // The hats open up in the B section, so the drums do not carry the A section's pattern through it.
            Drum(Form(Bars([.. Enumerable.Repeat("x x X x x x X x x x X x x x X x", 8)]), Bars([.. Enumerable.Repeat(". . X . . . X . . . X . . . X x", 8)]), 2), Hat) with { Pan = -0.35f },
        ],
    });
}
