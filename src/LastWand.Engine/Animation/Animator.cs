using LastWand.Engine.Core;

namespace LastWand.Engine.Animation;

/// <summary>
/// Named bool, float and trigger parameters and a playback speed. Visual components read them to pick
/// and drive a procedural clip; tests read them to see what the game asked for.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>How many of the latest triggers <see cref="TriggerHistory"/> keeps.</summary>
    public const int TRIGGER_HISTORY_LENGTH = 64;

    // Room for the few parameters and triggers a character uses from the start, so its first run or death (or
    // its first life as a pooled character) grows no table mid-frame.
    private const int ROOM = 8;

    private readonly Dictionary<string, bool> bools = new(ROOM);
    private readonly Dictionary<string, float> floats = new(ROOM);
    private readonly Dictionary<string, int> triggerFrames = new(ROOM);
    private readonly HashSet<string> triggers = new(ROOM);
    private readonly List<string> triggerHistory = new(TRIGGER_HISTORY_LENGTH);

    /// <summary>Playback speed of the visuals; 0 freezes them.</summary>
    public float speed = 1f;

    /// <summary>Every trigger set so far, in order (most useful to tests).</summary>
    public IReadOnlyList<string> TriggerHistory => triggerHistory;

    /// <summary>Raised when a trigger is set, so visuals can start the matching clip at once.</summary>
    public event Action<string>? TriggerSet;

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetTrigger(string name)
    {
        triggers.Add(name);
        triggerFrames[name] = GameObject.World.Clock.FrameCount;
        // The oldest goes first, so the history never grows past its room.
        if (triggerHistory.Count == TRIGGER_HISTORY_LENGTH) triggerHistory.RemoveAt(0);
        triggerHistory.Add(name);
        TriggerSet?.Invoke(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>True while the trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Consumes a set trigger: true once per <see cref="SetTrigger"/>.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    /// <summary>Frame in which the trigger was last set, or −1.</summary>
    public int LastTriggerFrame(string name) => triggerFrames.TryGetValue(name, out var f) ? f : -1;
}
