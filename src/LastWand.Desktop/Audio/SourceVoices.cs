namespace LastWand.Desktop.Audio;

/// <summary>
/// What one audio source is playing on the device: its main clip and the one-shots still sounding. The main clip
/// follows the source's mute and level as they change. A one-shot keeps the mute state the source had when the
/// sound was asked for, so a click played just before its switch mutes the effects is heard, and one played
/// just before they are switched back on is not; it still follows changes of level.
/// </summary>
public sealed class SourceVoices
{
    private readonly List<OneShot> oneShots = new();
    private IVoice? main;
    private float level = 1f;
    private bool muted;

    public void StartMain(IVoice voice, float volume, bool isMuted)
    {
        StopMain();
        level = volume;
        muted = isMuted;
        main = voice;
        voice.Play(Audible(volume, isMuted));
    }

    public void StartOneShot(IVoice voice, float volume, bool isMuted)
    {
        voice.Play(Audible(volume, isMuted));
        oneShots.Add(new OneShot(voice, volume, isMuted));
    }

    /// <summary>The source's level or mute changed.</summary>
    public void SetLevel(float volume, bool isMuted)
    {
        // One-shots keep their own scale relative to the source's level.
        var ratio = level > 0f ? volume / level : 1f;
        level = volume;
        muted = isMuted;
        main?.SetVolume(Audible(volume, isMuted));
        for (int i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i] with { Volume = oneShots[i].Volume * ratio };
            oneShots[i] = shot;
            shot.Voice.SetVolume(Audible(shot.Volume, shot.Muted));
        }
    }

    public void StopMain()
    {
        main?.Stop();
        main = null;
    }

    public void StopAll()
    {
        StopMain();
        foreach (var shot in oneShots) shot.Voice.Stop();
        oneShots.Clear();
    }

    public void Tick()
    {
        main?.Tick();
        oneShots.RemoveAll(static s => !s.Voice.IsPlaying);
        if (main is { IsPlaying: false }) main = null;
    }

    private static float Audible(float volume, bool isMuted) => isMuted ? 0f : volume;

    private readonly record struct OneShot(IVoice Voice, float Volume, bool Muted);
}
