using System.Runtime.CompilerServices;

namespace LastWand.Game.Content.Synth;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>
/// A synthesiser voice: up to two oscillators and noise, through a filter whose cutoff opens with each note,
/// shaped by an envelope, with optional vibrato and a falling pitch at the start (the drum kick).
/// </summary>
public sealed record Instrument(Waveform Wave, Envelope Envelope, float Volume)
{
    public Waveform? SecondWave { get; init; }

    /// <summary>Pitch offset of the second oscillator, in semitones (small values detune, 12 is an octave).</summary>
    public float SecondOffset { get; init; }

    public float SecondLevel { get; init; } = 0.5f;

    public float ToneLevel { get; init; } = 1f;

    public float NoiseLevel { get; init; }

    public FilterMode Filter { get; init; } = FilterMode.LowPass;

    public float Cutoff { get; init; } = 18000f;

    /// <summary>Hz added to the cutoff at the start of a note, falling away over <see cref="CutoffDecay"/> seconds.</summary>
    public float CutoffBoost { get; init; }

    public float CutoffDecay { get; init; } = 0.2f;

    public float Resonance { get; init; }

    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>Semitones above the note the pitch starts at, falling to the note over <see cref="PitchDropTime"/>.</summary>
    public float PitchDrop { get; init; }

    public float PitchDropTime { get; init; } = 0.05f;

    /// <summary>Seconds the note sounds for when held <paramref name="held"/> seconds.</summary>
    public float Length(float held) => Envelope.Length(held);

    /// <summary>Adds one note into <paramref name="buffer"/> from sample <paramref name="start"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(float[] buffer, int start, float frequency, float held, float velocity, int sampleRate, int seed = 1)
    {
        var length = (int)(Length(held) * sampleRate) + 1;
        var filter = new StateVariableFilter();
        var noise = new NoiseSource(seed);
        float phase1 = 0, phase2 = 0;
        var secondRatio = MathF.Pow(2f, SecondOffset / 12f);
        var gain = Volume * velocity;
        var invRate = 1f / sampleRate;
        var needsFilter = Cutoff < 17000f || CutoffBoost > 0 || Filter != FilterMode.LowPass;
        for (int i = 0; i < length; i++)
        {
            var index = start + i;
            if (index >= buffer.Length) break;
            var t = i * invRate;
            var env = Envelope.Level(t, held);
            if (env <= 0 && t > held) break;
            var f = frequency;
            if (PitchDrop > 0) f *= MathF.Pow(2f, PitchDrop / 12f * MathF.Max(0f, 1f - t / PitchDropTime));
            // For the small depths used, 2^(d/12) is close enough to 1 + d·ln2/12 and far cheaper.
            if (VibratoDepth > 0) f *= 1f + VibratoDepth * 0.05776f * MathF.Sin(2f * MathF.PI * VibratoRate * t) * MathF.Min(1f, t * 4f);
            // A step is always under one cycle, so one subtraction keeps the phase in [0, 1).
            phase1 += f * invRate;
            if (phase1 >= 1f) phase1 -= 1f;
            var s = Oscillator.SampleWrapped(Wave, phase1) * ToneLevel;
            if (SecondWave is { } second)
            {
                phase2 += f * secondRatio * invRate;
                if (phase2 >= 1f) phase2 -= 1f;
                s += Oscillator.SampleWrapped(second, phase2) * SecondLevel * ToneLevel;
            }
            if (NoiseLevel > 0) s += noise.Next() * NoiseLevel;
            if (needsFilter)
            {
                // The cutoff moves slowly next to the audio: retune every 32 samples.
                if ((i & 31) == 0) filter.Tune(Cutoff + CutoffBoost * MathF.Exp(-t / Math.Max(0.001f, CutoffDecay)), Resonance, sampleRate);
                filter.Process(s);
                s = Filter switch
                {
                    FilterMode.BandPass => filter.Band,
                    FilterMode.HighPass => filter.High,
                    _ => filter.Low,
                };
            }
            buffer[index] += s * env * gain;
        }
    }
}
