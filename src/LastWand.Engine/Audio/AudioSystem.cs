namespace LastWand.Engine.Audio;

/// <summary>What the game asks of the sound device this frame; hosts drain it after each step.</summary>
public enum AudioCommandKind
{
    /// <summary>Start the source's clip from the beginning (replacing what it played).</summary>
    Play,
    /// <summary>Play a clip once on the source, overlapping whatever else it plays.</summary>
    PlayOneShot,
    Stop,
    /// <summary>The source's mute or volume changed.</summary>
    Update,
    /// <summary>The source is gone: stop everything it plays.</summary>
    Release,
}

/// <summary>One request to the sound device; <see cref="Muted"/> is the source's mute state when it was made.</summary>
public readonly record struct AudioCommand(AudioCommandKind Kind, AudioSource Source, SoundClip? Clip, float Volume, bool Loop, bool Muted, int Frame);

/// <summary>The world's audio: a global volume and the queue of commands for the host's device.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioCommand> commands = new();
    private float volume = 1f;

    /// <summary>Master volume in [0, 1] applied to every source.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public IReadOnlyList<AudioCommand> PendingCommands => commands;

    internal void Enqueue(AudioCommand command) => commands.Add(command);

    /// <summary>Hands the commands of this frame to the host and empties the queue.</summary>
    public void Drain(List<AudioCommand> into)
    {
        into.AddRange(commands);
        commands.Clear();
    }

    public void Clear() => commands.Clear();
}
