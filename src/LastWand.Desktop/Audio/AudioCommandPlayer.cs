using LastWand.Engine.Audio;

namespace LastWand.Desktop.Audio;

/// <summary>
/// Carries out the game's audio commands, in the order they were made, on voices a device makes: each source's
/// clip (looping or not), its overlapping one-shots, and changes of mute and level. Every command is played with
/// the mute state and level its source had when it was made, not the state the source has reached by the time
/// the frame's commands are carried out. A clip still being made in the background (music, at launch) starts
/// once it is ready instead of holding up the frame; a later play or stop on the same source replaces the wait.
/// </summary>
public sealed class AudioCommandPlayer
{
    private readonly Func<SoundClip, bool, IVoice> makeVoice;
    private readonly List<AudioCommand> waiting = new();
    private readonly Dictionary<AudioSource, SourceVoices> sources = new(ReferenceEqualityComparer.Instance);

    /// <param name="makeVoice">Makes a voice for a clip; the flag asks for a seamless loop.</param>
    public AudioCommandPlayer(Func<SoundClip, bool, IVoice> makeVoice) => this.makeVoice = makeVoice;

    public void Apply(IReadOnlyList<AudioCommand> commands)
    {
        StartWaitingClipsThatAreReady();
        foreach (var command in commands) Apply(command);
        foreach (var voices in sources.Values) voices.Tick();
    }

    public void StopAll()
    {
        foreach (var voices in sources.Values) voices.StopAll();
        sources.Clear();
        waiting.Clear();
    }

    private void StartWaitingClipsThatAreReady()
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            if (!waiting[i].Clip!.IsReady) continue;
            var command = waiting[i];
            waiting.RemoveAt(i--);
            // The source's clip joins it as it is now: its mute and level have moved on while the clip was made.
            if (command.Kind == AudioCommandKind.Play) command = command with { Muted = command.Source.Mute, Volume = command.Source.Volume };
            Apply(command);
        }
    }

    private void Apply(AudioCommand command)
    {
        var source = command.Source;
        if (command.Kind is AudioCommandKind.Play or AudioCommandKind.Stop or AudioCommandKind.Release)
            waiting.RemoveAll(w => w.Source == source && w.Kind == AudioCommandKind.Play);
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
        switch (command.Kind)
        {
            case AudioCommandKind.Play when command.Clip != null:
                voices.StartMain(makeVoice(command.Clip, command.Loop), command.Volume, command.Muted);
                break;
            case AudioCommandKind.PlayOneShot when command.Clip != null:
                voices.StartOneShot(makeVoice(command.Clip, false), command.Volume, command.Muted);
                break;
            case AudioCommandKind.Stop:
                voices.StopMain();
                break;
            case AudioCommandKind.Update:
                voices.SetLevel(command.Volume, command.Muted);
                break;
        }
    }
}
