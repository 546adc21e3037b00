namespace LastWand.Game.Content.Synth;

/// <summary>
/// Attack, decay, sustain, release in seconds (sustain as a level). A note held for a duration rises over the
/// attack, falls to the sustain level over the decay, holds, and after the duration fades over the release.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.003f, 0.25f, 0f, 0.05f);
    public static readonly Envelope Organ = new(0.01f, 0.05f, 0.85f, 0.08f);
    public static readonly Envelope Pad = new(0.35f, 0.4f, 0.7f, 0.6f);
    public static readonly Envelope Hit = new(0.001f, 0.12f, 0f, 0.02f);

    /// <summary>The envelope's level <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0) return 0;
        var level = HeldLevel(Math.Min(t, held));
        if (t <= held) return level;
        var r = t - held;
        return Release <= 0 ? 0 : level * Math.Max(0f, 1f - r / Release);
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return Attack <= 0 ? 1 : t / Attack;
        t -= Attack;
        if (t < Decay) return 1f + (Sustain - 1f) * (Decay <= 0 ? 1 : t / Decay);
        return Sustain;
    }

    /// <summary>Seconds until the envelope is silent for a note held <paramref name="held"/> seconds.</summary>
    public float Length(float held) => Sustain <= 0 ? Math.Min(held, Attack + Decay) + Release : held + Release;
}
