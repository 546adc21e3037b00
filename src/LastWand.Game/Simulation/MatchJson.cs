/*
 * Turns one match result and the run's plan into a single JSON object with a line feed after it,
 * in a fixed field order.
 */
using System.Buffers;
using System.Text.Json;

namespace LastWand.Game.Simulation;

/// <summary>Writes the matches of a run as JSON lines, one object per match in match order.</summary>
public static class MatchJson
{
    /// <summary>One match as a UTF-8 line, line break included.</summary>
    public static ReadOnlyMemory<byte> Line(MatchResult m, SimulationPlan plan)
    {
        var buffer = new ArrayBufferWriter<byte>(512);
        // Disposing the writer flushes its pending bytes into the buffer, so this block has to
        // close before the line feed is appended.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("match", m.Index);
            json.WriteNumber("seed", m.Seed);
            json.WriteString("size", SimulationPlan.SizeName(plan.Size));
            json.WriteBoolean("vip", plan.Vip);
            json.WriteString("outcome", m.Outcome.Key());
            // The float is rounded as a double, so 0.1f is written as 0.1 without its widened
            // digits.
            json.WriteNumber("length", Math.Round(m.Length, 3));
            json.WriteNumber("frames", m.Frames);
            Counts(json, "kills", m.Kills);
            Counts(json, "pickups", m.Pickups);
            json.WriteNumber("exceptions", m.Exceptions);
            json.WriteNumber("inconsistencies", m.Inconsistencies.Count);
            json.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.WrittenMemory;
    }

    private static void Counts(Utf8JsonWriter json, string name, IReadOnlyDictionary<string, int> counts)
    {
        json.WriteStartObject(name);
        // Sorting by ordinal key makes the text independent of the dictionary's own order and of
        // the culture.
        foreach (var (key, n) in counts.OrderBy(c => c.Key, StringComparer.Ordinal)) json.WriteNumber(key, n);
        json.WriteEndObject();
    }
}
