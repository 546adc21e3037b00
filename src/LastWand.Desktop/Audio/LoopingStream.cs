using LastWand.Engine.Audio;
using Raylib_cs;

namespace LastWand.Desktop.Audio;

/// <summary>
/// A clip played in a seamless loop through an audio stream: each frame the host tops up the stream's buffers
/// from the clip, wrapping from its last sample to its first with no gap.
/// </summary>
internal sealed unsafe class LoopingStream : IVoice, IDisposable
{
    public const int CHUNK_FRAMES = 4096;
    private readonly AudioStream stream;
    private readonly short[] chunk;
    private int cursor;
    private bool disposed;

    public LoopingStream(SoundClip clip)
    {
        Clip = clip;
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        chunk = new short[CHUNK_FRAMES * clip.Channels];
        Refill();
        Refill();
    }

    public SoundClip Clip { get; }

    public void Play(float volume)
    {
        SetVolume(volume);
        Raylib.PlayAudioStream(stream);
    }

    public void SetVolume(float volume)
    {
        if (!disposed) Raylib.SetAudioStreamVolume(stream, volume);
    }

    /// <summary>Playing until stopped: a loop has no end of its own.</summary>
    public bool IsPlaying => !disposed;

    public void Stop() => Dispose();

    public void Tick() => Update();

    /// <summary>Hands the stream every buffer it has finished playing, filled with the next part of the loop.</summary>
    public void Update()
    {
        if (disposed) return;
        while (Raylib.IsAudioStreamProcessed(stream)) Refill();
    }

    private void Refill()
    {
        var samples = Clip.Samples;
        if (samples.Length == 0) return;
        for (int i = 0; i < chunk.Length; i++)
        {
            chunk[i] = samples[cursor];
            cursor = cursor + 1 == samples.Length ? 0 : cursor + 1;
        }
        fixed (short* data = chunk) Raylib.UpdateAudioStream(stream, data, CHUNK_FRAMES);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
