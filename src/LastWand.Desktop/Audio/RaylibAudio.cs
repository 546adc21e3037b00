using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using Raylib_cs;

namespace LastWand.Desktop.Audio;

/// <summary>
/// Plays what the game asked for this frame on raylib's sound device, through <see cref="AudioCommandPlayer"/>:
/// one-shots from the sound cache, looping clips through a seamless stream, and the global volume. When no
/// device opens, one line is logged and every command is dropped: the game runs silent and nothing else changes.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private readonly List<AudioCommand> commands = new();
    private readonly SoundCache cache = new();
    private readonly AudioCommandPlayer player;
    private float masterVolume = -1f;
    private bool disposed;

    private RaylibAudio(bool ready)
    {
        IsReady = ready;
        player = new AudioCommandPlayer(MakeVoice);
    }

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
        player.Apply(commands);
    }

    private IVoice MakeVoice(SoundClip clip, bool loop) => loop ? new LoopingStream(clip) : new SoundVoice(cache.Voice(clip));

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        player.StopAll();
        cache.Dispose();
        if (IsReady) Raylib.CloseAudioDevice();
    }
}
