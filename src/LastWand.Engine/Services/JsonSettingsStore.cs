using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Services;

/// <summary>
/// The settings store kept in a user-editable JSON file (<see cref="SettingsFileFormat"/>).
/// Writes are visible at once and reach disk on <see cref="Save"/>. The file can never crash the game:
/// a file that does not parse is moved aside and the backup (or empty defaults) is used; an entry that
/// cannot be read, or is read as another type, gives the reader its default and is logged once.
/// Entries the game does not know are kept on save. Main thread only.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    public const string BACKUP_SUFFIX = ".bak";
    public const string CORRUPT_SUFFIX = ".corrupt-";

    private static readonly Color32 ABSENT_COLOR = new(0, 0, 0, 1);

    private readonly OrderedDictionary<string, SettingValue> entries;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly TimeProvider time;

    // Set when the file exists but could not be read: saving would overwrite what the player has.
    private readonly bool fileUnreadable;

    private JsonSettingsStore(string path, ILog log, TimeProvider time, OrderedDictionary<string, SettingValue> entries, bool fileUnreadable)
    {
        FilePath = path;
        this.log = log;
        this.time = time;
        this.entries = entries;
        this.fileUnreadable = fileUnreadable;
    }

    public string FilePath { get; }

    public string BackupPath => FilePath + BACKUP_SUFFIX;

    /// <summary>Loads <paramref name="path"/> (absent means a first run: an empty store).</summary>
    public static JsonSettingsStore Open(string path, ILog log, TimeProvider? time = null)
    {
        time ??= TimeProvider.System;
        var loader = new Loader(path, log, time);
        var entries = loader.Load(out var unreadable);
        var store = new JsonSettingsStore(path, log, time, entries, unreadable);
        foreach (var (key, value) in entries)
            if (value.Kind == SettingKind.Unreadable) store.ReportOnce(key, $"Setting '{key}' in {path} cannot be read ({value.Problem}); its default is used.");
        return store;
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingKind.Int, out var v) ? v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SettingKind.Float, out var v) ? v.FloatValue : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        TryGet(key, SettingKind.Bool, out var v) ? v.BoolValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingKind.String, out var v) ? v.StringValue : defaultValue;

    public Color32 GetColor(string key) =>
        TryGet(key, SettingKind.Color, out var v) ? v.ColorValue : ABSENT_COLOR;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetBool(string key, bool value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value) => Set(key, SettingValue.Of(value ?? ""));

    public void SetColor(string key, Color32 value) => Set(key, SettingValue.Of(value));

    public void DeleteKey(string key)
    {
        entries.Remove(key);
        reported.Remove(key);
    }

    /// <summary>
    /// Writes every entry atomically; the file being replaced is kept as the backup first.
    /// A failure is logged and nothing in memory changes.
    /// </summary>
    public void Save()
    {
        if (fileUnreadable)
        {
            log.Error($"Settings not saved: {FilePath} could not be read at start, and saving would overwrite it.");
            return;
        }
        try
        {
            var bytes = SettingsFileFormat.Serialize(entries);
            KeepBackupOfCurrentFile();
            AtomicFile.WriteAllBytes(FilePath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            log.Error($"Settings could not be saved to {FilePath}: {e.Message}. The values stay in memory for this run.");
        }
    }

    private void KeepBackupOfCurrentFile()
    {
        if (!File.Exists(FilePath)) return;
        var current = File.ReadAllBytes(FilePath);
        // Only a file that still parses is worth keeping; a bad backup would hide the good one.
        if (SettingsFileFormat.TryParse(current, out _, out _)) AtomicFile.WriteAllBytes(BackupPath, current);
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        entries[key] = value;
        reported.Remove(key);
    }

    private bool TryGet(string key, SettingKind kind, out SettingValue value)
    {
        if (!entries.TryGetValue(key, out value)) return false;
        if (value.Kind == kind) return true;
        if (value.Kind != SettingKind.Unreadable)
            ReportOnce(key, $"Setting '{key}' holds a {SettingValue.TypeName(value.Kind)} but is read as a {SettingValue.TypeName(kind)}; the default is used.");
        return false;
    }

    private void ReportOnce(string key, string message)
    {
        if (reported.Add(key)) log.Warning(message);
    }

    /// <summary>Reads the file at start and recovers from a damaged one.</summary>
    private sealed class Loader(string path, ILog log, TimeProvider time)
    {
        public OrderedDictionary<string, SettingValue> Load(out bool unreadable)
        {
            unreadable = false;
            var empty = new OrderedDictionary<string, SettingValue>(StringComparer.Ordinal);
            // A missing file is a first run (or a reset by the player): the backup is not brought back.
            if (!File.Exists(path)) return empty;
            if (!TryRead(path, out var bytes))
            {
                unreadable = true;
                return empty;
            }
            if (SettingsFileFormat.TryParse(bytes, out var entries, out var problem)) return entries;

            var aside = MoveAside();
            log.Error($"Settings file {path} is damaged ({problem}); " +
                      (aside != null ? $"it was moved to {aside}." : "it could not be moved aside."));
            return LoadBackup() ?? empty;
        }

        private OrderedDictionary<string, SettingValue>? LoadBackup()
        {
            var backup = path + BACKUP_SUFFIX;
            if (!File.Exists(backup))
            {
                log.Warning("No settings backup exists; starting from defaults.");
                return null;
            }
            if (TryRead(backup, out var bytes) && SettingsFileFormat.TryParse(bytes, out var entries, out var problem))
            {
                log.Warning($"Settings restored from {backup}.");
                return entries;
            }
            log.Error($"Settings backup {backup} cannot be used either; starting from defaults.");
            return null;
        }

        private bool TryRead(string file, out byte[] bytes)
        {
            try
            {
                bytes = File.ReadAllBytes(file);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"Settings file {file} could not be read: {e.Message}");
                bytes = [];
                return false;
            }
        }

        private string? MoveAside()
        {
            var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);
            var target = path + CORRUPT_SUFFIX + stamp;
            for (int n = 1; File.Exists(target); n++) target = path + CORRUPT_SUFFIX + stamp + "-" + n;
            try
            {
                File.Move(path, target);
                return target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"Could not move {path} aside: {e.Message}");
                return null;
            }
        }
    }
}
