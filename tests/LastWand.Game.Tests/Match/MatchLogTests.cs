/*
 * Checks the match log, which turns match events into one JSON object per line and hands them to a
 * stream in pieces. The first test plays a short match and reads the lines back, the second pushes
 * enough events to force a write before the end, and the third compares a match logged to a
 * working stream with one whose stream runs full. A log holds lines back until it has enough of
 * them, so each test flushes or disposes it before reading the whole text.
 */
using System.Text;
using System.Text.Json;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests.Match;

public class MatchLogTests
{
    [Fact]
    public void EveryMatchEventIsOneJsonLineWithItsTimeAndFigures()
    {
        var stream = new MemoryStream();
        var log = new MatchLog(stream);
        using (var m = new MatchWorld(MatchWorld.TWO_SPAWNS, 1, observer: log))
        {
            m.StartPlay();
            m.Rivals[0].DieBy(DeathCauses.Wand(2), PlayerKinds.HERO);
            // Gives the queued replacement time to spawn before the hero's death ends the match.
            m.T.Host.Step(3);
            m.Hero.Die();
        }
        log.Flush();
        var lines = Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement).ToList();
        string Event(JsonElement e) => e.GetProperty("event").GetString()!;

        var frames = lines.Select(l => l.GetProperty("frame").GetInt32()).ToList();
        // Equal neighbours are allowed, as several events can fall in one frame; only a step
        // backwards fails.
        Assert.Equal(frames.OrderBy(f => f), frames);
        Assert.Equal(new[] { "Waiting", "PreActive", "Active", "End" },
            lines.Where(l => Event(l) == "state").Select(l => l.GetProperty("state").GetString()));
        var spawns = lines.Where(l => Event(l) == "spawn").ToList();
        // The first wave of size 1 is 150 players, the hero among them; the one rival death adds
        // the single replacement.
        Assert.Equal(150, spawns.Count(s => !s.GetProperty("replacement").GetBoolean()));
        Assert.Single(spawns, s => s.GetProperty("kind").GetString() == "hero");
        Assert.Single(spawns, s => s.GetProperty("replacement").GetBoolean());

        var deaths = lines.Where(l => Event(l) == "death")
            .Select(d => (d.GetProperty("victim").GetString(), d.GetProperty("cause").GetString(), d.GetProperty("killer").GetString())).ToList();
        Assert.Equal(new (string?, string?, string?)[] { ("rival", "wand-2", "hero"), ("hero", "rival-blow", "rival") }, deaths);
        Assert.All(lines.Where(l => Event(l) == "death"), d => Assert.True(d.TryGetProperty("x", out _) && d.TryGetProperty("y", out _)));
        var remainders = lines.Where(l => Event(l) == "remainder").Select(l => l.GetProperty("remainder").GetInt32()).ToList();
        Assert.Equal(850, remainders[0]);
        // The first remainder is 1000 - 150 = 850, and one rival death takes 1 to 3 from it.
        Assert.InRange(850 - remainders[1], 1, 3);
        var counter = lines.Last(l => Event(l) == "counter");
        // 150 players lose a rival, gain its replacement and lose the hero, which leaves 149. With
        // a remainder of 848 the last counter reads 997/1000.
        Assert.Equal($"{149 + remainders[1]}/1000", counter.GetProperty("text").GetString());
        // The rival's body is the one recorded; the hero's death writes no such line.
        Assert.Equal(1, lines.Single(l => Event(l) == "bodies").GetProperty("count").GetInt32());
        Assert.Equal("defeat", lines.Single(l => Event(l) == "end").GetProperty("result").GetString());
        Assert.True(lines[0].GetProperty("time").GetDouble() > 0);
    }

    [Fact]
    public void ALongMatchGoesToTheStreamInPiecesAndNothingIsLostAtTheEnd()
    {
        var stream = new MemoryStream();
        var log = new MatchLog(stream, () => null);
        for (int i = 0; i < 5000; i++) log.OnDeadBodies(i);
        // Part of the log must have reached the stream while the match was still going, before
        // Dispose writes the rest.
        Assert.True(stream.Length >= MatchLog.FLUSH_BYTES);
        log.Dispose();
        // ToArray works on a MemoryStream even after it has been closed.
        var text = Encoding.UTF8.GetString(stream.ToArray());
        Assert.Equal(5000, text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.EndsWith("\"count\":4999}\n", text);
    }

    /// <summary>
    /// The room is the number of bytes the stream takes before it fails, so the rows cover failure
    /// at once, inside the first piece and inside a later one.
    /// </summary>
    [Theory]
    [InlineData(0)] // a device or disk that takes nothing
    [InlineData(100)] // full in the middle of the first piece
    [InlineData(MatchLog.FLUSH_BYTES + 300)] // full after the first piece went through
    public void ALogThatCannotBeWrittenLeavesTheMatchAsItIsWarnsOnceAndKeepsWholeLines(int room)
    {
        var (plain, _) = PlayToTheHeroDeath(new MemoryStream());
        var full = new FullDiskStream(room);
        var (broken, warnings) = PlayToTheHeroDeath(full);

        Assert.Contains("Fail:", plain.Item2, StringComparison.Ordinal);
        // Both sides are tuples of a state and a joined string, so this compares by value: a
        // failing log may change neither the outcome nor the statistics events.
        Assert.Equal(plain, broken);
        Assert.Single(warnings);
        Assert.Contains("could not be written (No space left on device)", warnings[0], StringComparison.Ordinal);
        var text = Encoding.UTF8.GetString(full.ToArray());
        // A piece that fits only partly must not leave a broken last line; an empty file is
        // accepted.
        Assert.True(text.Length == 0 || text.EndsWith('\n'), "the file ends mid-line");
        Assert.All(text.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => JsonDocument.Parse(l));
    }

    // Plays a match with many spawns to its decision; what the game made of it, and the warnings it logged.
    private static ((GameState, string), string[]) PlayToTheHeroDeath(Stream stream)
    {
        var log = new MatchLog(stream);
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, 1, observer: log);
        m.StartPlay();
        for (int i = 0; i < 2000; i++) log.OnDeadBodies(i); // well past one piece of the log before the end
        m.Hero.Die();
        m.T.Host.Step(3);
        // Disposed before the warnings are read, so that a failure in the last write is counted
        // too.
        log.Dispose();
        var events = string.Join(",", m.T.Statistics.Events.Select(e => e.Status + ":" + e.A + "/" + e.B + "/" + e.C));
        return ((m.State, events), m.T.Log.Lines.Where(l => l.StartsWith("warning:", StringComparison.Ordinal)).ToArray());
    }
}
