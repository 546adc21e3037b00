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

    /// <summary>The share of its volume the music keeps while a match is paused.</summary>
    public const float PAUSED_MUSIC_SHARE = 0.35f;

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
    private float musicVolume = 1f;
    private float effectsVolume = 1f;
    private bool paused;
    private readonly List<AudioSource> loopsStoppedByPause = new();

    public static SoundManager? Instance => World.CurrentOrNull?.GetSingleton<SoundManager>();

    // A later scene may hold another manager: the first one keeps its music and settings.
    public override void Awake() => World.KeepFirstAcrossScenes(this);

    public override void Start()
    {
        if (Instance != this) return;
        SetMusicAudioSource();
        SetSoundsAudioSource();
        var settings = Platform.Settings;
        // Before the first launch wrote it the volume reads 0, as the store's default says; a value that is not a number reads as full.
        ChangeMasterVolume(settings.GetFloat(OPN.SoundManagerVolumeValue, 0f));
        musicVolume = SettingsRules.Volume(settings, OPN.MusicVolume);
        effectsVolume = SettingsRules.Volume(settings, OPN.EffectsVolume);
        ApplyLevels();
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

    /// <summary>The effects' share of the master volume, for sources of their own (the wand's ray).</summary>
    public float EffectsVolume => effectsVolume;

    public float MusicVolume => musicVolume;

    public void ChangeMasterVolume(float value)
    {
        // A value that is not a number never reaches the device or the file.
        value = SettingsRules.VolumeLevel(value);
        World.Audio.Volume = value;
        SaveLevel(OPN.SoundManagerVolumeValue, value);
    }

    /// <summary>The music's share of the master volume: applied, stored and saved.</summary>
    public void ChangeMusicVolume(float value)
    {
        musicVolume = SettingsRules.VolumeLevel(value);
        ApplyLevels();
        SaveLevel(OPN.MusicVolume, musicVolume);
    }

    /// <summary>The effects' share of the master volume: applied, stored and saved.</summary>
    public void ChangeEffectsVolume(float value)
    {
        effectsVolume = SettingsRules.VolumeLevel(value);
        ApplyLevels();
        SaveLevel(OPN.EffectsVolume, effectsVolume);
    }

    private static void SaveLevel(string key, float value)
    {
        var settings = Platform.Settings;
        settings.SetFloat(key, value);
        settings.Save();
    }

    /// <summary>
    /// A match paused: the effects still sounding stop (the ray's loop with them, to start again on resume) and
    /// the music drops to <see cref="PAUSED_MUSIC_SHARE"/> of its volume. Resuming brings both back.
    /// </summary>
    public void SetMatchPaused(bool isPaused)
    {
        if (paused == isPaused) return;
        paused = isPaused;
        if (isPaused)
        {
            soundsAudioSource?.StopAll();
            foreach (var source in World.FindAll<AudioSource>())
            {
                if (source == musicAudioSource || source == soundsAudioSource || source.GameObject.RunsWhilePaused) continue;
                if (source.loop && source.IsPlaying) loopsStoppedByPause.Add(source);
                source.StopAll();
            }
        }
        else
        {
            foreach (var source in loopsStoppedByPause)
                if (source.Exists()) source.Play();
            loopsStoppedByPause.Clear();
        }
        ApplyLevels();
    }

    public bool IsMatchPaused => paused;

    private void ApplyLevels()
    {
        if (musicAudioSource != null) musicAudioSource.Volume = musicVolume * (paused ? PAUSED_MUSIC_SHARE : 1f);
        if (soundsAudioSource != null) soundsAudioSource.Volume = effectsVolume;
        foreach (var source in World.FindAll<AudioSource>())
            if (source != musicAudioSource && source != soundsAudioSource && source.loop) source.Volume = effectsVolume;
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
