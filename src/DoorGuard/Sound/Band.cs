/*
 * Holds the settings of each voice as shared, ready-made instruments; no sound is made here, and
 * changing one changes everything played on it. A setting left out keeps the default of
 * Instrument. Voices with a Sustain of zero die away after their Decay however long the note is
 * held, while the others hold at that level until the note ends and Release begins.
 */
using DoorGuard.Engine;

namespace DoorGuard.Sound;

/// <summary>The instruments the game's music and effects are played on.</summary>
public static class Band
{
    public static readonly Instrument Pluck = new() { Waveform = Waveform.Square, Volume = 0.32f, Decay = 0.14f, Sustain = 0.2f, Release = 0.09f, Cutoff = 3200f, Vibrato = 0.08f };
    public static readonly Instrument Lead = new() { Waveform = Waveform.Square, Volume = 0.26f, Attack = 0.01f, Decay = 0.3f, Sustain = 0.6f, Release = 0.12f, Cutoff = 2600f, Detune = 7f, Vibrato = 0.15f };
    /// <summary>
    /// Nothing is held after the decay, so the ring comes from Decay and Release, coloured by the
    /// strongest Overtone here.
    /// </summary>
    public static readonly Instrument Bell = new() { Waveform = Waveform.Sine, Volume = 0.42f, Decay = 0.35f, Sustain = 0f, Release = 0.5f, Overtone = 0.35f };
    public static readonly Instrument Marimba = new() { Waveform = Waveform.Sine, Volume = 0.48f, Decay = 0.16f, Sustain = 0f, Release = 0.25f, Overtone = 0.18f, Cutoff = 4000f };
    public static readonly Instrument EPiano = new() { Waveform = Waveform.Triangle, Volume = 0.22f, Attack = 0.004f, Decay = 0.45f, Sustain = 0.35f, Release = 0.25f, Detune = 5f, Overtone = 0.25f, Cutoff = 2400f };
    /// <summary>
    /// The slowest Attack here: a note shorter than 0.35 ends before it reaches full level, so this
    /// suits long chords.
    /// </summary>
    public static readonly Instrument Pad = new() { Waveform = Waveform.Saw, Volume = 0.12f, Attack = 0.35f, Decay = 1.2f, Sustain = 0.8f, Release = 0.7f, Detune = 11f, Cutoff = 1100f };
    public static readonly Instrument Pizzicato = new() { Waveform = Waveform.Triangle, Volume = 0.36f, Decay = 0.09f, Sustain = 0f, Release = 0.12f, Overtone = 0.22f, Cutoff = 3000f };
    public static readonly Instrument Accordion = new() { Waveform = Waveform.Square, Volume = 0.2f, Attack = 0.03f, Decay = 0.5f, Sustain = 0.75f, Release = 0.1f, Detune = 9f, Cutoff = 1900f, Vibrato = 0.12f };
    public static readonly Instrument Brass = new() { Waveform = Waveform.Saw, Volume = 0.3f, Attack = 0.025f, Decay = 0.2f, Sustain = 0.55f, Release = 0.08f, Detune = 6f, Cutoff = 2800f, Vibrato = 0.1f };
    /// <summary>
    /// The lowest Cutoff here takes most of the saw's bright harmonics away.
    /// </summary>
    public static readonly Instrument Bass = new() { Waveform = Waveform.Saw, Volume = 0.5f, Decay = 0.18f, Sustain = 0.55f, Release = 0.06f, Cutoff = 520f };
    public static readonly Instrument SoftBass = new() { Waveform = Waveform.Triangle, Volume = 0.55f, Attack = 0.01f, Decay = 0.4f, Sustain = 0.6f, Release = 0.12f, Cutoff = 900f };
    /// <summary>
    /// The pitch glide ends at 0.07, within the 0.11 decay, so it is heard before the voice fades.
    /// </summary>
    public static readonly Instrument Kick = new() { Waveform = Waveform.Sine, Volume = 0.9f, Decay = 0.11f, Sustain = 0f, Release = 0.06f, Glide = 26f, GlideTime = 0.07f };
    /// <summary>
    /// Copies Kick, so it must stay below it; later changes to Kick carry over, except to Volume
    /// and Decay.
    /// </summary>
    public static readonly Instrument SoftKick = Kick with { Volume = 0.55f, Decay = 0.09f };
    public static readonly Instrument Snare = new() { Waveform = Waveform.Noise, Volume = 0.4f, Decay = 0.07f, Sustain = 0f, Release = 0.06f, Cutoff = 7000f, HighPass = 900f };
    public static readonly Instrument SnareBody = new() { Waveform = Waveform.Triangle, Volume = 0.35f, Decay = 0.05f, Sustain = 0f, Release = 0.03f, Glide = 5f, GlideTime = 0.04f };
    /// <summary>
    /// HighPass and Cutoff together keep only the noise between 1000 and 3500, a narrower band than
    /// the snare's 900 to 7000.
    /// </summary>
    public static readonly Instrument Clap = new() { Waveform = Waveform.Noise, Volume = 0.38f, Attack = 0.003f, Decay = 0.05f, Sustain = 0f, Release = 0.08f, Cutoff = 3500f, HighPass = 1000f };
    public static readonly Instrument Rim = new() { Waveform = Waveform.Triangle, Volume = 0.25f, Decay = 0.025f, Sustain = 0f, Release = 0.02f, HighPass = 600f };
    public static readonly Instrument Hat = new() { Waveform = Waveform.Noise, Volume = 0.16f, Decay = 0.025f, Sustain = 0f, Release = 0.02f, HighPass = 7000f };
    public static readonly Instrument Shaker = new() { Waveform = Waveform.Noise, Volume = 0.12f, Attack = 0.012f, Decay = 0.04f, Sustain = 0f, Release = 0.03f, HighPass = 5000f, Cutoff = 10000f };
}
