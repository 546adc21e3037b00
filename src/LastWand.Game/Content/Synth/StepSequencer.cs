using System.Runtime.CompilerServices;

namespace LastWand.Game.Content.Synth;

/// <summary>
/// A step sequencer for music loops: a tempo, a number of steps (sixteenths), and tracks of notes on those
/// steps. Every step is a whole number of samples, so the loop is exactly <see cref="LoopSamples"/> long and
/// repeats sample-exactly; notes ringing past the end are folded onto the start.
/// </summary>
public sealed class StepSequencer
{
    private readonly List<Track> tracks = new();

    public StepSequencer(float beatsPerMinute, int steps, int stepsPerBeat = 4, int sampleRate = Pcm.SAMPLE_RATE)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(steps);
        SampleRate = sampleRate;
        Steps = steps;
        SamplesPerStep = (int)MathF.Round(sampleRate * 60f / beatsPerMinute / stepsPerBeat);
    }

    public int SampleRate { get; }

    public int Steps { get; }

    public int SamplesPerStep { get; }

    public int LoopSamples => Steps * SamplesPerStep;

    public float StepSeconds => SamplesPerStep / (float)SampleRate;

    public Track Add(Instrument instrument)
    {
        var t = new Track(instrument);
        tracks.Add(t);
        return t;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] RenderLoop()
    {
        var tail = 0;
        foreach (var t in tracks)
        foreach (var n in t.Notes)
            tail = Math.Max(tail, (int)(t.Instrument.Length(n.Length * StepSeconds) * SampleRate) + 1);
        var jobs = new List<(Instrument Voice, Note Note, int Seed)>();
        foreach (var t in tracks)
        foreach (var n in t.Notes)
            jobs.Add((t.Instrument, n, jobs.Count + 1));
        // The loop is cut into a fixed number of stretches of time, rendered side by side, each holding the
        // notes that start in it (and their tails), then laid end to end in order: the result is the same on
        // every machine whatever its number of cores.
        var stretch = (Steps + RENDER_PARTS - 1) / RENDER_PARTS;
        var parts = new float[RENDER_PARTS][];
        Parallel.For(0, RENDER_PARTS, part =>
        {
            var first = part * stretch;
            var buffer = new float[stretch * SamplesPerStep + tail];
            foreach (var (voice, n, seed) in jobs)
            {
                var step = n.Step % Steps;
                if (step < first || step >= first + stretch) continue;
                voice.Render(buffer, (step - first) * SamplesPerStep, n.Frequency, n.Length * StepSeconds, n.Velocity, SampleRate, seed);
            }
            parts[part] = buffer;
        });
        // Each sample of the stretches laid end to end is the sum of the parts over it, in part order, folded onto the
        // loop as it is made: the same sums in the same order as laying them out in a buffer of their own first, without
        // a second copy of the whole loop and its tail.
        var span = stretch * SamplesPerStep;
        var length = RENDER_PARTS * span + tail;
        var loop = new float[LoopSamples];
        for (int i = 0; i < length; i++)
        {
            var sample = 0f;
            for (int p = Math.Max(0, (i - span - tail) / span); p <= Math.Min(RENDER_PARTS - 1, i / span); p++)
            {
                var at = i - p * span;
                if (at < parts[p].Length) sample += parts[p][at];
            }
            loop[i % LoopSamples] += sample;
        }
        return loop;
    }

    private const int RENDER_PARTS = 8;

    public readonly record struct Note(int Step, float Frequency, int Length, float Velocity);

    public sealed class Track
    {
        private readonly List<Note> notes = new();

        internal Track(Instrument instrument) => Instrument = instrument;

        public Instrument Instrument { get; }

        public IReadOnlyList<Note> Notes => notes;

        public Track Note(int step, string note, int length = 1, float velocity = 1f) => Note(step, Synth.Notes.Frequency(note), length, velocity);

        public Track Note(int step, float frequency, int length = 1, float velocity = 1f)
        {
            notes.Add(new Note(step, frequency, Math.Max(1, length), velocity));
            return this;
        }

        /// <summary>
        /// Adds a written phrase from <paramref name="step"/>: one token a step, separated by spaces. A note name
        /// ("C5") starts a note, "." holds the previous one a step longer, "-" rests. A trailing "!" accents.
        /// </summary>
        public Track Phrase(int step, string phrase, float velocity = 1f)
        {
            var tokens = phrase.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int? openStep = null;
            float openFreq = 0, openVel = 0;
            var openLength = 0;
            void Close()
            {
                if (openStep is { } s) notes.Add(new Note(s, openFreq, openLength, openVel));
                openStep = null;
            }
            for (int i = 0; i < tokens.Length; i++)
            {
                var token = tokens[i];
                if (token == ".")
                {
                    if (openStep != null) openLength++;
                    continue;
                }
                Close();
                if (token == "-") continue;
                var accent = token.EndsWith('!');
                var name = accent ? token[..^1] : token;
                openStep = step + i;
                openFreq = Synth.Notes.Frequency(name);
                openLength = 1;
                openVel = accent ? Math.Min(1f, velocity * 1.25f) : velocity;
            }
            Close();
            return this;
        }
    }
}
