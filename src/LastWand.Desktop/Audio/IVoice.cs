namespace LastWand.Desktop.Audio;

/// <summary>One sound the device plays for an audio source: a loaded sound or a looping stream.</summary>
public interface IVoice
{
    /// <summary>Starts the sound at <paramref name="volume"/> (0 is silent).</summary>
    void Play(float volume);

    void SetVolume(float volume);

    void Stop();

    bool IsPlaying { get; }

    /// <summary>Called once a frame while the voice is kept: a stream tops up its buffers here.</summary>
    void Tick();
}
