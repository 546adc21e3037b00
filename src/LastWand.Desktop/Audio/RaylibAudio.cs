using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using Raylib_cs;

namespace LastWand.Desktop.Audio;

/// <summary>
/// Plays what the game asked for this frame on raylib's sound device: a source's clip (looping clips through a
/// seamless stream), overlapping one-shots, per-source volume and mute, and the global volume. When no device
/// opens, one line is logged and every command is dropped: the game runs silent and nothing else changes.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private readonly List<AudioCommand> commands = new();
    private readonly List<AudioCommand> waiting = new();
    private readonly Dictionary<AudioSource, SourceVoices> sources = new(ReferenceEqualityComparer.Instance);
    private readonly SoundCache cache = new();
    private float masterVolume = -1f;
    private bool disposed;

    private RaylibAudio(bool ready) => IsReady = ready;

    /// <summary>Whether a sound device is open.</summary>
    public bool IsReady { get; }

    public static RaylibAudio Open(ILog log)
    {
        AlsaMessages.Silence();
        Raylib.SetAudioStreamBufferSizeDefault(LoopingStream.CHUNK_FRAMES);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Warning("Audio: no sound device could be opened; the game plays silent");
        return new RaylibAudio(ready);
    }

    /// <summary>Carries out the world's audio commands of the frame and keeps looping streams fed.</summary>
    public void Update(World world)
    {
        commands.Clear();
        world.Audio.Drain(commands);
        if (!IsReady || disposed) return;
        if (world.Audio.Volume != masterVolume)
        {
            masterVolume = world.Audio.Volume;
            Raylib.SetMasterVolume(masterVolume);
        }
        StartWaitingClipsThatAreReady();
        foreach (var command in commands) Apply(command);
        foreach (var voices in sources.Values) voices.Tick();
    }

    // A clip still being made in the background (music, at launch) starts once it is ready instead of holding up
    // the frame; a later play or stop on the same source replaces the wait.
    private void StartWaitingClipsThatAreReady()
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            if (!waiting[i].Clip!.IsReady) continue;
            var command = waiting[i];
            waiting.RemoveAt(i--);
            Apply(command);
        }
    }

    private void CancelWaitingPlay(AudioSource source)
    {
        waiting.RemoveAll(w => w.Source == source && w.Kind == AudioCommandKind.Play);
    }

    private void Apply(AudioCommand command)
    {
        var source = command.Source;
        if (command.Kind is AudioCommandKind.Play or AudioCommandKind.Stop or AudioCommandKind.Release) CancelWaitingPlay(source);
        if (command.Kind is AudioCommandKind.Play or AudioCommandKind.PlayOneShot && command.Clip is { IsReady: false })
        {
            waiting.Add(command);
            return;
        }
        if (command.Kind == AudioCommandKind.Release)
        {
            waiting.RemoveAll(w => w.Source == source);
            if (sources.Remove(source, out var gone)) gone.StopAll();
            return;
        }
        if (!sources.TryGetValue(source, out var voices))
        {
            voices = new SourceVoices();
            sources[source] = voices;
        }
        var muted = source.Mute;
        switch (command.Kind)
        {
            case AudioCommandKind.Play when command.Clip != null:
                voices.StopMain();
                if (command.Loop) voices.StartLoop(command.Clip, command.Volume, muted);
                else voices.StartMain(cache.Voice(command.Clip), command.Volume, muted);
                break;
            case AudioCommandKind.PlayOneShot when command.Clip != null:
                voices.StartOneShot(cache.Voice(command.Clip), command.Volume, muted);
                break;
            case AudioCommandKind.Stop:
                voices.StopMain();
                break;
            case AudioCommandKind.Update:
                voices.SetLevel(command.Volume, muted);
                break;
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var voices in sources.Values) voices.StopAll();
        sources.Clear();
        cache.Dispose();
        if (IsReady) Raylib.CloseAudioDevice();
    }

    /// <summary>What one audio source is playing on the device.</summary>
    private sealed class SourceVoices
    {
        private readonly List<(Sound Sound, float Volume)> oneShots = new();
        private Sound? main;
        private LoopingStream? loop;
        private float level = 1f;

        public void StartMain(Sound sound, float volume, bool muted)
        {
            level = volume;
            main = sound;
            Raylib.SetSoundVolume(sound, muted ? 0f : volume);
            Raylib.PlaySound(sound);
        }

        public void StartLoop(SoundClip clip, float volume, bool muted)
        {
            level = volume;
            loop = new LoopingStream(clip);
            loop.SetVolume(muted ? 0f : volume);
        }

        public void StartOneShot(Sound sound, float volume, bool muted)
        {
            Raylib.SetSoundVolume(sound, muted ? 0f : volume);
            Raylib.PlaySound(sound);
            oneShots.Add((sound, volume));
        }

        public void SetLevel(float volume, bool muted)
        {
            // One-shots keep their own scale relative to the source's level.
            var ratio = level > 0f ? volume / level : 1f;
            level = volume;
            if (main is { } m) Raylib.SetSoundVolume(m, muted ? 0f : volume);
            loop?.SetVolume(muted ? 0f : volume);
            for (int i = 0; i < oneShots.Count; i++)
            {
                var (sound, v) = oneShots[i];
                oneShots[i] = (sound, v * ratio);
                Raylib.SetSoundVolume(sound, muted ? 0f : v * ratio);
            }
        }

        public void StopMain()
        {
            if (main is { } m) Raylib.StopSound(m);
            main = null;
            loop?.Dispose();
            loop = null;
        }

        public void StopAll()
        {
            StopMain();
            foreach (var (sound, _) in oneShots) Raylib.StopSound(sound);
            oneShots.Clear();
        }

        public void Tick()
        {
            loop?.Update();
            oneShots.RemoveAll(static s => !Raylib.IsSoundPlaying(s.Sound));
            if (main is { } m && !Raylib.IsSoundPlaying(m)) main = null;
        }
    }
}
