/*
 * Defines the voices as shared, ready-made Instrument values that MusicTracks puts on sequencer
 * tracks and EffectSounds and SoundBook use for single notes. A change here is heard in each sound
 * that uses the voice. Callers that need a variation make a copy using a with expression, which
 * leaves the shared voice untouched. Properties a voice does not set keep Instrument's defaults.
 */
using LastWand.Game.Content.Synth;

namespace LastWand.Game.Content.Sounds;

/// <summary>The voices the music and effects are played on.</summary>
internal static class Instruments
{
    /// <summary>
    /// The pitch starts high and drops within 0.07 s, which gives the knock before the low body.
    /// </summary>
    public static readonly Instrument Kick = new(Waveform.Sine, new Envelope(0.001f, 0.3f, 0f, 0.02f), 1f)
    {
        PitchDrop = 30f,
        PitchDropTime = 0.07f,
    };

    /// <summary>
    /// Noise is set at twice the level of the tone, so the rattle outweighs the drum's pitch.
    /// </summary>
    public static readonly Instrument Snare = new(Waveform.Triangle, new Envelope(0.001f, 0.17f, 0f, 0.03f), 0.55f)
    {
        ToneLevel = 0.45f,
        NoiseLevel = 0.9f,
        Cutoff = 6500f,
        PitchDrop = 7f,
        PitchDropTime = 0.03f,
    };

    /// <summary>
    /// With ToneLevel at 0 the sine given to the constructor is silent, and the clap is band-passed
    /// noise alone.
    /// </summary>
    public static readonly Instrument Clap = new(Waveform.Sine, new Envelope(0.002f, 0.13f, 0f, 0.03f), 0.5f)
    {
        ToneLevel = 0f,
        NoiseLevel = 1f,
        Filter = FilterMode.BandPass,
        Cutoff = 1600f,
        Resonance = 0.3f,
    };

    public static readonly Instrument Hat = new(Waveform.Sine, new Envelope(0.001f, 0.04f, 0f, 0.01f), 0.3f)
    {
        ToneLevel = 0f,
        NoiseLevel = 1f,
        Filter = FilterMode.HighPass,
        Cutoff = 7500f,
    };

    /// <summary>
    /// Must stay below Hat: static fields are initialised in textual order, and the copy would
    /// otherwise be taken before Hat has its value.
    /// </summary>
    public static readonly Instrument OpenHat = Hat with { Envelope = new Envelope(0.001f, 0.2f, 0f, 0.05f), Volume = 0.22f };

    /// <summary>
    /// The second wave lies 12 semitones, one octave, below the played note.
    /// </summary>
    public static readonly Instrument SoftBass = new(Waveform.Triangle, new Envelope(0.005f, 0.3f, 0.55f, 0.12f), 0.6f)
    {
        SecondWave = Waveform.Sine,
        SecondOffset = -12f,
        SecondLevel = 0.7f,
        Cutoff = 1400f,
    };

    public static readonly Instrument Pluck = new(Waveform.Triangle, new Envelope(0.002f, 0.32f, 0f, 0.1f), 0.22f)
    {
        SecondWave = Waveform.Square,
        SecondOffset = 12f,
        SecondLevel = 0.2f,
        Cutoff = 2200f,
        CutoffBoost = 3500f,
        CutoffDecay = 0.08f,
    };

    /// <summary>
    /// The trace of noise adds breath to the tone.
    /// </summary>
    public static readonly Instrument Flute = new(Waveform.Sine, new Envelope(0.03f, 0.2f, 0.75f, 0.18f), 0.42f)
    {
        SecondWave = Waveform.Triangle,
        SecondOffset = 12f,
        SecondLevel = 0.25f,
        VibratoDepth = 0.18f,
        VibratoRate = 5f,
        NoiseLevel = 0.02f,
    };

    /// <summary>
    /// Two equally loud saws a fraction of a semitone apart beat slowly against each other. The 0.4
    /// s attack is too slow for short notes; the menu tune holds it for whole bars.
    /// </summary>
    public static readonly Instrument WarmPad = new(Waveform.Saw, new Envelope(0.4f, 0.5f, 0.75f, 0.6f), 0.09f)
    {
        SecondWave = Waveform.Saw,
        SecondOffset = 0.12f,
        SecondLevel = 1f,
        Cutoff = 900f,
    };

    public static readonly Instrument DriveBass = new(Waveform.Saw, new Envelope(0.002f, 0.14f, 0.5f, 0.05f), 0.5f)
    {
        SecondWave = Waveform.Square,
        SecondOffset = -12f,
        SecondLevel = 0.45f,
        Cutoff = 500f,
        CutoffBoost = 1800f,
        CutoffDecay = 0.1f,
        Resonance = 0.45f,
    };

    /// <summary>
    /// The main wave is a pulse, with the saw as a slightly detuned second.
    /// </summary>
    public static readonly Instrument SawLead = new(Waveform.Pulse, new Envelope(0.005f, 0.15f, 0.6f, 0.1f), 0.3f)
    {
        SecondWave = Waveform.Saw,
        SecondOffset = 0.1f,
        SecondLevel = 0.7f,
        Cutoff = 3200f,
        CutoffBoost = 2500f,
        CutoffDecay = 0.12f,
        VibratoDepth = 0.2f,
        VibratoRate = 6f,
    };

    public static readonly Instrument Stab = new(Waveform.Square, new Envelope(0.002f, 0.12f, 0f, 0.04f), 0.12f)
    {
        SecondWave = Waveform.Saw,
        SecondOffset = 0.15f,
        Cutoff = 1400f,
        CutoffBoost = 2200f,
        CutoffDecay = 0.05f,
    };

    /// <summary>
    /// 19 semitones is an octave and a fifth, a hollow, bell-like overtone. SoundBook replaces it
    /// with 12 for the mana chime.
    /// </summary>
    public static readonly Instrument Bell = new(Waveform.Sine, new Envelope(0.002f, 0.6f, 0f, 0.2f), 0.5f)
    {
        SecondWave = Waveform.Sine,
        SecondOffset = 19f,
        SecondLevel = 0.35f,
    };

    /// <summary>
    /// Also the base for the copies in CountdownGo, Victory and Defeat, which inherit whatever they
    /// do not override.
    /// </summary>
    public static readonly Instrument Brass = new(Waveform.Saw, new Envelope(0.02f, 0.2f, 0.7f, 0.15f), 0.35f)
    {
        SecondWave = Waveform.Square,
        SecondOffset = 0.08f,
        SecondLevel = 0.4f,
        Cutoff = 1600f,
        CutoffBoost = 2500f,
        CutoffDecay = 0.15f,
        VibratoDepth = 0.12f,
    };
}
