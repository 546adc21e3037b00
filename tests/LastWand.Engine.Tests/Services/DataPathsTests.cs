using LastWand.Engine.Services;

namespace LastWand.Engine.Tests.Services;

public class DataPathsTests
{
    public static TheoryData<string, string?, Dictionary<string, string>, string, string, string> Cases => new()
    {
        { "defaults under home", null, new() { ["HOME"] = "/home/ann" },
            "/home/ann/.config/lastwand", "/home/ann/.local/share/lastwand", "/home/ann/.local/state/lastwand" },
        { "XDG variables", null, new() { ["HOME"] = "/home/ann", ["XDG_CONFIG_HOME"] = "/cfg", ["XDG_DATA_HOME"] = "/data", ["XDG_STATE_HOME"] = "/state" },
            "/cfg/lastwand", "/data/lastwand", "/state/lastwand" },
        { "empty and relative XDG values ignored", null, new() { ["HOME"] = "/home/ann", ["XDG_CONFIG_HOME"] = "", ["XDG_DATA_HOME"] = "relative/dir" },
            "/home/ann/.config/lastwand", "/home/ann/.local/share/lastwand", "/home/ann/.local/state/lastwand" },
        { "data dir wins", "/tmp/run1", new() { ["HOME"] = "/home/ann", ["XDG_CONFIG_HOME"] = "/cfg" },
            "/tmp/run1", "/tmp/run1", "/tmp/run1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FoldersComeFromTheDataDirOrTheEnvironment(string label, string? dataDir, Dictionary<string, string> env,
        string config, string data, string state)
    {
        var paths = DataPaths.Resolve(dataDir, env);

        Assert.True(config == paths.ConfigDirectory, label);
        Assert.Equal(data, paths.DataDirectory);
        Assert.Equal(state, paths.StateDirectory);
        Assert.Equal(Path.Combine(config, "settings.json"), paths.SettingsFile);
        Assert.Equal(Path.Combine(data, "statistics.jsonl"), paths.StatisticsFile);
        Assert.Equal(Path.Combine(state, "lastwand.log"), paths.LogFile);
    }

    [Fact]
    public void FoldersAreCreatedOnFirstWriteOnly()
    {
        using var folder = new TempFolder();
        var paths = DataPaths.Resolve(null, new Dictionary<string, string> { ["HOME"] = folder.Path });
        var services = PlatformServices.Create(paths, new MemoryLog());
        Assert.False(Directory.Exists(paths.ConfigDirectory));

        services.Settings.SetInt("FirstLaunch", 0);
        services.Settings.Save();
        services.Statistics.Initialize();
        services.Statistics.Progression(ProgressionStatus.Start, "a", "b", "c");

        Assert.True(File.Exists(Path.Combine(folder.Path, ".config", "lastwand", "settings.json")));
        Assert.True(File.Exists(Path.Combine(folder.Path, ".local", "share", "lastwand", "statistics.jsonl")));
    }
}
