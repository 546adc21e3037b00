using System.Numerics;

namespace LastWand.Game.Presentation;

/// <summary>One shake: an envelope that rises over the fade-in and falls over the fade-out, times smooth noise.</summary>
internal sealed class CameraShakeInstance
{
    private readonly float magnitude;
    private readonly float roughness;
    private readonly float fadeInTime;
    private readonly float fadeOutTime;
    private readonly float seed;
    private float age;
    private float tick;

    public CameraShakeInstance(float magnitude, float roughness, float fadeInTime, float fadeOutTime, float seed)
    {
        this.magnitude = magnitude;
        this.roughness = roughness;
        this.fadeInTime = Math.Max(0f, fadeInTime);
        this.fadeOutTime = Math.Max(0f, fadeOutTime);
        this.seed = seed;
    }

    public bool IsDone => age >= fadeInTime + fadeOutTime;

    /// <summary>0 to 1: how strong the shake is at its present age.</summary>
    public float Envelope
    {
        get
        {
            if (age < fadeInTime) return age / fadeInTime;
            if (fadeOutTime <= 0f) return 0f;
            return Math.Clamp(1f - (age - fadeInTime) / fadeOutTime, 0f, 1f);
        }
    }

    /// <summary>
    /// Noise cells crossed per second at roughness 1. The noise turns about once per cell, so a shake of roughness r
    /// changes direction about r × this many times a second on each axis: slow enough at the presets to read as a
    /// kick that swings and settles, not as a vibration that flips every frame.
    /// </summary>
    public const float NOISE_PACE = 1.6f;

    // The least share of the pace a dying shake keeps.
    private const float MIN_NOISE_PACE_SHARE = 0.25f;

    // The second axis reads the same noise this far along, so the two axes do not move in step.
    private const float SECOND_AXIS_OFFSET = 517.3f;

    /// <summary>Advances the shake and returns its offset, in units of the shaker's influence.</summary>
    public Vector2 Step(float deltaTime)
    {
        age += deltaTime;
        var envelope = Envelope;
        // The noise slows down as the shake dies away, which reads as a settling camera.
        tick += deltaTime * roughness * NOISE_PACE * Math.Max(MIN_NOISE_PACE_SHARE, envelope);
        var n = new Vector2(SmoothNoise.At(seed + tick), SmoothNoise.At(seed + SECOND_AXIS_OFFSET + tick));
        return n * magnitude * envelope;
    }
}

/// <summary>One-dimensional gradient noise in [−1, 1]: smooth, repeatable, zero at whole numbers.</summary>
internal static class SmoothNoise
{
    public static float At(float x)
    {
        var i = MathF.Floor(x);
        var f = x - i;
        var g0 = Gradient((int)i);
        var g1 = Gradient((int)i + 1);
        var fade = f * f * f * (f * (f * 6f - 15f) + 10f);
        // The two slopes meet in the middle; scaled so the peaks come near ±1.
        return (g0 * f + (g1 * (f - 1f) - g0 * f) * fade) * 2f;
    }

    private static float Gradient(int i)
    {
        unchecked
        {
            var h = (uint)i * 2654435761u;
            h ^= h >> 15;
            h *= 2246822519u;
            h ^= h >> 13;
            return (h & 0xFFFF) / 32767.5f - 1f;
        }
    }
}
