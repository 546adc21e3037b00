using Raylib_cs;

namespace LastWand.Desktop.Audio;

/// <summary>A loaded device sound (or an alias of one) played once; the sound cache owns the handle.</summary>
internal sealed class SoundVoice : IVoice
{
    private readonly Sound sound;

    public SoundVoice(Sound sound) => this.sound = sound;

    public void Play(float volume)
    {
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void SetVolume(float volume) => Raylib.SetSoundVolume(sound, volume);

    public void Stop() => Raylib.StopSound(sound);

    public bool IsPlaying => Raylib.IsSoundPlaying(sound);

    public void Tick() { }
}
