/*
 * Checks that closing a RunSession writes settings still unsaved to settings.json in its data
 * directory, a temporary folder that Dispose deletes after the test.
 */
using LastWand.Desktop.CommandLine;
using LastWand.Desktop.Hosting;
using LastWand.Engine.Core;
using LastWand.Engine.Services;

namespace LastWand.Desktop.Tests;

public sealed class RunSessionTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lastwand-session-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void EndingTheRunSavesWhatTheGameLeftUnsaved()
    {
        // The block must end before the file is read: no Save is called here, so disposing the
        // session has to write it.
        using (var session = RunSession.Open(new LaunchOptions { Scene = "Main", DataDir = folder.FullName }, new SceneRegistry(), 640, 480))
            session.World.GetService<ISettingsStore>().SetInt("NumberOfGamesPlayed", 7);

        var saved = JsonSettingsStore.Open(Path.Combine(folder.FullName, "settings.json"), new MemoryLog());
        Assert.Equal(7, saved.GetInt("NumberOfGamesPlayed"));
    }
}
