using System.Runtime.CompilerServices;
using LastWand.Engine.Audio;

namespace LastWand.Game.Content.Synth;

/// <summary>Float buffers to engine clips, and the loop helpers that keep a loop's seam inaudible.</summary>
public static class Pcm
{
    public const int SAMPLE_RATE = 44100;

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/> and converts it to 16 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip ToClip(string name, float[] data, float peak = 0.85f, int sampleRate = SAMPLE_RATE)
    {
        var max = 0f;
        foreach (var s in data) max = Math.Max(max, Math.Abs(s));
        var scale = max > 0 ? peak / max : 0f;
        var samples = new short[data.Length];
        for (int i = 0; i < data.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(data[i] * scale * 32767f), -32767, 32767);
        return new SoundClip(name, samples, sampleRate);
    }

    /// <summary>
    /// Folds everything past <paramref name="loopLength"/> back onto the start, so notes and echoes that ring
    /// over the loop's end sound again at its beginning, as they would when the loop repeats.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] FoldLoop(float[] rendered, int loopLength)
    {
        var loop = new float[loopLength];
        for (int i = 0; i < rendered.Length; i++) loop[i % loopLength] += rendered[i];
        return loop;
    }

    /// <summary>Echoes that wrap round the loop: each repeat <paramref name="delay"/> samples later, <paramref name="feedback"/> quieter.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] LoopEcho(float[] loop, int delay, float feedback, float mix)
    {
        var result = (float[])loop.Clone();
        var gain = mix;
        for (int tap = 1; gain > 0.01f && tap < 12; tap++, gain *= feedback)
        {
            var offset = tap * delay % loop.Length;
            for (int i = 0; i < loop.Length; i++)
            {
                var from = i - offset;
                if (from < 0) from += loop.Length;
                result[i] += loop[from] * gain;
            }
        }
        return result;
    }

    /// <summary>
    /// Makes a sound without a natural period loop: the extra <paramref name="fade"/> samples rendered past the
    /// loop's end are cross-faded into its start (equal power), and the result is the loop's length.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] CrossfadeLoop(float[] rendered, int loopLength, int fade)
    {
        if (rendered.Length < loopLength + fade) throw new ArgumentException("Render the loop plus its fade.", nameof(rendered));
        var loop = new float[loopLength];
        Array.Copy(rendered, loop, loopLength);
        for (int i = 0; i < fade; i++)
        {
            var t = (i + 0.5f) / fade;
            var fadeIn = MathF.Sin(t * MathF.PI / 2);
            var fadeOut = MathF.Cos(t * MathF.PI / 2);
            loop[i] = rendered[i] * fadeIn + rendered[loopLength + i] * fadeOut;
        }
        return loop;
    }
}
