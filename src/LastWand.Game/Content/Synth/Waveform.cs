using System.Runtime.CompilerServices;

namespace LastWand.Game.Content.Synth;

/// <summary>The oscillator shapes. Phases are in cycles (0..1).</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>A square with a narrow duty cycle: thinner, reedier.</summary>
    Pulse,
}

public static class Oscillator
{
    /// <summary>The waveform's value at <paramref name="phase"/> cycles, in [-1, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Sample(Waveform wave, double phase) => SampleWrapped(wave, (float)(phase - Math.Floor(phase)));

    /// <summary>The waveform's value at a phase already within [0, 1): the voices' per-sample path.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SampleWrapped(Waveform wave, float t)
    {
        return wave switch
        {
            Waveform.Sine => MathF.Sin(t * 2f * MathF.PI),
            Waveform.Triangle => t < 0.5f ? 4f * t - 1f : 3f - 4f * t,
            Waveform.Square => t < 0.5f ? 1f : -1f,
            Waveform.Saw => 2f * t - 1f,
            Waveform.Pulse => t < 0.25f ? 1f : -0.6f,
            _ => 0f,
        };
    }
}
