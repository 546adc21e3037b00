using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Services;

namespace LastWand.Game.Controls;

/// <summary>
/// The keys the player chose for the match's actions, read from the settings ("Key_MoveUp" = "W") and written
/// back when changed. A stored name that is not a key, or a key another action of the same context already has,
/// reads as the action's default (one log line names the entry) and that is what is saved. The owner of the
/// chosen keys: every reader asks here, through <see cref="Of"/> or the match's key table.
/// </summary>
public sealed class KeyBindings
{
    private static readonly KeyBindings DEFAULTS = new(null, null);

    private readonly ISettingsStore? settings;
    private readonly ILog? log;
    private readonly Dictionary<ControlAction, Key> chosen = new();
    private readonly Dictionary<ControlAction, Key[]> keys = new();

    private KeyBindings(ISettingsStore? settings, ILog? log)
    {
        this.settings = settings;
        this.log = log;
        Load();
    }

    /// <summary>Counts the changes, so readers that keep what they read know when to read again.</summary>
    public int Version { get; private set; }

    /// <summary>The bindings of <paramref name="world"/>, read from its settings the first time they are asked for.</summary>
    public static KeyBindings Of(World world)
    {
        var own = world.TryGetService<KeyBindings>();
        if (own != null) return own;
        own = new KeyBindings(world.TryGetService<ISettingsStore>(), world.Log);
        world.SetService(own);
        return own;
    }

    /// <summary>The bindings of the world being stepped; the defaults outside any world.</summary>
    public static KeyBindings Current => World.CurrentOrNull is { } world ? Of(world) : DEFAULTS;

    /// <summary>The key chosen for <paramref name="action"/>; <see cref="Key.None"/> when it has none.</summary>
    public Key KeyOf(ControlAction action) => chosen.TryGetValue(action, out var k) ? k : action.DefaultKey;

    /// <summary>The chosen key then the fixed ones: every key that does <paramref name="action"/>. Kept, not made per call.</summary>
    public Key[] KeysOf(ControlAction action)
    {
        if (keys.TryGetValue(action, out var list)) return list;
        list = ListKeysOf(action);
        keys[action] = list;
        return list;
    }

    // Apart from KeysOf, so the kept list is read without making the filter's closure each frame.
    private Key[] ListKeysOf(ControlAction action)
    {
        var own = KeyOf(action);
        return own == Key.None ? action.FixedKeys : new[] { own }.Concat(action.FixedKeys.Where(k => k != own)).ToArray();
    }

    /// <summary>The action of the same context as <paramref name="action"/> that already answers to <paramref name="key"/>, or null.</summary>
    public ControlAction? UserOf(Key key, ControlAction action)
    {
        foreach (var other in ControlActions.ALL)
        {
            if (other == action || !SharesKeysWith(action, other)) continue;
            if ((other.Rebindable && KeyOf(other) == key) || other.ButtonKey == key || Array.IndexOf(other.FixedKeys, key) >= 0) return other;
        }
        return null;
    }

    /// <summary>
    /// Gives <paramref name="action"/> the key <paramref name="key"/> and saves; a key taken in the same context is
    /// refused, and the message names the action that has it. Null when the key was taken up.
    /// </summary>
    public string? TryRebind(ControlAction action, Key key)
    {
        if (!action.Rebindable) return $"{action.Label} cannot be changed.";
        if (key == Key.None) return "That key cannot be used.";
        if (KeyOf(action) == key) return null;
        var user = UserOf(key, action);
        if (user != null) return $"{KeyNames.Of(key)} is already used by {user.Label}.";
        Set(action, key);
        Save();
        return null;
    }

    /// <summary>Every match action back on its default key, saved.</summary>
    public void ResetToDefaults()
    {
        foreach (var action in ControlActions.REBINDABLE) Set(action, action.DefaultKey);
        Save();
    }

    private static bool SharesKeysWith(ControlAction a, ControlAction b) =>
        a.Context == b.Context || a.Context == ControlContext.Anywhere || b.Context == ControlContext.Anywhere;

    // Two passes: every stored key is read first, so a swap of two keys (W for the kill, K for up) reads back as
    // it was saved; then, in list order, a key already taken by a fixed key or an earlier action falls back.
    private void Load()
    {
        var corrected = false;
        foreach (var action in ControlActions.REBINDABLE)
        {
            var key = action.DefaultKey;
            if (settings != null && settings.HasKey(action.SettingsKey))
            {
                var name = settings.GetString(action.SettingsKey, "");
                if (KeyNames.TryParse(name, out var stored)) key = stored;
                else Correct($"Settings: {action.SettingsKey} = \"{LogLine.OneLine(name)}\" is not a key; it reads as {KeyNames.Of(key)}.");
            }
            else if (settings != null)
            {
                corrected = true;
            }
            chosen[action] = key;
        }
        var accepted = new List<ControlAction>();
        foreach (var action in ControlActions.REBINDABLE)
        {
            var key = chosen[action];
            if (key != Key.None && TakenBefore(key, action, accepted) is { } user)
            {
                var fallback = TakenBefore(action.DefaultKey, action, accepted) == null ? action.DefaultKey : Key.None;
                Correct($"Settings: {action.SettingsKey} = {KeyNames.Name(key)} is already used by {user.Label}; it reads as {KeyNames.Of(fallback)}.");
                chosen[action] = fallback;
            }
            accepted.Add(action);
        }
        keys.Clear();
        if (corrected) Save();

        void Correct(string line)
        {
            log?.Warning(line);
            corrected = true;
        }
    }

    // The action that holds key before action is settled: a fixed or button key of any action sharing its keys, or
    // the chosen key of one already accepted.
    private ControlAction? TakenBefore(Key key, ControlAction action, List<ControlAction> accepted)
    {
        foreach (var other in ControlActions.ALL)
        {
            if (other == action || !SharesKeysWith(action, other)) continue;
            if (other.ButtonKey == key || Array.IndexOf(other.FixedKeys, key) >= 0) return other;
            if (accepted.Contains(other) && chosen[other] == key) return other;
        }
        return null;
    }

    private void Set(ControlAction action, Key key)
    {
        chosen[action] = key;
        keys.Remove(action);
        Version++;
    }

    private void Save()
    {
        if (settings == null) return;
        foreach (var action in ControlActions.REBINDABLE) settings.SetString(action.SettingsKey, KeyNames.Name(KeyOf(action)));
        settings.Save();
    }
}
