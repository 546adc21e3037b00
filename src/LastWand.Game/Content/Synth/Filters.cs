using System.Runtime.CompilerServices;

namespace LastWand.Game.Content.Synth;

/// <summary>
/// A state-variable filter (two integrators, after Chamberlin): low-pass, band-pass and high-pass outputs
/// from one set of state, cheap enough to sweep its cutoff every sample.
/// </summary>
public struct StateVariableFilter
{
    private float low;
    private float band;
    private float f;
    private float q;
    private bool oversample;

    public float Low => low;

    public float Band => band;

    public float High { get; private set; }

    /// <summary>Sets the cutoff and the resonance (in [0, 1), sharpening the peak at the cutoff).</summary>
    public void Tune(float cutoffHz, float resonance, int sampleRate)
    {
        f = 2f * MathF.Sin(MathF.PI * Math.Clamp(cutoffHz, 10f, sampleRate * 0.2f) / sampleRate);
        q = 2f * (1f - Math.Clamp(resonance, 0f, 0.97f));
        oversample = f > 0.5f;
    }

    /// <summary>Tunes and feeds one sample.</summary>
    public void Process(float input, float cutoffHz, float resonance, int sampleRate)
    {
        Tune(cutoffHz, resonance, sampleRate);
        Process(input);
    }

    /// <summary>Feeds one sample at the last tuning.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float input)
    {
        if (!oversample)
        {
            low += f * band;
            var high = input - low - q * band;
            band += f * high;
            High = high;
            return;
        }
        // High cutoffs run two half steps per sample, which keeps the filter stable there.
        for (int i = 0; i < 2; i++)
        {
            low += f * 0.5f * band;
            High = input - low - q * band;
            band += f * 0.5f * High;
        }
    }
}

/// <summary>A one-pole low-pass: a gentle smoothing for rumbles and for taking the edge off noise.</summary>
public struct OnePole
{
    private float state;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float LowPass(float input, float cutoffHz, int sampleRate)
    {
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        state += a * (input - state);
        return state;
    }

    public float HighPass(float input, float cutoffHz, int sampleRate) => input - LowPass(input, cutoffHz, sampleRate);
}
