using System.Runtime.CompilerServices;
using LastWand.Engine.Audio;

namespace LastWand.Game.Content.Synth;

/// <summary>
/// A blank stretch of sound to build an effect on: tones that glide, filtered noise that sweeps, crackles and
/// instrument notes, all added at a time in seconds. Seeds keep every effect the same on every run.
/// </summary>
public sealed class SoundSketch
{
    private readonly float[] data;

    public SoundSketch(float seconds, int sampleRate = Pcm.SAMPLE_RATE)
    {
        SampleRate = sampleRate;
        data = new float[Math.Max(1, (int)(seconds * sampleRate))];
    }

    public int SampleRate { get; }

    public int Length => data.Length;

    public float[] Data => data;

    /// <summary>A tone gliding exponentially from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundSketch Tone(float at, float seconds, float from, float to, Waveform wave, Envelope envelope, float volume, float vibrato = 0f, float vibratoRate = 6f)
    {
        var start = (int)(at * SampleRate);
        var length = (int)(envelope.Length(seconds) * SampleRate);
        double phase = 0;
        for (int i = 0; i < length && start + i < data.Length; i++)
        {
            var t = i / (float)SampleRate;
            var k = Math.Clamp(t / seconds, 0f, 1f);
            var f = from * MathF.Pow(to / from, k);
            if (vibrato > 0) f *= MathF.Pow(2f, vibrato / 12f * MathF.Sin(2 * MathF.PI * vibratoRate * t));
            phase += f / SampleRate;
            data[start + i] += Oscillator.Sample(wave, phase) * envelope.Level(t, seconds) * volume;
        }
        return this;
    }

    /// <summary>Noise through a filter whose cutoff sweeps from <paramref name="cutoffFrom"/> to <paramref name="cutoffTo"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundSketch Noise(float at, float seconds, float cutoffFrom, float cutoffTo, FilterMode mode, Envelope envelope, float volume, int seed, float resonance = 0.2f)
    {
        var start = (int)(at * SampleRate);
        var length = (int)(envelope.Length(seconds) * SampleRate);
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter();
        for (int i = 0; i < length && start + i < data.Length; i++)
        {
            var t = i / (float)SampleRate;
            var k = Math.Clamp(t / seconds, 0f, 1f);
            if ((i & 15) == 0) filter.Tune(cutoffFrom * MathF.Pow(cutoffTo / cutoffFrom, k), resonance, SampleRate);
            filter.Process(noise.Next());
            var s = mode switch { FilterMode.BandPass => filter.Band, FilterMode.HighPass => filter.High, _ => filter.Low };
            data[start + i] += s * envelope.Level(t, seconds) * volume;
        }
        return this;
    }

    /// <summary>Sparse clicks (fire, fizz, ice): about <paramref name="perSecond"/> short filtered ticks a second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundSketch Crackle(float at, float seconds, float perSecond, float cutoff, float volume, int seed)
    {
        var noise = new NoiseSource(seed);
        var start = (int)(at * SampleRate);
        var length = (int)(seconds * SampleRate);
        var chance = perSecond / SampleRate;
        for (int i = 0; i < length && start + i < data.Length; i++)
        {
            if (noise.NextUnit() >= chance) continue;
            var amp = volume * (0.4f + 0.6f * noise.NextUnit()) * (1f - i / (float)length * 0.5f);
            var tick = (int)(0.004f * SampleRate);
            var filter = new OnePole();
            for (int j = 0; j < tick && start + i + j < data.Length; j++)
                data[start + i + j] += filter.LowPass(noise.Next(), cutoff, SampleRate) * amp * (1f - j / (float)tick);
        }
        return this;
    }

    public SoundSketch Play(Instrument instrument, float at, float frequency, float held, float velocity = 1f, int seed = 1)
    {
        instrument.Render(data, (int)(at * SampleRate), frequency, held, velocity, SampleRate, seed);
        return this;
    }

    /// <summary>A low-pass over the whole sketch, to soften it.</summary>
    public SoundSketch Soften(float cutoff)
    {
        var filter = new OnePole();
        for (int i = 0; i < data.Length; i++) data[i] = filter.LowPass(data[i], cutoff, SampleRate);
        return this;
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence, so an effect never ends on a click.</summary>
    public SoundSketch FadeOut(float seconds)
    {
        var n = Math.Min(data.Length, (int)(seconds * SampleRate));
        for (int i = 0; i < n; i++) data[data.Length - 1 - i] *= i / (float)n;
        return this;
    }

    public SoundClip ToClip(string name, float peak = 0.85f) => Pcm.ToClip(name, FadeOut(0.005f).data, peak, SampleRate);

    /// <summary>The sketch as a seamless loop of <paramref name="loopSeconds"/>, the rest cross-faded into the start.</summary>
    public SoundClip ToLoop(string name, float loopSeconds, float peak = 0.85f)
    {
        var loopLength = (int)(loopSeconds * SampleRate);
        return Pcm.ToClip(name, Pcm.CrossfadeLoop(data, loopLength, data.Length - loopLength), peak, SampleRate);
    }
}
