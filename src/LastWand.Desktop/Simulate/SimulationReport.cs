/*
 * Turns simulation results into text for the console: one line per match, a table for the whole
 * run and a one-line summary. The two line builders return plain strings, while the table builder
 * returns a Spectre.Console table that the caller still has to print. Nothing here runs a match or
 * keeps state between calls; the figures come from the summary and plan passed in, and only
 * averages and shares are worked out here. Table rows with a numeric total mostly go through one
 * helper, which also decides whether a label is read as markup.
 */
using System.Globalization;
using LastWand.Game.Match;
using LastWand.Game.Simulation;
using Spectre.Console;

namespace LastWand.Desktop.Simulate;

/// <summary>Shows a run: one line per match, the table of the whole run and its closing line.</summary>
public static class SimulationReport
{
    /// <summary>
    /// Passed to the number formatting so that the output reads the same on every machine, such as
    /// "84.2" where the local culture would write "84,2".
    /// </summary>
    private static readonly CultureInfo INVARIANT = CultureInfo.InvariantCulture;

    /// <summary>Kill causes in the order the table shows them.</summary>
    private static readonly IReadOnlyList<(string Cause, string Label)> KILL_SOURCES = new[]
    {
        (DeathCauses.RIVAL_BLOW, "rivals' blows"),
        (DeathCauses.KILL_BUTTON, "kill button"),
        (DeathCauses.AREA_KILL, "area kill"),
        (DeathCauses.Wand(0), "wand 0"),
        (DeathCauses.Wand(1), "wand 1"),
        (DeathCauses.Wand(2), "wand 2"),
        (DeathCauses.Wand(3), "wand 3"),
        (DeathCauses.Floor(0), "floor: lava"),
        (DeathCauses.Floor(1), "floor: water splash"),
        (DeathCauses.Floor(2), "floor: explosion"),
        (DeathCauses.Floor(3), "floor: acid"),
    };

    /// <summary>"match 3/40, seed 3: won in 84.2 s".</summary>
    public static string MatchLine(MatchResult m, int total)
    {
        // Index counts from zero, so index 2 of 40 matches prints as "match 3/40".
        var line = string.Create(INVARIANT, $"match {m.Index + 1}/{total}, seed {m.Seed}: {m.Outcome.Name()} ");
        line += m.Outcome switch
        {
            MatchOutcome.CutOff => string.Create(INVARIANT, $"at {m.Length:0.0} s, still undecided"),
            MatchOutcome.Failed => string.Create(INVARIANT, $"at {m.Length:0.0} s: {m.FirstException}"),
            _ => string.Create(INVARIANT, $"in {m.Length:0.0} s"),
        };
        if (m.Exceptions > 0) line += string.Create(INVARIANT, $" ({m.Exceptions} exceptions logged)");
        // Repeated problems are shown once and at most three different ones are added, which keeps
        // a badly broken match on a readable line.
        foreach (var problem in m.Inconsistencies.Distinct().Take(3)) line += "; " + problem;
        return line;
    }

    /// <summary>The closing line: "simulate: N matches, W won, L lost, median length T s, F frames/s".</summary>
    public static string LastLine(SimulationSummary s) =>
        string.Create(INVARIANT, $"simulate: {s.Matches.Count} matches, {s.Won} won, {s.Lost} lost, median length {s.MedianLength:0.0} s, {s.FramesPerSecond:0} frames/s");

    public static Table Table(SimulationSummary s, SimulationPlan plan)
    {
        var table = new Table().Border(TableBorder.Rounded)
            .Title(string.Create(INVARIANT, $"{SimulationPlan.SizeName(plan.Size)}, extra abilities {(plan.Vip ? "on" : "off")}, seeds {plan.Seed} to {plan.SeedOf(s.Matches.Count - 1)}"));
        table.AddColumn("");
        table.AddColumn(new TableColumn("total").RightAligned());
        table.AddColumn(new TableColumn("per match").RightAligned());
        // At least 1, so a run without matches shows shares of 0% instead of dividing by zero.
        var n = Math.Max(1, s.Matches.Count);

        Row(table, "matches", s.Matches.Count, null);
        Row(table, "won", s.Won, Share(s.Won, n));
        Row(table, "lost to rivals", s.LostToRivals, Share(s.LostToRivals, n));
        Row(table, "lost to the floor", s.LostToFloor, Share(s.LostToFloor, n));
        Row(table, string.Create(INVARIANT, $"cut off at {plan.TimeLimit:0} s"), s.CutOff, Share(s.CutOff, n));
        if (s.Failed > 0) Row(table, "[red]failed[/]", s.Failed, Share(s.Failed, n));
        table.AddEmptyRow();
        table.AddRow("length, median", Seconds(s.MedianLength), "");
        table.AddRow("length, 10th percentile", Seconds(s.Length10), "");
        table.AddRow("length, 90th percentile", Seconds(s.Length90), "");
        table.AddEmptyRow();
        // Known causes get a row even when nobody died of them, because a missing key counts as 0.
        // With 30 kills in 20 matches the last column shows 1.5.
        foreach (var (cause, label) in KILL_SOURCES)
        {
            var kills = s.Kills.GetValueOrDefault(cause);
            Row(table, "kills: " + label, kills, ((double)kills / n).ToString("0.0", INVARIANT));
        }
        // Causes absent from the fixed list follow under their raw names, so their kills still
        // appear in the table.
        foreach (var (cause, kills) in s.Kills)
        {
            if (KILL_SOURCES.Any(k => k.Cause == cause)) continue;
            Row(table, "kills: " + cause, kills, ((double)kills / n).ToString("0.0", INVARIANT));
        }
        table.AddEmptyRow();
        // The union puts heart and mana first, shown even at zero, then adds other pickup names
        // without repeating these two.
        foreach (var name in new[] { "heart", "mana" }.Union(s.Pickups.Keys))
        {
            var count = s.Pickups.GetValueOrDefault(name);
            Row(table, "pickups: " + name, count, ((double)count / n).ToString("0.0", INVARIANT));
        }
        table.AddEmptyRow();
        table.AddRow("simulated frames", s.Frames.ToString(INVARIANT), (s.Frames / n).ToString(INVARIANT));
        table.AddRow("simulated frames per second", s.FramesPerSecond.ToString("0", INVARIANT), "");
        table.AddRow("matches per second", s.MatchesPerSecond.ToString("0.00", INVARIANT), "");
        table.AddRow("wall-clock time", Seconds(s.WallSeconds), "");
        if (s.Exceptions > 0) table.AddRow("[red]exceptions logged[/]", s.Exceptions.ToString(INVARIANT), "");
        if (s.Inconsistencies > 0) table.AddRow("[red]inconsistencies[/]", s.Inconsistencies.ToString(INVARIANT), "");
        return table;
    }

    /// <summary>
    /// A label that starts with '[' is passed on as markup, which is how the red row gets its
    /// colour. Other labels are escaped, so brackets inside a cause or pickup name print literally
    /// instead of being parsed as a style.
    /// </summary>
    private static void Row(Table table, string label, long total, string? perMatch) =>
        table.AddRow(label.StartsWith('[') ? label : Markup.Escape(label), total.ToString(INVARIANT), perMatch ?? "");

    /// <summary>
    /// The cast avoids integer division, which would turn 10 of 40 into 0; here it gives 0.25, and
    /// the format multiplies by 100 to print "25%".
    /// </summary>
    private static string Share(int part, int whole) => ((double)part / whole).ToString("0%", INVARIANT);

    private static string Seconds(double s) => s.ToString("0.0", INVARIANT) + " s";
}
