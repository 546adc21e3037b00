/*
 * Synthesises the game's short effects, each method stacking tones, noise bursts, crackles or
 * instrument notes on a fresh SoundSketch and ending with ToClip, which turns the stack into a
 * clip under the name passed in. The layers carry their own start times, so the order of the
 * chained calls is not the order in which they are heard. Scattered details such as bubbles and
 * ice pings come from loops that draw from a NoiseSource built with a fixed number. SoundBook
 * wraps the methods in recipes, and none of them keeps anything between calls.
 */
using LastWand.Engine.Audio;
using LastWand.Game.Content.Synth;

namespace LastWand.Game.Content.Sounds;

/// <summary>The one-shot effects: interface, steps, fighting, magic, pickups, floor hazards and the match's end.</summary>
internal static class EffectSounds
{
    /// <summary>
    /// The third value is 0, so a tone shaped by this dies away instead of holding.
    /// </summary>
    private static readonly Envelope Blip = new(0.001f, 0.04f, 0f, 0.01f);

    /// <summary>
    /// All three layers start at 0 and the longest lasts 0.035 s, so the ear joins them into one
    /// tick.
    /// </summary>
    public static SoundClip Click(string name) => new SoundSketch(0.08f)
        .Tone(0, 0.035f, 1500, 900, Waveform.Sine, Blip, 0.8f)
        .Tone(0, 0.02f, 3000, 2400, Waveform.Triangle, new Envelope(0.0005f, 0.015f, 0, 0.005f), 0.25f)
        .Noise(0, 0.01f, 5000, 3000, FilterMode.BandPass, new Envelope(0.0005f, 0.008f, 0, 0.002f), 0.3f, 3)
        .ToClip(name, 0.7f);

    /// <summary>
    /// Two beeps, each a square wave with a sine exactly an octave above it (880 and 1760, then 660
    /// and 1320). Change both layers of a beep together or the octave is lost. The first pair ends
    /// at 0.11 s and the second starts at 0.16 s, and that gap is what makes them two beeps.
    /// </summary>
    public static SoundClip Alert(string name) => new SoundSketch(0.42f)
        .Tone(0, 0.11f, 880, 880, Waveform.Square, new Envelope(0.004f, 0.05f, 0.6f, 0.03f), 0.35f)
        .Tone(0, 0.11f, 1760, 1760, Waveform.Sine, new Envelope(0.004f, 0.05f, 0.5f, 0.03f), 0.2f)
        .Tone(0.16f, 0.16f, 660, 640, Waveform.Square, new Envelope(0.004f, 0.08f, 0.6f, 0.06f), 0.35f)
        .Tone(0.16f, 0.16f, 1320, 1280, Waveform.Sine, new Envelope(0.004f, 0.08f, 0.5f, 0.06f), 0.2f)
        .Soften(5000)
        .ToClip(name, 0.75f);

    /// <summary>
    /// The upward slide from 380 to 920 makes the sound open, and the noise band rises alongside
    /// it.
    /// </summary>
    public static SoundClip Popup(string name) => new SoundSketch(0.16f)
        .Tone(0, 0.08f, 380, 920, Waveform.Sine, new Envelope(0.002f, 0.07f, 0, 0.03f), 0.7f)
        .Noise(0, 0.06f, 800, 3000, FilterMode.BandPass, new Envelope(0.01f, 0.04f, 0, 0.02f), 0.2f, 9)
        .ToClip(name, 0.6f);

    /// <summary>A count of the opening: a short wooden knock with a bright ping on top.</summary>
    public static SoundClip CountdownTick(string name) => new SoundSketch(0.3f)
        .Tone(0, 0.09f, 740, 700, Waveform.Triangle, new Envelope(0.001f, 0.08f, 0, 0.03f), 0.7f)
        .Tone(0, 0.16f, 1480, 1480, Waveform.Sine, new Envelope(0.001f, 0.12f, 0, 0.05f), 0.3f)
        .Noise(0, 0.02f, 3000, 1500, FilterMode.BandPass, new Envelope(0.0005f, 0.015f, 0, 0.005f), 0.3f, 17)
        .ToClip(name, 0.7f);

    /// <summary>The start: a rising fifth on a brassy voice, held, a beat on a kick, so it answers the ticks.</summary>
    public static SoundClip CountdownGo(string name)
    {
        // The last notes start at 0.07 s and are held for 0.45 s, so 0.9 s leaves room for their
        // release after 0.52 s.
        var sketch = new SoundSketch(0.9f);
        sketch.Play(Instruments.Brass, 0f, Notes.Frequency("G5"), 0.08f, 0.8f);
        // Starts 0.01 s before the G5 lets go, so the two notes join without a gap.
        sketch.Play(Instruments.Brass, 0.07f, Notes.Frequency("D6"), 0.45f, 1f);
        // The with expression makes a quieter copy, leaving the shared Brass as it is for other
        // sounds. G4 lies an octave below the opening note and thickens the held one.
        sketch.Play(Instruments.Brass with { Volume = 0.25f }, 0.07f, Notes.Frequency("G4"), 0.45f);
        // Placed with the held D6 and not with the opening G5, so the weight falls on the second
        // note.
        sketch.Play(Instruments.Kick, 0.07f, 55, 0.1f);
        return sketch.ToClip(name, 0.8f);
    }

    /// <summary>A soft scuff: a low thump and a puff of filtered noise, varied per step.</summary>
    public static SoundClip Step(string name, int variant) => new SoundSketch(0.12f)
        .Tone(0, 0.05f, 120 + variant * 14, 70 + variant * 6, Waveform.Sine, new Envelope(0.001f, 0.05f, 0, 0.02f), 0.6f)
        .Noise(0, 0.05f, 1400 + variant * 350, 500, FilterMode.LowPass, new Envelope(0.002f, 0.045f, 0, 0.02f), 0.5f, 40 + variant)
        .ToClip(name, 0.45f);

    /// <summary>
    /// The low drop and the main noise start together as the blow, while the second noise (0.03 s)
    /// and the crackle (0.05 s) come in late as its debris.
    /// </summary>
    public static SoundClip Kill(string name) => new SoundSketch(0.42f)
        .Tone(0, 0.12f, 240, 55, Waveform.Sine, new Envelope(0.001f, 0.14f, 0, 0.05f), 0.9f)
        .Noise(0, 0.25f, 2600, 260, FilterMode.BandPass, new Envelope(0.002f, 0.22f, 0, 0.06f), 0.9f, 11, 0.5f)
        .Noise(0.03f, 0.12f, 900, 300, FilterMode.LowPass, new Envelope(0.01f, 0.1f, 0, 0.04f), 0.5f, 12)
        .Crackle(0.05f, 0.2f, 60, 1800, 0.25f, 13)
        .ToClip(name, 0.8f);

    /// <summary>A kill that found nobody in reach: a quick airy swish and a soft, falling blip.</summary>
    public static SoundClip Miss(string name) => new SoundSketch(0.22f)
        .Noise(0, 0.16f, 3200, 700, FilterMode.BandPass, new Envelope(0.01f, 0.12f, 0, 0.04f), 0.55f, 91, 0.6f)
        .Tone(0.02f, 0.08f, 520, 380, Waveform.Triangle, new Envelope(0.002f, 0.07f, 0, 0.02f), 0.25f)
        .Soften(5000)
        .ToClip(name, 0.5f);

    /// <summary>
    /// Every layer starts at 0 and nothing trails behind, which keeps it shorter and drier than
    /// Kill.
    /// </summary>
    public static SoundClip Hit(string name) => new SoundSketch(0.3f)
        .Tone(0, 0.12f, 190, 70, Waveform.Sine, new Envelope(0.001f, 0.12f, 0, 0.04f), 1f)
        .Tone(0, 0.06f, 420, 220, Waveform.Triangle, new Envelope(0.001f, 0.05f, 0, 0.02f), 0.35f)
        .Noise(0, 0.04f, 4000, 1200, FilterMode.LowPass, new Envelope(0.0005f, 0.035f, 0, 0.01f), 0.6f, 21)
        .ToClip(name, 0.8f);

    /// <summary>
    /// The low-pass noise opens from 300 up to 2400, so the fire flares up instead of fading. The
    /// crackle runs until 0.65 s, inside the 0.75 s sketch.
    /// </summary>
    public static SoundClip Burn(string name) => new SoundSketch(0.75f)
        .Noise(0, 0.5f, 300, 2400, FilterMode.LowPass, new Envelope(0.03f, 0.3f, 0.4f, 0.2f), 0.9f, 31)
        .Crackle(0.05f, 0.6f, 90, 3000, 0.5f, 32)
        .Tone(0, 0.3f, 90, 160, Waveform.Triangle, new Envelope(0.02f, 0.25f, 0, 0.05f), 0.25f)
        .ToClip(name, 0.75f);

    public static SoundClip Freeze(string name)
    {
        var sketch = new SoundSketch(0.8f)
            .Noise(0, 0.25f, 6000, 9000, FilterMode.HighPass, new Envelope(0.002f, 0.2f, 0, 0.05f), 0.35f, 41)
            .Crackle(0, 0.35f, 140, 6000, 0.35f, 42);
        var noise = new NoiseSource(43);
        // Nine pings start 0.035 s apart, the last at 0.28 s, and their 0.05 s lengths overlap
        // into a glittering run.
        for (int i = 0; i < 9; i++)
        {
            // A draw of 0.5 gives 3100, which the next line lets sag by 3 percent to 3007.
            var f = 1800 + noise.NextUnit() * 2600;
            sketch.Tone(i * 0.035f, 0.05f, f, f * 0.97f, Waveform.Sine, new Envelope(0.001f, 0.35f, 0, 0.05f), 0.22f);
        }
        // One longer tone falls an octave, from 1400 to 700, beneath the pings and ends at 0.55 s.
        return sketch.Tone(0.05f, 0.5f, 1400, 700, Waveform.Triangle, new Envelope(0.01f, 0.5f, 0, 0.1f), 0.15f).ToClip(name, 0.7f);
    }

    /// <summary>
    /// The second tone is 1.5 times the first at both ends (390 to 260, 2850 to 1900), so the pair
    /// stays a fifth apart through the whole glide. The steady 2400 ping enters at 0.32 s, just
    /// before the glides stop, and marks the arrival.
    /// </summary>
    public static SoundClip Teleport(string name) => new SoundSketch(0.6f)
        .Tone(0, 0.35f, 260, 1900, Waveform.Sine, new Envelope(0.01f, 0.3f, 0.3f, 0.15f), 0.6f, 0.6f, 18)
        .Tone(0, 0.35f, 390, 2850, Waveform.Triangle, new Envelope(0.01f, 0.3f, 0.2f, 0.15f), 0.25f, 0.6f, 18)
        .Noise(0, 0.4f, 800, 7000, FilterMode.BandPass, new Envelope(0.02f, 0.3f, 0, 0.1f), 0.25f, 51, 0.6f)
        .Tone(0.32f, 0.2f, 2400, 2400, Waveform.Sine, new Envelope(0.001f, 0.2f, 0, 0.05f), 0.2f)
        .ToClip(name, 0.7f);

    /// <summary>
    /// Plays the notes one after another, gap seconds apart, on the given voice. The length grows
    /// with the array, so the last note has gap + 0.7 s to ring: four notes at 0.07 make a 0.98 s
    /// sketch whose last note starts at 0.21 s. An empty array gives a 0.7 s sketch with no notes.
    /// </summary>
    public static SoundClip Chime(string name, string[] notes, Instrument voice, float gap)
    {
        var sketch = new SoundSketch(gap * notes.Length + 0.7f);
        // The final argument differs for each note, running from 60 upwards.
        for (int i = 0; i < notes.Length; i++) sketch.Play(voice, i * gap, Notes.Frequency(notes[i]), 0.05f, 0.9f, 60 + i);
        return sketch.ToClip(name, 0.65f);
    }

    /// <summary>
    /// The noise takes 0.12 s to swell while the low sweep hits almost at once, so the blast seems
    /// to spread outwards after the boom.
    /// </summary>
    public static SoundClip AreaKill(string name) => new SoundSketch(0.8f)
        .Tone(0, 0.45f, 210, 38, Waveform.Sine, new Envelope(0.005f, 0.5f, 0, 0.1f), 1f)
        .Noise(0, 0.4f, 400, 3500, FilterMode.BandPass, new Envelope(0.12f, 0.25f, 0, 0.15f), 0.6f, 71, 0.4f)
        .Tone(0, 0.3f, 420, 120, Waveform.Saw, new Envelope(0.01f, 0.25f, 0, 0.05f), 0.15f)
        .Soften(6000)
        .ToClip(name, 0.8f);

    public static SoundClip Lava(string name)
    {
        var sketch = new SoundSketch(1.0f)
            .Noise(0, 0.8f, 180, 120, FilterMode.LowPass, new Envelope(0.05f, 0.5f, 0.4f, 0.2f), 1f, 81);
        var noise = new NoiseSource(82);
        // Each pass draws first the time and then the pitch from one source, so adding or
        // reordering draws changes every bubble after it.
        for (int i = 0; i < 7; i++)
        {
            // Bubbles are spaced 0.11 s apart with a little jitter. For draws from 0 to 1 the
            // jitter stays below the spacing, so they keep their order, and the last ends by 0.82
            // s, inside the 1 s sketch.
            var at = 0.05f + i * 0.11f + noise.NextUnit() * 0.04f;
            var f = 110 + noise.NextUnit() * 120;
            // Rising to 2.2 times its starting pitch makes the blob sound like a bursting bubble:
            // 170 climbs to 374.
            sketch.Tone(at, 0.07f, f, f * 2.2f, Waveform.Sine, new Envelope(0.005f, 0.06f, 0, 0.02f), 0.45f);
        }
        return sketch.ToClip(name, 0.75f);
    }

    public static SoundClip WaterSplash(string name)
    {
        var sketch = new SoundSketch(0.9f)
            .Noise(0, 0.35f, 4500, 900, FilterMode.BandPass, new Envelope(0.003f, 0.35f, 0, 0.15f), 1f, 91, 0.3f)
            .Noise(0, 0.08f, 1500, 600, FilterMode.LowPass, new Envelope(0.001f, 0.08f, 0, 0.02f), 0.8f, 92);
        var noise = new NoiseSource(93);
        for (int i = 0; i < 6; i++)
        {
            // Unlike the lava bubbles, drops get independent times and may overlap or come in any
            // order. Draws from 0 to 1 place them between 0.12 and 0.62 s, after the first slap.
            var at = 0.12f + noise.NextUnit() * 0.5f;
            var f = 500 + noise.NextUnit() * 700;
            sketch.Tone(at, 0.05f, f, f * 1.8f, Waveform.Sine, new Envelope(0.002f, 0.05f, 0, 0.02f), 0.25f);
        }
        return sketch.ToClip(name, 0.75f);
    }

    /// <summary>
    /// The noise closes from 2500 down to 120 as the blast rolls away, and the crackle waits until
    /// 0.1 s so that it does not blur the first hit.
    /// </summary>
    public static SoundClip Explosion(string name) => new SoundSketch(1.4f)
        .Noise(0, 1.1f, 2500, 120, FilterMode.LowPass, new Envelope(0.002f, 1.0f, 0, 0.3f), 1f, 101)
        .Tone(0, 0.6f, 80, 28, Waveform.Sine, new Envelope(0.002f, 0.7f, 0, 0.2f), 1f)
        .Crackle(0.1f, 0.8f, 50, 2500, 0.3f, 102)
        .ToClip(name, 0.85f);

    public static SoundClip Acid(string name)
    {
        var sketch = new SoundSketch(1.1f)
            .Noise(0, 0.9f, 5000, 3500, FilterMode.HighPass, new Envelope(0.05f, 0.4f, 0.5f, 0.3f), 0.45f, 111)
            .Crackle(0, 1.0f, 220, 7000, 0.35f, 112);
        var noise = new NoiseSource(113);
        for (int i = 0; i < 8; i++)
        {
            // With draws from 0 to 1 the latest bubble ends at 0.94 s, inside the 1.1 s sketch.
            var at = noise.NextUnit() * 0.9f;
            var f = 700 + noise.NextUnit() * 900;
            sketch.Tone(at, 0.04f, f, f * 1.6f, Waveform.Sine, new Envelope(0.002f, 0.04f, 0, 0.01f), 0.2f);
        }
        return sketch.ToClip(name, 0.7f);
    }

    public static SoundClip Victory(string name)
    {
        var sketch = new SoundSketch(2.4f);
        // Each entry is a note, its start and how long it is held, both in seconds.
        var notes = new[] { ("C5", 0f, 0.12f), ("E5", 0.14f, 0.12f), ("G5", 0.28f, 0.12f), ("C6", 0.42f, 0.3f), ("A5", 0.8f, 0.12f), ("C6", 0.94f, 0.12f), ("E6", 1.08f, 0.9f) };
        foreach (var (n, at, held) in notes) sketch.Play(Instruments.Brass, at, Notes.Frequency(n), held, 1f);
        // The C major chord starts and ends with the final E6, at half Brass's usual volume so
        // that the melody stays on top.
        foreach (var n in new[] { "C4", "E4", "G4", "C5" }) sketch.Play(Instruments.Brass with { Volume = 0.18f }, 1.08f, Notes.Frequency(n), 0.9f);
        sketch.Play(Instruments.Kick, 0, 50, 0.1f).Play(Instruments.Kick, 1.08f, 50, 0.1f);
        // The hiss shares the 1.08 s start of the last chord and kick, so all of them must move
        // together if the tune is retimed.
        sketch.Noise(1.08f, 0.9f, 8000, 5000, FilterMode.HighPass, new Envelope(0.005f, 0.8f, 0, 0.3f), 0.15f, 121);
        return sketch.ToClip(name, 0.8f);
    }

    public static SoundClip Defeat(string name)
    {
        var sketch = new SoundSketch(2.4f);
        // Four notes fall by a semitone each, 0.38 s apart, and the last is held three times as
        // long as the others.
        var notes = new[] { ("G4", 0f, 0.3f), ("F#4", 0.38f, 0.3f), ("F4", 0.76f, 0.3f), ("E4", 1.14f, 0.9f) };
        // A copy of Brass with a lower cutoff and a deeper vibrato, which turns the fanfare voice
        // dull and wobbly.
        var trombone = Instruments.Brass with { Cutoff = 900f, CutoffBoost = 1200f, VibratoDepth = 0.25f, VibratoRate = 4.5f };
        foreach (var (n, at, held) in notes) sketch.Play(trombone, at, Notes.Frequency(n), held, 1f);
        // E2 sits two octaves under the closing E4 and shares its start and length.
        sketch.Play(Instruments.SoftBass, 1.14f, Notes.Frequency("E2"), 0.9f, 0.8f);
        return sketch.ToClip(name, 0.75f);
    }
}
