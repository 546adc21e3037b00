/*
 * Checks the synthesiser from the bottom up: note names and pitches, the envelope, the step
 * sequencer, the loop tools in Pcm and the final scaling to 16-bit clips. Inputs are small enough
 * to work out by hand, such as a single impulse or a four-sample signal, so the expected numbers
 * follow directly from them.
 */
using LastWand.Engine.Audio;
using LastWand.Game.Content.Synth;

namespace LastWand.Game.Tests.Content.Synth;

public sealed class SynthTests
{
    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.63f)]
    [InlineData("C#5", 73, 554.37f)]
    [InlineData("Bb2", 46, 116.54f)]
    public void NoteNamesGiveTheirPitch(string name, int midi, float hz)
    {
        Assert.Equal(midi, Notes.Midi(name));
        // Each semitone multiplies the pitch by the twelfth root of two: C#5 is four above A4, and
        // 440 × 1.26 gives about 554.37. The last argument asks for one decimal.
        Assert.Equal(hz, Notes.Frequency(name), 1);
    }

    /// <summary>
    /// The three rows are an empty name, a letter outside A to G and a note without its octave.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    public void ANoteNameThatIsNotANoteIsRefused(string name) => Assert.Throws<FormatException>(() => Notes.Midi(name));

    [Theory]
    [InlineData(0.0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 0.6f)]
    [InlineData(1.0f, 0.6f)]
    [InlineData(1.1f, 0.3f)]
    [InlineData(1.3f, 0f)]
    public void AnEnvelopeRisesFallsHoldsAndReleases(float t, float level)
    {
        var env = new Envelope(0.1f, 0.2f, 0.6f, 0.2f);
        // The note is held for one second. At 0.05 s it is halfway up the 0.1 s rise, giving 0.5;
        // at 1.1 s it is halfway through the 0.2 s release, so the held 0.6 has dropped to 0.3.
        Assert.Equal(level, env.Level(t, 1f), 3);
    }

    [Fact]
    public void APhraseTurnsNamesHoldsAndRestsIntoNotes()
    {
        var seq = new StepSequencer(120, 16);
        var track = seq.Add(new Instrument(Waveform.Sine, Envelope.Organ, 1f));
        // The phrase begins at step 4 and each token takes one step. C5 with two dots fills steps
        // 4 to 6, the dash rests on 7, E5 with one dot fills 8 and 9, and G5 falls on 10. The
        // exclamation mark raises the velocity.
        track.Phrase(4, "C5 . . - E5! . G5", 0.8f);
        Assert.Equal(new[] { (4, 3), (8, 2), (10, 1) }, track.Notes.Select(n => (n.Step, n.Length)));
        Assert.Equal(Notes.Frequency("E5"), track.Notes[1].Frequency);
        Assert.True(track.Notes[1].Velocity > track.Notes[0].Velocity);
    }

    [Fact]
    public void ALoopIsAWholeNumberOfStepsAndANoteRingingPastItsEndSoundsAtItsStart()
    {
        var seq = new StepSequencer(120, 16);
        seq.Add(new Instrument(Waveform.Sine, new Envelope(0.001f, 0.4f, 0f, 0.05f), 1f)).Note(15, "A4");
        var loop = seq.RenderLoop();
        Assert.Equal(5512, seq.SamplesPerStep);
        // Steps are a whole number of samples, so the loop is exactly 16 × 5512 = 88,192 samples
        // long and does not drift when repeated.
        Assert.Equal(16 * seq.SamplesPerStep, loop.Length);
        // The note starts on the last step; its tail has come round to the loop's first step.
        Assert.True(loop.Take(seq.SamplesPerStep).Max(Math.Abs) > 0.05f);
        // Steps 6 to 13 lie after the wrapped tail has died away and before the note starts on
        // step 15, so they must be exactly silent.
        Assert.True(loop.Skip(seq.SamplesPerStep * 6).Take(seq.SamplesPerStep * 8).All(s => s == 0));
    }

    [Fact]
    public void EchoesWrapRoundTheLoop()
    {
        var loop = new float[1000];
        loop[990] = 1f;
        var echoed = Pcm.LoopEcho(loop, 20, 0.5f, 0.5f);
        // The impulse at 990 echoes 20 samples later, at 1010, which wraps to 10 with half its
        // strength; the next echo lands on 30 with a quarter.
        Assert.Equal(0.5f, echoed[10], 4);
        Assert.Equal(0.25f, echoed[30], 4);
    }

    [Fact]
    public void ACrossfadedLoopJoinsItsEndToItsStart()
    {
        var rendered = new float[1200];
        var noise = new NoiseSource(5);
        for (int i = 0; i < rendered.Length; i++) rendered[i] = noise.Next() * 0.1f + MathF.Sin(i * 0.013f);
        var loop = Pcm.CrossfadeLoop(rendered, 1000, 200);
        Assert.Equal(1000, loop.Length);
        // Going round, the loop's last sample is followed by its first, which continues the rendered signal.
        Assert.True(Math.Abs(loop[999] - loop[0]) < 0.3f);
        // A loop of 1100 plus a fade of 200 needs 1300 samples, more than the 1200 rendered.
        Assert.Throws<ArgumentException>(() => Pcm.CrossfadeLoop(rendered, 1100, 200));
    }

    [Fact]
    public void ClipsAreScaledToTheirPeakAndNeverWrapAround()
    {
        var clip = Pcm.ToClip("test", new[] { 0f, 2f, -4f, 1f }, 0.5f);
        // The loudest sample, -4, goes to half of full scale, -16384, and the rest keep their
        // proportion, so 2 becomes 8192.
        Assert.Equal(new short[] { 0, 8192, -16384, 4096 }, clip.Samples);
        // Silence has no peak to scale by, and must still come out as zeros.
        var silent = Pcm.ToClip("quiet", new float[10]);
        Assert.All(silent.Samples, s => Assert.Equal(0, s));
    }

    /// <summary>
    /// Widening to int first keeps Math.Abs from throwing on -32768.
    /// </summary>
    internal static float Peak(SoundClip clip) => clip.Samples.Max(s => Math.Abs((int)s)) / 32767f;
}
