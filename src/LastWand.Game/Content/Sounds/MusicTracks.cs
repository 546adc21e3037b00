/*
 * Composes the two tracks by writing notes into step sequencers bar by bar, rendering these in
 * parallel, adding an echo to the melodic ones, summing the results and turning the sum into a
 * clip. Voices are split over several sequencers because the echo applies to a whole rendered
 * stem, and drums and bass must stay dry. The sequencers of one track share tempo and step count,
 * which keeps their stems the same length for Sum.
 */
using LastWand.Engine.Audio;
using LastWand.Game.Content.Synth;

namespace LastWand.Game.Content.Sounds;

/// <summary>
/// The two music loops, both sixteen bars on the step sequencer: a dreamy major-key menu tune at 100 beats a
/// minute (38.4 s) and a driving minor-key match tune at 140 (27.4 s). Each stem is rendered as a loop of the
/// same length (notes and echoes that ring past the end come back at the start) and the stems are summed.
/// </summary>
internal static class MusicTracks
{
    private const int BARS = 16;
    /// <summary>
    /// 256 sixteenth-note steps. At 100 beats a minute a step lasts 0.15 s, which gives the 38.4 s
    /// loop.
    /// </summary>
    private const int STEPS = BARS * 16;

    /// <summary>
    /// Notes run from the root up to the fifth. The order matters: the bass takes entry 0 as the
    /// root and entry 2 as the fifth, and the arpeggio indexes entries 0 to 2. A bar naming a chord
    /// that is not listed here throws.
    /// </summary>
    private static readonly Dictionary<string, string[]> Chords = new()
    {
        ["F"] = new[] { "F3", "A3", "C4" },
        ["Dm"] = new[] { "D3", "F3", "A3" },
        ["Bb"] = new[] { "Bb2", "D3", "F3" },
        ["C"] = new[] { "C3", "E3", "G3" },
        ["Am"] = new[] { "A2", "C3", "E3" },
        ["G"] = new[] { "G2", "B2", "D3" },
        ["E"] = new[] { "E2", "G#2", "B2" },
    };

    /// <summary>
    /// Shifts by 12 semitones per octave, and a negative count goes down: Up("F3", -1) is the pitch
    /// of F2.
    /// </summary>
    private static float Up(string note, int octaves) => Notes.Frequency(Notes.Midi(note) + 12 * octaves);

    public static SoundClip Menu(string name)
    {
        const float bpm = 100f;
        // One chord per bar, so there must be BARS entries; the melody below is written against
        // them.
        var bars = new[] { "F", "Dm", "Bb", "C", "F", "Am", "Bb", "C", "Dm", "Bb", "F", "C", "Bb", "C", "F", "F" };
        // Holds the bass and the pad as well as the drums: all that gets no echo.
        var drums = new StepSequencer(bpm, STEPS);
        var kick = drums.Add(Instruments.Kick with { Volume = 0.8f });
        var clap = drums.Add(Instruments.Clap with { Volume = 0.3f });
        var hat = drums.Add(Instruments.Hat with { Volume = 0.16f });
        var openHat = drums.Add(Instruments.OpenHat with { Volume = 0.12f });
        var bass = drums.Add(Instruments.SoftBass);
        var pad = drums.Add(Instruments.WarmPad);
        var arps = new StepSequencer(bpm, STEPS);
        var arp = arps.Add(Instruments.Pluck);
        var leads = new StepSequencer(bpm, STEPS);
        var lead = leads.Add(Instruments.Flute);
        // Which chord note each of the bar's eight eighth notes plays.
        var arpOrder = new[] { 0, 1, 2, 1, 0, 2, 1, 2 };
        for (int b = 0; b < BARS; b++)
        {
            var s = b * 16;
            var chord = Chords[bars[b]];
            // Kicks on beats one and three, the second one softer except in the last bar of every
            // four.
            kick.Note(s, 55f).Note(s + 8, 55f, 1, b % 4 == 3 ? 1f : 0.85f);
            if (b % 2 == 1) kick.Note(s + 10, 55f, 1, 0.6f);
            clap.Note(s + 4, 1000f).Note(s + 12, 1000f);
            // The off-beats (steps 2, 6, 10 and 14) are louder than the beats, which gives the
            // lilt.
            for (int h = 0; h < 16; h += 2) hat.Note(s + h, 1000f, 1, h % 4 == 2 ? 1f : 0.6f);
            openHat.Note(s + 14, 1000f);
            // Root, root, then the fifth for the last two steps as a lead into the next bar.
            bass.Note(s, Up(chord[0], -1), 6).Note(s + 8, Up(chord[0], -1), 5).Note(s + 14, Up(chord[2], -1), 2, 0.8f);
            foreach (var n in chord) pad.Note(s, Up(n, 1), 16, 0.8f);
            for (int i = 0; i < 16; i += 2)
            {
                var tone = chord[arpOrder[i / 2]];
                // The fourth and eighth notes jump an extra octave. In an F bar, step 0 plays F4,
                // while step 6 picks A3 and plays A5.
                arp.Note(s + i, Up(tone, i % 8 == 6 ? 2 : 1), 2, i % 4 == 0 ? 0.9f : 0.6f);
            }
        }
        // One string per bar with sixteen tokens, one per step. The last bar's rising C5 D5 E5 G5
        // leads back into the first bar when the loop restarts.
        var melody = new[]
        {
            "C5 . . . A4 . C5 . F5 . . . E5 . C5 .",
            "D5 . . . . . F5 . A5 . . . G5 . F5 .",
            "F5 . . . D5 . . . Bb4 . . . C5 . D5 .",
            "E5 . . . . . . . G5 . . . . . - -",
            "A5 . . . G5 . F5 . C5 . . . D5 . F5 .",
            "E5 . . . C5 . . . A4 . . . C5 . E5 .",
            "D5 . . . F5 . . . Bb5 . . . A5 . G5 .",
            "G5 . . . . . . . E5 . . . C5 . . .",
            "A5 . . . F5 . D5 . F5 . . . A5 . . .",
            "Bb5 . . . A5 . F5 . D5 . . . F5 . . .",
            "C6 . . . A5 . F5 . A5 . . . C6 . . .",
            "G5 . . . . . E5 . G5 . . . - - - -",
            "F5 . D5 . F5 . Bb5 . A5 . . . G5 . F5 .",
            "E5 . . . G5 . . . C6 . . . Bb5 . A5 .",
            "A5 . . . . . . . F5 . . . . . . .",
            "- - - - - - - - C5 . D5 . E5 . G5 .",
        };
        for (int b = 0; b < BARS; b++) lead.Phrase(b * 16, melody[b]);
        var stepSamples = drums.SamplesPerStep;
        float[]? beat = null, arpeggio = null, tune = null;
        // Invoke returns only when all three renders are done, so the stems are set by the time
        // they are summed. The echo delay of three steps is 0.45 s here, a dotted eighth that
        // falls between the beats.
        Parallel.Invoke(
            () => beat = drums.RenderLoop(),
            () => arpeggio = Pcm.LoopEcho(arps.RenderLoop(), stepSamples * 3, 0.45f, 0.35f),
            () => tune = Pcm.LoopEcho(leads.RenderLoop(), stepSamples * 3, 0.4f, 0.3f));
        var mix = Sum(beat!, arpeggio!, tune!);
        LetMixingBuffersGo();
        return Pcm.ToClip(name, mix, 0.8f);
    }

    public static SoundClip Match(string name)
    {
        const float bpm = 140f;
        var bars = new[] { "Am", "F", "C", "G", "Am", "F", "G", "E", "Am", "F", "C", "G", "F", "G", "Am", "Am" };
        // Carries everything but the lead, which gets its own sequencer for the echo.
        var beat = new StepSequencer(bpm, STEPS);
        var kick = beat.Add(Instruments.Kick);
        var snare = beat.Add(Instruments.Snare);
        var hat = beat.Add(Instruments.Hat with { Volume = 0.2f });
        var openHat = beat.Add(Instruments.OpenHat);
        var bass = beat.Add(Instruments.DriveBass);
        var stab = beat.Add(Instruments.Stab);
        var leads = new StepSequencer(bpm, STEPS);
        var lead = leads.Add(Instruments.SawLead);
        // An octave up on the third and seventh eighth notes, which are steps 4 and 12, where the
        // snare hits.
        var octaveJumps = new[] { 0, 0, 1, 0, 0, 0, 1, 0 };
        for (int b = 0; b < BARS; b++)
        {
            var s = b * 16;
            var chord = Chords[bars[b]];
            for (int k = 0; k < 16; k += 4) kick.Note(s + k, 50f);
            // True for bars 7 and 15, the last of each half, where three extra snares climb in
            // pitch and level into the next section.
            var fill = b % 8 == 7;
            snare.Note(s + 4, 190f).Note(s + 12, 190f);
            if (fill) snare.Note(s + 13, 190f, 1, 0.6f).Note(s + 14, 200f, 1, 0.75f).Note(s + 15, 210f, 1, 0.9f);
            // Plays on all sixteen steps at three levels: 1 on the off-beats, 0.65 on the beats
            // and 0.4 on the odd steps between.
            for (int h = 0; h < 16; h++) hat.Note(s + h, 1000f, 1, h % 4 == 2 ? 1f : h % 2 == 0 ? 0.65f : 0.4f);
            if (b % 2 == 1) openHat.Note(s + 6, 1000f);
            for (int i = 0; i < 8; i++) bass.Note(s + i * 2, Up(chord[0], octaveJumps[i]), 1, i % 2 == 0 ? 1f : 0.8f);
            foreach (var n in chord)
                foreach (var off in new[] { 2, 6, 10, 14 })
                    stab.Note(s + off, Up(n, 1), 1, 0.8f);
        }
        var phrases = new[]
        {
            "A4 . C5 . E5 . A5 . G5 . E5 . C5 . D5 .",
            "C5 . . . A4 . C5 . F5 . E5 . C5 . A4 .",
            "G4 . C5 . E5 . G5 . E5 . C5 . E5 . G5 .",
            "B4 . . . D5 . . . G5 . F5 . D5 . B4 .",
            "E5 . . . A5 . . . C6 . B5 . A5 . E5 .",
            "F5 . . . A5 . . . C6 . . . A5 . F5 .",
            "G5 . . . B5 . . . D6 . C6 . B5 . G5 .",
            "G#5 . . . B5 . . . E6 . . . - - - -",
            "A4 . C5 . E5 . A5 . G5 . E5 . C5 . D5 .",
            "C5 . . . A4 . C5 . F5 . E5 . C5 . A4 .",
            "G4 . C5 . E5 . G5 . E5 . C5 . E5 . G5 .",
            "B4 . . . D5 . . . G5 . F5 . D5 . B4 .",
            "A5 . C6 . A5 . F5 . C5 . F5 . A5 . C6 .",
            "B5 . D6 . B5 . G5 . D5 . G5 . B5 . D6 .",
            "E6 . . . . . . . C6 . . . B5 . . .",
            "A5 . . . . . . . E5 . G5 . A5 . B5 .",
        };
        // Bars 0 to 3 and 8 to 11 hold the same four phrases and are played softer, so the phrases
        // that answer them stand out.
        for (int b = 0; b < BARS; b++) lead.Phrase(b * 16, phrases[b], b < 4 || (b >= 8 && b < 12) ? 0.75f : 1f);
        float[]? rhythm = null, tune = null;
        // Three steps at 140 beats a minute are about 0.32 s of echo delay.
        Parallel.Invoke(
            () => rhythm = beat.RenderLoop(),
            () => tune = Pcm.LoopEcho(leads.RenderLoop(), beat.SamplesPerStep * 3, 0.3f, 0.25f));
        var mix = Sum(rhythm!, tune!);
        LetMixingBuffersGo();
        return Pcm.ToClip(name, mix, 0.8f);
    }

    // A loop leaves some forty to ninety megabytes of mixing buffers behind. Collected now, in the background, the
    // next loop and the window's first pictures reuse their space instead of growing the heap past them.
    private static void LetMixingBuffersGo() => GC.Collect(2, GCCollectionMode.Forced, blocking: false);

    // Into the first stem, which nothing reads after: the same sums as into a buffer of zeros.
    private static float[] Sum(params float[][] stems)
    {
        // The result is the first stem's own array, so the caller's first buffer is overwritten.
        var result = stems[0];
        for (int s = 1; s < stems.Length; s++)
        {
            var stem = stems[s];
            // The first stem sets the length: a shorter stem would throw and a longer one would
            // lose its end.
            for (int i = 0; i < result.Length; i++) result[i] += stem[i];
        }
        return result;
    }
}
