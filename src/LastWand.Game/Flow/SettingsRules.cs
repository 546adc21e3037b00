using System.Globalization;
using LastWand.Engine.Services;

namespace LastWand.Game.Flow;

/// <summary>
/// What every checked setting may hold: its type, its range and the value it falls back to. The settings file is
/// the player's to edit, so each value read is held to these rules: one out of range reads as its nearest bound,
/// one that is not a number or of the wrong type as its fallback, and one log line names the key. The store then
/// holds, and saves, the value the game uses. The new keys of the desktop settings page are filled in with their
/// defaults when missing, so the file always shows what can be set.
/// </summary>
public static class SettingsRules
{
    public const float MIN_UI_SCALE = 0.75f;
    public const float MAX_UI_SCALE = 1.5f;

    /// <summary>The frame-rate limits the display settings offer; the last is the rate the game asks for.</summary>
    public static readonly int[] FRAME_RATE_LIMITS = { 30, 60, 120, 144, 240, 300 };

    public const int DEFAULT_FRAME_RATE_LIMIT = 300;

    /// <summary>The longest nickname the name field takes.</summary>
    public const int NICKNAME_MAX_LENGTH = 16;

    // The smallest window the game remembers: below it the interface no longer fits.
    private const int MIN_WINDOW_SIZE = 320;
    private const int MAX_WINDOW_SIZE = 16384;
    private const int MAX_WINDOW_OFFSET = 65535;

    private abstract record Rule(string Key, bool FillWhenMissing)
    {
        /// <summary>Checks the stored value; returns the line to log when it was replaced, or null.</summary>
        public abstract string? Check(ISettingsStore s);

        public abstract void WriteDefault(ISettingsStore s);
    }

    private sealed record FloatRule(string Key, float Min, float Max, float Default, bool FillWhenMissing) : Rule(Key, FillWhenMissing)
    {
        public override string? Check(ISettingsStore s)
        {
            if (!HoldsFloat(s, Key))
            {
                s.SetFloat(Key, Default);
                return $"is not a number; it reads as {Text(Default)}";
            }
            var v = s.GetFloat(Key, Default);
            if (float.IsNaN(v))
            {
                s.SetFloat(Key, Default);
                return $"is not a number; it reads as {Text(Default)}";
            }
            if (v >= Min && v <= Max) return null;
            var bound = v < Min ? Min : Max;
            s.SetFloat(Key, bound);
            return $"= {Text(v)} is outside {Text(Min)} to {Text(Max)}; it reads as {Text(bound)}";
        }

        public override void WriteDefault(ISettingsStore s) => s.SetFloat(Key, Default);
    }

    private sealed record IntRule(string Key, int Min, int Max, int Default, bool FillWhenMissing, int[]? Choices = null) : Rule(Key, FillWhenMissing)
    {
        public override string? Check(ISettingsStore s)
        {
            if (!HoldsInt(s, Key))
            {
                s.SetInt(Key, Default);
                return $"is not a whole number; it reads as {Default.ToString(CultureInfo.InvariantCulture)}";
            }
            var v = s.GetInt(Key, Default);
            var fixedValue = Choices != null ? Nearest(Choices, v) : Math.Clamp(v, Min, Max);
            if (fixedValue == v) return null;
            s.SetInt(Key, fixedValue);
            var allowed = Choices != null ? "one of " + string.Join(", ", Choices) : $"{Min} to {Max}";
            return $"= {v.ToString(CultureInfo.InvariantCulture)} is not {allowed}; it reads as {fixedValue.ToString(CultureInfo.InvariantCulture)}";
        }

        public override void WriteDefault(ISettingsStore s) => s.SetInt(Key, Default);
    }

    private sealed record BoolRule(string Key, bool Default, bool FillWhenMissing) : Rule(Key, FillWhenMissing)
    {
        public override string? Check(ISettingsStore s)
        {
            if (HoldsBool(s, Key)) return null;
            s.SetBool(Key, Default);
            return $"is not true or false; it reads as {(Default ? "true" : "false")}";
        }

        public override void WriteDefault(ISettingsStore s) => s.SetBool(Key, Default);
    }

    private sealed record NicknameRule(string Key) : Rule(Key, false)
    {
        public override string? Check(ISettingsStore s)
        {
            if (!HoldsString(s, Key))
            {
                s.DeleteKey(Key);
                return "is not text; it is dropped";
            }
            var stored = s.GetString(Key, "");
            var clean = CleanNickname(stored);
            if (clean == stored) return null;
            if (clean.Length == 0)
            {
                s.DeleteKey(Key);
                return "holds no name; it is dropped";
            }
            s.SetString(Key, clean);
            return $"is longer than {NICKNAME_MAX_LENGTH} letters or has spaces at its ends; it reads as \"{clean}\"";
        }

        public override void WriteDefault(ISettingsStore s)
        {
        }
    }

    private static readonly Rule[] RULES =
    {
        // The volumes fall back to the loudness a fresh install starts at, not to silence.
        new FloatRule(OPN.SoundManagerVolumeValue, 0f, 1f, 1f, FillWhenMissing: false),
        new FloatRule(OPN.MusicVolume, 0f, 1f, 1f, FillWhenMissing: true),
        new FloatRule(OPN.EffectsVolume, 0f, 1f, 1f, FillWhenMissing: true),
        new BoolRule(OPN.SoundsActiveState, true, FillWhenMissing: false),
        new BoolRule(OPN.MusicActiveState, true, FillWhenMissing: false),
        new BoolRule(OPN.Fullscreen, false, FillWhenMissing: true),
        new BoolRule(OPN.VSync, false, FillWhenMissing: true),
        new IntRule(OPN.FrameRateLimit, 30, 300, DEFAULT_FRAME_RATE_LIMIT, FillWhenMissing: true, FRAME_RATE_LIMITS),
        new FloatRule(OPN.UiScale, MIN_UI_SCALE, MAX_UI_SCALE, 1f, FillWhenMissing: true),
        new BoolRule(OPN.ShowFrameTime, false, FillWhenMissing: true),
        new IntRule(OPN.WindowWidth, MIN_WINDOW_SIZE, MAX_WINDOW_SIZE, 1280, FillWhenMissing: false),
        new IntRule(OPN.WindowHeight, MIN_WINDOW_SIZE * 3 / 4, MAX_WINDOW_SIZE, 720, FillWhenMissing: false),
        new IntRule(OPN.WindowX, -MAX_WINDOW_OFFSET, MAX_WINDOW_OFFSET, 0, FillWhenMissing: false),
        new IntRule(OPN.WindowY, -MAX_WINDOW_OFFSET, MAX_WINDOW_OFFSET, 0, FillWhenMissing: false),
        new IntRule(OPN.CurrentGameModeIndex, 0, 0, 0, FillWhenMissing: false),
        new IntRule(OPN.CurrentGameModeSubIndex, -1, 2, 0, FillWhenMissing: false),
        new IntRule(OPN.NumberOfGamesPlayed, 0, int.MaxValue, 0, FillWhenMissing: false),
        new IntRule(OPN.VedivEdudizevFloorHintNumberOfImpressions, 0, int.MaxValue, 0, FillWhenMissing: false),
        new BoolRule(OPN.VipAbilitiesActiveState, false, FillWhenMissing: false),
        new NicknameRule(OPN.Nickname),
    };

    /// <summary>
    /// Holds every checked key of <paramref name="settings"/> to its rule and fills in the missing new keys; saves
    /// when anything changed. Returns the number of values replaced.
    /// </summary>
    public static int CheckAll(ISettingsStore settings, ILog log)
    {
        var replaced = 0;
        var changed = false;
        foreach (var rule in RULES)
        {
            if (!settings.HasKey(rule.Key))
            {
                if (!rule.FillWhenMissing) continue;
                rule.WriteDefault(settings);
                changed = true;
                continue;
            }
            var why = rule.Check(settings);
            if (why == null) continue;
            log.Warning($"Settings: \"{rule.Key}\" {why}.");
            replaced++;
            changed = true;
        }
        if (changed) settings.Save();
        return replaced;
    }

    /// <summary>A volume read for use: the stored value held to 0–1, a value that is not a number as full volume.</summary>
    public static float Volume(ISettingsStore settings, string key) => VolumeLevel(settings.GetFloat(key, 1f));

    /// <summary>A volume held to 0–1; a value that is not a number is full volume.</summary>
    public static float VolumeLevel(float value) => Unit(value, 1f);

    /// <summary>The interface scale, within its range.</summary>
    public static float UiScale(ISettingsStore settings)
    {
        var v = settings.GetFloat(OPN.UiScale, 1f);
        return float.IsNaN(v) ? 1f : Math.Clamp(v, MIN_UI_SCALE, MAX_UI_SCALE);
    }

    /// <summary>The frame-rate limit, one of <see cref="FRAME_RATE_LIMITS"/>.</summary>
    public static int FrameRateLimit(ISettingsStore settings) => Nearest(FRAME_RATE_LIMITS, settings.GetInt(OPN.FrameRateLimit, DEFAULT_FRAME_RATE_LIMIT));

    /// <summary>A nickname as it is kept: no spaces at its ends, at most <see cref="NICKNAME_MAX_LENGTH"/> letters.</summary>
    public static string CleanNickname(string? name)
    {
        var clean = (name ?? "").Trim();
        if (clean.Length > NICKNAME_MAX_LENGTH) clean = clean[..NICKNAME_MAX_LENGTH].TrimEnd();
        return clean;
    }

    private static float Unit(float v, float fallback) => float.IsNaN(v) ? fallback : Math.Clamp(v, 0f, 1f);

    private static int Nearest(int[] choices, int v)
    {
        var best = choices[0];
        foreach (var c in choices)
            if (Math.Abs((long)c - v) < Math.Abs((long)best - v)) best = c;
        return best;
    }

    private static string Text(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    // The store answers a read of an absent or mistyped entry with the caller's default, so an entry holds a
    // value of the type exactly when two different defaults give the same answer.
    private static bool HoldsInt(ISettingsStore s, string key) => s.GetInt(key, 0) == s.GetInt(key, 1);

    private static bool HoldsBool(ISettingsStore s, string key) => s.GetBool(key, false) == s.GetBool(key, true);

    private static bool HoldsString(ISettingsStore s, string key) => s.GetString(key, "") == s.GetString(key, "-");

    private static bool HoldsFloat(ISettingsStore s, string key) =>
        BitConverter.SingleToInt32Bits(s.GetFloat(key, 0f)) == BitConverter.SingleToInt32Bits(s.GetFloat(key, 1f));
}
