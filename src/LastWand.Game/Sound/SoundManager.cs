using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;

namespace LastWand.Game.Sound;

/// <summary>
/// The one place that plays music and effects, for the whole run: a music source, an effects source, persistent
/// mute switches and master volume, and a bulk slot that collapses bursts of effect requests into at most one
/// play, of the latest request, per short interval.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const float BULK_INTERVAL_MIN = 0.09f;
    public const float BULK_INTERVAL_MAX = 0.14f;

    public AudioSource? musicAudioSource;
    public AudioSource? soundsAudioSource;
    public bool soundsMuteState;
    public bool musicMuteState;
    public SoundClip? mainMusic;
    public SoundClip? gameMusicSI;
    public SoundClip? clickSound;
    public SoundClip? alertSound;
    public bool isBulkSoundsQueueActive;
    public SoundClip? currentBulkSound;

    private bool bulkRoutineStarted;

    public static SoundManager? Instance => World.CurrentOrNull?.GetSingleton<SoundManager>();

    // A later scene may hold another manager: the first one keeps its music and settings.
    public override void Awake() => World.KeepFirstAcrossScenes(this);

    public override void Start()
    {
        if (Instance != this) return;
        SetMusicAudioSource();
        SetSoundsAudioSource();
        ChangeMasterVolume(Platform.Settings.GetFloat(OPN.SoundManagerVolumeValue, 0f));
        if (!bulkRoutineStarted)
        {
            bulkRoutineStarted = true;
            StartRoutine(BulkSoundsCo());
        }
    }

    public void PlayMusic(SoundClip? clip)
    {
        if (musicAudioSource == null) return;
        musicAudioSource.Stop();
        musicAudioSource.clip = clip;
        musicAudioSource.Play();
    }

    public void StopMusic() => musicAudioSource?.Stop();

    public void PlayClickSound() => soundsAudioSource?.PlayOneShot(clickSound);

    public void PlayAlertSound() => soundsAudioSource?.PlayOneShot(alertSound);

    public void PlaySound(SoundClip? clip) => soundsAudioSource?.PlayOneShot(clip);

    /// <summary>Posts <paramref name="clip"/> to the bulk slot; a newer request before the next play replaces it.</summary>
    public void PlaySound(SoundClip? clip, bool isBulkSoundPerFrame)
    {
        if (!isBulkSoundPerFrame) return;
        currentBulkSound = clip;
        isBulkSoundsQueueActive = true;
    }

    public void ChangeMasterVolume(float value)
    {
        World.Audio.Volume = value;
        var settings = Platform.Settings;
        settings.SetFloat(OPN.SoundManagerVolumeValue, value);
        settings.Save();
    }

    public void ToggleSounds()
    {
        if (soundsAudioSource == null) return;
        soundsAudioSource.Mute = !soundsAudioSource.Mute;
        var settings = Platform.Settings;
        settings.SetBool(OPN.SoundsActiveState, !soundsAudioSource.Mute);
        settings.Save();
    }

    public void ToggleMusic()
    {
        if (musicAudioSource == null) return;
        musicAudioSource.Mute = !musicAudioSource.Mute;
        var settings = Platform.Settings;
        settings.SetBool(OPN.MusicActiveState, !musicAudioSource.Mute);
        settings.Save();
    }

    public void SetMusicAudioSource()
    {
        musicMuteState = !Platform.Settings.GetBool(OPN.MusicActiveState, false);
        if (musicAudioSource != null) musicAudioSource.Mute = musicMuteState;
    }

    public void SetSoundsAudioSource()
    {
        soundsMuteState = !Platform.Settings.GetBool(OPN.SoundsActiveState, false);
        if (soundsAudioSource != null) soundsAudioSource.Mute = soundsMuteState;
    }

    private IEnumerator<Wait> BulkSoundsCo()
    {
        yield return Wait.Frame;
        while (true)
        {
            if (isBulkSoundsQueueActive)
            {
                soundsAudioSource?.PlayOneShot(currentBulkSound);
                isBulkSoundsQueueActive = false;
            }
            yield return Wait.Seconds(World.Random.Range(BULK_INTERVAL_MIN, BULK_INTERVAL_MAX));
        }
    }
}
