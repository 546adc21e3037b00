using System.Globalization;
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Match;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Presentation;

namespace LastWand.Game.Simulation;

/// <summary>
/// Checks that a world's state still holds together after play: the match on the arena (if any) and the
/// settings file. Each check returns the problems it found, in words.
/// </summary>
public static class MatchConsistency
{
    /// <summary>
    /// Every live player is in the players list and every entry of it lives, the draw-order list holds no destroyed
    /// object, and the counter shows the live players plus the remainder (less the replacements spawned since it
    /// was last written, which it does not count until the next death). The dead-body list may keep bodies that
    /// sank and were destroyed: the match drops those when the body limit reaches them.
    /// </summary>
    public static List<string> Check(World world, MatchTally? tally)
    {
        var problems = new List<string>();
        using var scope = world.Enter();
        var mode = VedivEdudizevGameMode.Instance;
        if (mode == null) return problems;

        var listed = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        foreach (var player in mode.players)
        {
            if (!player.Exists()) problems.Add("a destroyed object in the players list");
            else if (player.GetComponent<PlayerSI>() is { isDied: true }) problems.Add($"dead player '{player.name}' still in the players list");
            else if (!listed.Add(player)) problems.Add($"'{player.name}' twice in the players list");
        }
        foreach (var combatant in world.FindAll<PlayerSI>())
            if (!combatant.isDied && !listed.Contains(combatant.GameObject))
                problems.Add($"live player '{combatant.GameObject.name}' missing from the players list");

        if (SpriteRendererOrderSystem.I is { } order)
            foreach (var t in order.objects)
                if (t == null || !t.GameObject.Exists()) problems.Add("a destroyed object in the draw-order list");

        if (tally?.CounterText != null && mode.gameUI.Exists() && mode.gameUI!.playersCounter.Exists())
        {
            var text = mode.gameUI.playersCounter!.text;
            var slash = text.IndexOf('/', StringComparison.Ordinal);
            if (slash < 0 || !int.TryParse(text.AsSpan(0, slash), NumberStyles.None, CultureInfo.InvariantCulture, out var shown))
                problems.Add($"the players counter reads \"{text}\"");
            else
            {
                var expected = mode.players.Count + mode.remainingToSpawnPlayersCount - tally.ReplacementsSinceCounter;
                if (shown != expected)
                    problems.Add($"the counter shows {shown} but {mode.players.Count} live players and a remainder of {mode.remainingToSpawnPlayersCount} make {expected}");
            }
        }
        return problems;
    }

    /// <summary>
    /// Whether the settings file parses, or what is wrong with it. A copy is opened the way the game opens the
    /// file, so the game's own reader judges it and the original is left as it was.
    /// </summary>
    public static string? SettingsFile(string path)
    {
        if (!File.Exists(path)) return "the settings file is missing";
        var copy = Path.Combine(Path.GetDirectoryName(path)!, "settings-check-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            File.Copy(path, copy);
            var log = new MemoryLog();
            JsonSettingsStore.Open(copy, log);
            var complaint = log.Lines.FirstOrDefault(l => l.StartsWith("error: ", StringComparison.Ordinal));
            return complaint == null ? null : "the settings file does not parse: " + complaint["error: ".Length..];
        }
        finally
        {
            foreach (var leftover in Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(copy) + "*")) File.Delete(leftover);
            if (File.Exists(copy)) File.Delete(copy);
        }
    }
}
