/*
 * Opens real run sessions on a temporary data folder and, once they are disposed, reads back the
 * files they left. One test looks at the settings store, the other at the log.
 */
using LastWand.Desktop.CommandLine;
using LastWand.Desktop.Hosting;
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Flow;

namespace LastWand.Desktop.Tests;

public sealed class RunSessionTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lastwand-session-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void EndingTheRunSavesWhatTheGameLeftUnsaved()
    {
        // Nothing saves explicitly; the session is disposed at the end of this statement, before
        // the file is read below.
        using (var session = RunSession.Open(new LaunchOptions { Scene = "Main", DataDir = folder.FullName }, new SceneRegistry(), 640, 480))
            session.World.GetService<ISettingsStore>().SetInt("NumberOfGamesPlayed", 7);

        var saved = JsonSettingsStore.Open(Path.Combine(folder.FullName, "settings.json"), new MemoryLog());
        Assert.Equal(7, saved.GetInt("NumberOfGamesPlayed"));
    }

    [Fact]
    public void TheLogOfEveryRunBeginsWithTheGameAndItsVersion()
    {
        for (int run = 0; run < 2; run++)
        {
            // Disposed at the end of each pass, so the second run opens the log after the first
            // has let go of it.
            using var session = RunSession.Open(new LaunchOptions { Scene = "Main", DataDir = folder.FullName }, new SceneRegistry(), 640, 480);
            session.Log.Info("something the run did");
        }
        var lines = File.ReadAllLines(Path.Combine(folder.FullName, "lastwand.log"));
        var starts = lines.Select((line, i) => (line, i)).Where(l => l.line.Contains($"INFO  {GameVersion.Title} (", StringComparison.Ordinal)).Select(l => l.i).ToList();
        // Two starts in one file show that the second run adds to the log instead of replacing it.
        Assert.Equal(2, starts.Count);
        Assert.Equal(0, starts[0]);
    }
}
