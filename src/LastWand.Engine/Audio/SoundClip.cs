namespace LastWand.Engine.Audio;

/// <summary>
/// A sound as PCM: interleaved 16-bit samples at a sample rate, mono or stereo. A clip may be made later
/// (<see cref="Deferred"/>): it can be handed around at once, and its samples are made by the first reader that
/// needs them, or ahead of time by whoever calls <see cref="EnsureReady"/>; hosts check <see cref="IsReady"/> so
/// they never wait for a clip still being made.
/// </summary>
public sealed class SoundClip
{
    private readonly Lazy<SoundClip>? pending;
    private readonly short[] samples;
    private readonly int sampleRate;
    private readonly int channels;

    public SoundClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
        this.channels = channels;
    }

    private SoundClip(string name, Func<SoundClip> make)
    {
        Name = name;
        samples = Array.Empty<short>();
        pending = new Lazy<SoundClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>A clip whose samples <paramref name="make"/> produces on first need (thread-safe, once).</summary>
    public static SoundClip Deferred(string name, Func<SoundClip> make) => new(name, make);

    public string Name { get; }

    /// <summary>True once the samples exist; reading them before then makes them on the calling thread.</summary>
    public bool IsReady => pending == null || pending.IsValueCreated;

    public short[] Samples => pending != null ? pending.Value.Samples : samples;

    public int SampleRate => pending != null ? pending.Value.SampleRate : sampleRate;

    public int Channels => pending != null ? pending.Value.Channels : channels;

    /// <summary>Number of sample frames (one sample per channel).</summary>
    public int FrameCount => Samples.Length / Channels;

    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Makes the samples now if they are not made yet.</summary>
    public void EnsureReady() => _ = pending?.Value;

    public override string ToString() => Name;
}
