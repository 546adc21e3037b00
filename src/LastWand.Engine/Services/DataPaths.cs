using System.Collections;

namespace LastWand.Engine.Services;

/// <summary>
/// Where the game keeps its three files: settings under the configuration folder, statistics under the
/// data folder and the log under the state folder. <c>--data-dir</c> puts all three in one folder;
/// otherwise the XDG base-directory variables decide, with their usual defaults under the home folder.
/// Folders are created only when a file is first written.
/// </summary>
public sealed class DataPaths
{
    public const string SETTINGS_FILE_NAME = "settings.json";
    public const string STATISTICS_FILE_NAME = "statistics.jsonl";
    public const string LOG_FILE_NAME = "lastwand.log";

    private const string APP_FOLDER = "lastwand";

    public DataPaths(string configDirectory, string dataDirectory, string stateDirectory)
    {
        ConfigDirectory = configDirectory;
        DataDirectory = dataDirectory;
        StateDirectory = stateDirectory;
    }

    public string ConfigDirectory { get; }

    public string DataDirectory { get; }

    public string StateDirectory { get; }

    public string SettingsFile => Path.Combine(ConfigDirectory, SETTINGS_FILE_NAME);

    public string StatisticsFile => Path.Combine(DataDirectory, STATISTICS_FILE_NAME);

    public string LogFile => Path.Combine(StateDirectory, LOG_FILE_NAME);

    /// <summary>All three files in <paramref name="directory"/> (the <c>--data-dir</c> case, and tests).</summary>
    public static DataPaths InDirectory(string directory)
    {
        var full = Path.GetFullPath(directory);
        return new DataPaths(full, full, full);
    }

    /// <summary>Resolves against this process's environment.</summary>
    public static DataPaths FromEnvironment(string? dataDirectory = null) =>
        Resolve(dataDirectory, ReadProcessEnvironment());

    /// <summary>
    /// Resolves from <paramref name="dataDirectory"/> when given, else from <paramref name="environment"/>.
    /// An XDG variable that is empty or not an absolute path is ignored, as the base-directory rules require.
    /// </summary>
    public static DataPaths Resolve(string? dataDirectory, IReadOnlyDictionary<string, string> environment)
    {
        if (!string.IsNullOrWhiteSpace(dataDirectory)) return InDirectory(dataDirectory);
        var home = HomeDirectory(environment);
        return new DataPaths(
            BaseDirectory(environment, "XDG_CONFIG_HOME", home, ".config"),
            BaseDirectory(environment, "XDG_DATA_HOME", home, Path.Combine(".local", "share")),
            BaseDirectory(environment, "XDG_STATE_HOME", home, Path.Combine(".local", "state")));
    }

    /// <summary>Creates the folder that holds <paramref name="filePath"/> when it is missing (private to the user on Unix).</summary>
    public static void EnsureDirectoryFor(string filePath)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(filePath));
        if (string.IsNullOrEmpty(directory) || Directory.Exists(directory)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(directory);
        else Directory.CreateDirectory(directory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static string BaseDirectory(IReadOnlyDictionary<string, string> environment, string variable, string home, string fallback)
    {
        if (environment.TryGetValue(variable, out var value) && !string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value))
            return Path.Combine(Path.GetFullPath(value), APP_FOLDER);
        return Path.Combine(home, fallback, APP_FOLDER);
    }

    private static string HomeDirectory(IReadOnlyDictionary<string, string> environment)
    {
        if (environment.TryGetValue("HOME", out var home) && !string.IsNullOrWhiteSpace(home)) return Path.GetFullPath(home);
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(profile) ? Directory.GetCurrentDirectory() : profile;
    }

    private static Dictionary<string, string> ReadProcessEnvironment()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
            if (entry.Key is string key && entry.Value is string value) result[key] = value;
        return result;
    }
}
