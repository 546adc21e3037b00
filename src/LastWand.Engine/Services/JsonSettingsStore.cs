using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Services;

/// <summary>
/// The settings store kept in a user-editable JSON file (<see cref="SettingsFileFormat"/>).
/// Writes are visible at once and reach disk on <see cref="Save"/>. The file can never crash the game:
/// a file that does not parse is moved aside and the backup (or empty defaults) is used; an entry that
/// cannot be read, or is read as another type, gives the reader its default and is logged once.
/// A path that is not an ordinary file, or a file far larger than any settings file, is left untouched: the
/// run starts from defaults and saves nothing over it. Entries the game does not know are kept on save.
/// Main thread only.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    public const string BACKUP_SUFFIX = ".bak";
    public const string CORRUPT_SUFFIX = ".corrupt-";

    /// <summary>A real settings file is a few kilobytes; anything past this is not one and is not read.</summary>
    public const long MAX_FILE_BYTES = 1 << 20;

    private static readonly Color32 ABSENT_COLOR = new(0, 0, 0, 1);

    private readonly OrderedDictionary<string, SettingValue> entries;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly TimeProvider time;

    // Set when the file exists but could not be read: saving would overwrite what the player has.
    // The log said so once at start; saves are skipped quietly after that.
    private readonly bool fileUnreadable;
    private bool backupFailureReported;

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
        if (fileUnreadable) return;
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

    // The backup is a convenience: failing to write it must never keep the player's progress off the disk.
    private void KeepBackupOfCurrentFile()
    {
        try
        {
            if (!File.Exists(FilePath)) return;
            var current = File.ReadAllBytes(FilePath);
            // Only a file that still parses is worth keeping; a bad backup would hide the good one.
            if (SettingsFileFormat.TryParse(current, out _, out _)) AtomicFile.WriteAllBytes(BackupPath, current);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (backupFailureReported) return;
            backupFailureReported = true;
            log.Warning($"The settings backup {BackupPath} could not be written ({e.Message}); the settings are saved without it.");
        }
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
            RemoveLeftoverTemporaryFiles();
            if (FileKind.DescribeIfNotRegular(path) is { } kind)
            {
                Refuse($"is {kind}, not an ordinary file");
                unreadable = true;
                return empty;
            }
            // A missing file is a first run (or a reset by the player): the backup is not brought back.
            if (!File.Exists(path)) return empty;
            if (!TryRead(path, out var bytes, out var why))
            {
                Refuse(why);
                unreadable = true;
                return empty;
            }
            if (SettingsFileFormat.TryParse(bytes, out var entries, out var problem)) return entries;

            var aside = MoveAside();
            log.Error($"Settings file {path} is damaged ({problem}); " +
                      (aside != null ? $"it was moved to {aside}." : "it could not be moved aside."));
            return LoadBackup() ?? empty;
        }

        private void Refuse(string why) =>
            log.Error($"Settings file {path} {why}; it is left as it is, the game starts from defaults and saves nothing over it this run.");

        private void RemoveLeftoverTemporaryFiles()
        {
            var removed = AtomicFile.RemoveLeftovers(path) + AtomicFile.RemoveLeftovers(path + BACKUP_SUFFIX);
            if (removed > 0) log.Info($"Removed {removed} unfinished temporary settings {(removed == 1 ? "file" : "files")} left by an interrupted save.");
        }

        private OrderedDictionary<string, SettingValue>? LoadBackup()
        {
            var backup = path + BACKUP_SUFFIX;
            if (!File.Exists(backup) && !Directory.Exists(backup))
            {
                log.Warning("No settings backup exists; starting from defaults.");
                return null;
            }
            if (FileKind.DescribeIfNotRegular(backup) is { } kind)
            {
                log.Error($"Settings backup {backup} is {kind}, not an ordinary file; starting from defaults.");
                return null;
            }
            if (!TryRead(backup, out var bytes, out var why))
            {
                log.Error($"Settings backup {backup} {why}; starting from defaults.");
                return null;
            }
            if (SettingsFileFormat.TryParse(bytes, out var entries, out _))
            {
                log.Warning($"Settings restored from {backup}.");
                return entries;
            }
            log.Error($"Settings backup {backup} cannot be used either; starting from defaults.");
            return null;
        }

        /// <summary>Reads a whole file of at most <see cref="MAX_FILE_BYTES"/>; false with the reason otherwise.</summary>
        private static bool TryRead(string file, out byte[] bytes, out string why)
        {
            bytes = [];
            try
            {
                using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                var buffer = new MemoryStream();
                // Read one byte past the limit rather than trusting the reported length, which a file being written can outgrow.
                var chunk = new byte[64 * 1024];
                int n;
                while ((n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, MAX_FILE_BYTES + 1 - buffer.Length))) > 0)
                {
                    buffer.Write(chunk, 0, n);
                    if (buffer.Length > MAX_FILE_BYTES)
                    {
                        why = $"is larger than {MAX_FILE_BYTES >> 20} MiB, far more than any settings file";
                        return false;
                    }
                }
                bytes = buffer.ToArray();
                why = "";
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                why = $"could not be read ({e.Message})";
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
