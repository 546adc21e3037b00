/*
 * Checks the hero's result at three levels: a whole simulated match, the stored records, and the
 * text on the end screen. The match test rebuilds place, kills and time from the logged events and
 * compares them with the end event and the settings. The record tests call MatchRecords.Keep and
 * Read directly on a settings store, where each Keep builds on what earlier ones left, so the
 * order of calls matters.
 */
using System.Text.Json;
using LastWand.Engine.Services;
using LastWand.Game.Bot;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Presentation;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests.Match;

/// <summary>How the hero did: the end event's figures against the match's own log, the records and the end screen's lines.</summary>
public class HeroResultTests
{
    /// <summary>
    /// The outcome hangs on size and seed: the bot is expected to win the first match, and the hero
    /// without a bot to lose the second. A change in how random numbers are drawn can turn either.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 1, 2)]
    public void TheEndEventsPlaceKillsAndTimeAgreeWithTheLogAndTheRecordsAreKept(bool bot, int size, int seed)
    {
        var stream = new MemoryStream();
        var log = new MatchLog(stream);
        using var scene = new MatchScene(size, seed: seed, observer: log);
        if (bot) HeroBot.Attach(scene.T.World);
        Assert.True(scene.T.Host.StepUntil(() => scene.State == GameState.End, 60 * 300), "the match was not decided");
        // The counter event that follows the end event is needed below, so the match runs two
        // frames more before the log is flushed and read.
        scene.T.Host.Step(2);
        log.Flush();

        var events = System.Text.Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement).ToList();
        int endAt = events.FindIndex(e => e.GetProperty("event").GetString() == "end");
        var end = events[endAt];
        var active = events.Single(e => e.GetProperty("event").GetString() == "state" && e.GetProperty("state").GetString() == "Active");
        // Deaths are counted up to the end event, so later ones do not add to the hero's kills.
        int heroKills = events.Take(endAt).Count(e => e.GetProperty("event").GetString() == "death"
            && e.GetProperty("killer").ValueKind == JsonValueKind.String && e.GetProperty("killer").GetString() == "hero");
        bool victory = end.GetProperty("result").GetString() == "victory";
        // The counter refreshed right after the deciding death no longer counts the fallen hero.
        var after = events.Skip(endAt).First(e => e.GetProperty("event").GetString() == "counter").GetProperty("text").GetString()!;
        // For a loss the place is the number still alive plus one: a counter starting with 37
        // means the hero came 38th.
        int place = victory ? 1 : int.Parse(after.Split('/')[0]) + 1;

        Assert.Equal(bot, victory);
        Assert.Equal(place, end.GetProperty("place").GetInt32());
        Assert.Equal(heroKills, end.GetProperty("kills").GetInt32());
        // Survival is measured from the moment the match turns Active, not from its start, and
        // compared to two decimals.
        Assert.Equal(end.GetProperty("time").GetSingle() - active.GetProperty("time").GetSingle(), end.GetProperty("survived").GetSingle(), 2);

        var name = MatchSize.ALL[size].name;
        var settings = scene.T.Settings;
        Assert.Equal(place, settings.GetInt(OPN.BestPlace(name)));
        Assert.Equal(heroKills, settings.GetInt(OPN.MostKills(name)));
        Assert.Equal(victory ? 1 : 0, settings.GetInt(OPN.Victories(name)));
        // A lost match must leave no fastest-victory key at all.
        Assert.Equal(victory, settings.HasKey(OPN.FastestVictory(name)));
    }

    private static HeroResult Won(int kills, float seconds) => new(true, 1, 1000, kills, seconds);

    private static HeroResult Lost(int place, int kills, float seconds) => new(false, place, 1000, kills, seconds);

    [Fact]
    public void RecordsAreSetBeatenAndKeptAcrossARestart()
    {
        var folder = Directory.CreateTempSubdirectory("lastwand-records-");
        try
        {
            var path = Path.Combine(folder.FullName, "settings.json");
            var store = JsonSettingsStore.Open(path, new MemoryLog());
            // The flags stand for place, kills and victory time. A first loss sets place and
            // kills, but a loss has no victory time to record.
            Assert.Equal(new RecordsSet(true, true, false), MatchRecords.Keep(store, "1K_Players", Lost(40, 3, 50f)));
            // Place 41 is worse than 40 and 2 kills fewer than 3, so nothing is set; the longer
            // survival does not count.
            Assert.Equal(new RecordsSet(false, false, false), MatchRecords.Keep(store, "1K_Players", Lost(41, 2, 80f)));
            Assert.Equal(new RecordsSet(true, true, true), MatchRecords.Keep(store, "1K_Players", Won(9, 200f)));
            // Equalling first place is no new record and 4 kills fall short of 9, but 150 seconds
            // beats 200.
            Assert.Equal(new RecordsSet(false, false, true), MatchRecords.Keep(store, "1K_Players", Won(4, 150f)));

            // A second store opened on the same path has to find the records in the file.
            var reopened = JsonSettingsStore.Open(path, new MemoryLog());
            Assert.Equal(new MatchRecords(1, 9, 150f, 2), MatchRecords.Read(reopened, "1K_Players", 1000));
            // Each size keeps its own.
            Assert.Equal(new MatchRecords(null, null, null, 0), MatchRecords.Read(reopened, "100_Players", 100));
        }
        finally
        {
            // Runs even when an assertion fails, so the temporary folder does not stay behind.
            folder.Delete(true);
        }
    }

    [Fact]
    public void AFirstMatchWithoutKillsSetsNoKillRecord()
    {
        var store = new MemorySettingsStore();
        Assert.Equal(new RecordsSet(true, false, false), MatchRecords.Keep(store, "100_Players", Lost(12, 0, 30f)));
        // Zero kills are stored without being announced as a record; the default of -1 shows that
        // the key exists.
        Assert.Equal(0, store.GetInt(OPN.MostKills("100_Players"), -1));
    }

    [Theory]
    [InlineData("int", 0, 5)]
    [InlineData("int", 1001, 5)]
    [InlineData("int", -3, 5)]
    [InlineData("string", 0, 5)]
    [InlineData("float", float.NaN, 5)]
    [InlineData("float", -2f, 5)]
    [InlineData("float", float.PositiveInfinity, 5)]
    public void ADamagedOrOutOfRangeRecordReadsAsNone(string type, float value, int kills)
    {
        var store = new MemorySettingsStore();
        const string size = "1K_Players";
        switch (type)
        {
            case "int":
                store.SetInt(OPN.BestPlace(size), (int)value);
                // Taking 5000 off makes the kill count negative for each integer case: 1001
                // becomes -3999. The place itself is out of range at 0, 1001 and -3, as valid
                // places run from 1 to 1000.
                store.SetInt(OPN.MostKills(size), (int)value - 5000);
                store.SetInt(OPN.Victories(size), -1);
                break;
            case "string":
                // Text is stored where numbers are expected, and reading must give no record
                // instead of failing.
                store.SetString(OPN.BestPlace(size), "first");
                store.SetString(OPN.MostKills(size), "lots");
                store.SetString(OPN.FastestVictory(size), "quick");
                break;
            default:
                store.SetFloat(OPN.FastestVictory(size), value);
                break;
        }
        var read = MatchRecords.Read(store, size, 1000);
        // The unreadable figures come back as null, but the number of victories falls back to 0.
        Assert.Equal(new MatchRecords(null, null, null, 0), read);
        // A damaged record is replaced by the next result, which counts as set.
        Assert.Equal(new RecordsSet(true, true, true), MatchRecords.Keep(store, size, Won(kills, 99f)));
        // The damaged victory count of -1 was taken as 0, so one win makes it 1.
        Assert.Equal(new MatchRecords(1, kills, 99f, 1), MatchRecords.Read(store, size, 1000));
    }

    /// <summary>
    /// Seconds are cut, not rounded, so 61.9 reads 1:01. Hours appear once needed: 3725 seconds are
    /// 1 hour, 2 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1000000, 12, 61.9f, "#1 of 1,000,000", "12", "WON IN", "1:01")]
    [InlineData(false, 3456, 1000000, 0, 5f, "#3,456 of 1,000,000", "0", "SURVIVED", "0:05")]
    [InlineData(false, 37, 100, 1, 3725f, "#37 of 100", "1", "SURVIVED", "1:02:05")]
    public void TheEndScreenLinesWriteThePlaceKillsAndTime(bool victory, int place, int of, int kills, float seconds, string placeText, string killsText,
        string timeLabel, string timeText)
    {
        // The kill record alone is set, so the middle line alone must carry the mark.
        var lines = EndScreenLines.Of(new HeroResult(victory, place, of, kills, seconds), new RecordsSet(false, true, false));
        Assert.Equal(new[]
        {
            new ResultLine(EndScreenLines.PLACE, placeText, false),
            new ResultLine(EndScreenLines.KILLS, killsText, true),
            new ResultLine(timeLabel, timeText, false),
        }, lines);
    }
}
