/*
 * Plays a short real match, damages its state in one way at a time and checks that
 * MatchConsistency names the damage. PlayingMatch hands back the running world with the tally that
 * observed it, and both go into the check. A second test puts a settings file on disk through the
 * states missing, valid and cut short.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Engine.Services;
using LastWand.Game.Content;
using LastWand.Game.Match;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Simulation;

namespace LastWand.Game.Tests.Simulation;

public sealed class MatchConsistencyTests
{
    private static (World World, MatchTally Tally) PlayingMatch()
    {
        GameContent.Prepare(new CountingLog());
        var settings = new InMemorySettingsStore();
        MatchSetup.Choose(settings, size: 1, vip: false);
        var world = MatchSetup.CreateWorld(4, GameScenes.CreateRegistry(), new CountingLog(), settings, new QuietStatistics());
        var tally = new MatchTally(world);
        // Registered before the match starts, so that the tally observes it from the beginning.
        world.SetService<IMatchObserver>(tally);
        MatchSetup.Start(world);
        new HeadlessHost(world, recordAudio: false).StepSeconds(8f);
        return (world, tally);
    }

    /// <summary>
    /// The second value is a fragment of the expected message; null marks the undamaged match,
    /// which must give no problems at all.
    /// </summary>
    public static TheoryData<string, string?> Faults => new()
    {
        { "none", null },
        { "a live rival left out of the players list", "missing from the players list" },
        { "a dead rival kept in it", "still in the players list" },
        { "a counter that miscounts", "the counter shows" },
        { "a destroyed object in the draw order", "a destroyed object in the draw-order list" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AMatchThatNoLongerHoldsTogetherIsNamed(string fault, string? expected)
    {
        var (world, tally) = PlayingMatch();
        using var scope = world.Enter();
        var match = VedivEdudizevGameMode.Instance!;
        var rival = match.players.First(p => p.GetComponent<RivalSI>() != null);
        switch (fault)
        {
            case "a live rival left out of the players list": match.players.Remove(rival); break;
            // Only the flag is set, without playing out a death, so the rival stays in the players
            // list and the two disagree.
            case "a dead rival kept in it": rival.GetComponent<RivalSI>()!.isDied = true; break;
            case "a counter that miscounts": match.gameUI!.UpdatePlayersCounter("1/1000"); break;
            case "a destroyed object in the draw order": EngineObject.DestroyImmediate(match.players.Last()); break;
        }

        var problems = MatchConsistency.Check(world, tally);

        // An undamaged match must be free of problems, while a damaged one need only include the
        // expected message, since one fault may upset several checks.
        if (expected == null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void ASettingsFileIsJudgedByTheGamesOwnReader()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lastwand-consistency-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, "settings.json");
            Assert.Equal("the settings file is missing", MatchConsistency.SettingsFile(path));

            var store = JsonSettingsStore.Open(path, new MemoryLog());
            store.SetInt("CurrentGameModeSubIndex", 2);
            store.Save();
            Assert.Null(MatchConsistency.SettingsFile(path));

            // The two closing braces are left off, as in a file whose writing was cut short.
            File.WriteAllText(path, "{\"CurrentGameModeSubIndex\": {\"type\": \"int\", \"value\": 2");
            Assert.StartsWith("the settings file does not parse", MatchConsistency.SettingsFile(path), StringComparison.Ordinal);
            // Judging the damaged file must leave it in place under its own name, with no copy set
            // aside beside it.
            Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
