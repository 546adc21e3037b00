/*
 * Turns play, stop, mute and volume requests into commands on the world's audio queue, which the
 * host drains; no sound is produced here. Each command carries the source's state at the moment it
 * was queued, so later changes to mute or volume send an update of their own. Whether the clip is
 * playing is worked out from the start time and the unscaled clock, not reported back by the
 * device.
 */
using LastWand.Engine.Core;

namespace LastWand.Engine.Audio;

/// <summary>Plays one clip (looping or not) and one-shots that overlap; can be muted.</summary>
public sealed class AudioSource : Component
{
    private bool muted;
    private float level = 1f;
    /// <summary>
    /// Unscaled time of the last start; negative means stopped, since 0 is a valid start time.
    /// </summary>
    private float playStartedAt = -1;

    public SoundClip? clip;
    public bool loop;
    public bool playOnAwake;

    public bool Mute
    {
        get => muted;
        set
        {
            if (muted == value) return;
            muted = value;
            SendUpdate();
        }
    }

    public float Volume
    {
        get => level;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == level) return;
            level = v;
            SendUpdate();
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or, for a clip that does not loop, its end.</summary>
    public bool IsPlaying
    {
        get
        {
            if (playStartedAt < 0 || clip == null) return false;
            if (loop) return true;
            // Length needs the samples, so asking this of a deferred clip makes them on the
            // calling thread if they are not ready.
            return World.Clock.UnscaledTime - playStartedAt < clip.Length;
        }
    }

    protected internal override void OnAttached()
    {
        // Both the flag and the clip must be set before this runs, for instance in the configure
        // callback of AddComponent.
        if (playOnAwake) Play();
    }

    protected internal override void OnDetached()
    {
        playStartedAt = -1;
        World.Audio.Enqueue(new AudioCommand(AudioCommandKind.Release, this, null, 0, false, muted, World.Clock.FrameCount));
    }

    public void Play()
    {
        if (clip == null) return;
        playStartedAt = World.Clock.UnscaledTime;
        World.Audio.Enqueue(new AudioCommand(AudioCommandKind.Play, this, clip, level, loop, muted, World.Clock.FrameCount));
    }

    public void PlayOneShot(SoundClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        // The scale applies to this shot only: level 0.5 with scale 0.5 queues 0.25. The start
        // time stays untouched, so one-shots do not count as playing.
        World.Audio.Enqueue(new AudioCommand(AudioCommandKind.PlayOneShot, this, oneShot, level * volumeScale, false, muted, World.Clock.FrameCount));
    }

    public void Stop()
    {
        playStartedAt = -1;
        World.Audio.Enqueue(new AudioCommand(AudioCommandKind.Stop, this, clip, level, loop, muted, World.Clock.FrameCount));
    }

    /// <summary>Stops everything the source plays: its clip and the one-shots still sounding.</summary>
    public void StopAll()
    {
        playStartedAt = -1;
        World.Audio.Enqueue(new AudioCommand(AudioCommandKind.Release, this, null, 0, false, muted, World.Clock.FrameCount));
    }

    private void SendUpdate()
    {
        // Before attachment a change is only stored, and the next play command carries it.
        if (!awoken || IsDestroyed) return;
        World.Audio.Enqueue(new AudioCommand(AudioCommandKind.Update, this, clip, level, loop, muted, World.Clock.FrameCount));
    }
}
