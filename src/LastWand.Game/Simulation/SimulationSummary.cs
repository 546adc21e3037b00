/*
 * Folds the results of a run into totals, length percentiles and rates. The constructor does the
 * counting in one pass, then sorts the match lengths and hands them to the percentile method. Only
 * the rates and the combined losses are computed when read.
 */
namespace LastWand.Game.Simulation;

/// <summary>The figures of a whole run, worked out from its matches in match order.</summary>
public sealed class SimulationSummary
{
    public SimulationSummary(IReadOnlyList<MatchResult> matches, double wallSeconds)
    {
        Matches = matches;
        WallSeconds = wallSeconds;
        foreach (var m in matches)
        {
            switch (m.Outcome)
            {
                case MatchOutcome.Won: Won++; break;
                case MatchOutcome.LostToRivals: LostToRivals++; break;
                case MatchOutcome.LostToFloor: LostToFloor++; break;
                case MatchOutcome.CutOff: CutOff++; break;
                // Failed matches land here, as would an unknown outcome, so the five counters add
                // up to the number of matches.
                default: Failed++; break;
            }
            Frames += m.Frames;
            Exceptions += m.Exceptions;
            Inconsistencies += m.Inconsistencies.Count;
            foreach (var (cause, n) in m.Kills) Kills[cause] = Kills.GetValueOrDefault(cause) + n;
            foreach (var (name, n) in m.Pickups) Pickups[name] = Pickups.GetValueOrDefault(name) + n;
        }
        // Lengths of the decided matches; when none was decided, of them all (each at the limit).
        var decided = matches.Where(m => m.Outcome is MatchOutcome.Won or MatchOutcome.LostToRivals or MatchOutcome.LostToFloor).Select(m => (double)m.Length).ToList();
        // Percentile needs ascending input. In the fallback a failed match counts with its own
        // length, which is 0 when an exception ended it.
        var lengths = (decided.Count > 0 ? decided : matches.Select(m => (double)m.Length).ToList()).Order().ToArray();
        MedianLength = Percentile(lengths, 0.5);
        Length10 = Percentile(lengths, 0.1);
        Length90 = Percentile(lengths, 0.9);
    }

    public IReadOnlyList<MatchResult> Matches { get; }

    public double WallSeconds { get; }

    public int Won { get; }

    public int LostToRivals { get; }

    public int LostToFloor { get; }

    public int Lost => LostToRivals + LostToFloor;

    public int CutOff { get; }

    public int Failed { get; }

    /// <summary>
    /// A long, because 40,000 matches of 54,000 frames make 2.16 billion, more than an int holds.
    /// </summary>
    public long Frames { get; }

    public int Exceptions { get; }

    public int Inconsistencies { get; }

    public SortedDictionary<string, int> Kills { get; } = new(StringComparer.Ordinal);

    public SortedDictionary<string, int> Pickups { get; } = new(StringComparer.Ordinal);

    public double MedianLength { get; }

    public double Length10 { get; }

    public double Length90 { get; }

    /// <summary>
    /// Zero wall time gives 0 instead of a division by zero.
    /// </summary>
    public double FramesPerSecond => WallSeconds > 0 ? Frames / WallSeconds : 0;

    public double MatchesPerSecond => WallSeconds > 0 ? Matches.Count / WallSeconds : 0;

    /// <summary>The value below which the share <paramref name="p"/> of the sorted values lies, interpolated between neighbours.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double p)
    {
        if (sorted.Count == 0) return 0;
        // For 10, 20, 40, 80 and p = 0.9 the rank is 2.7, so the result is 40 + 40 × 0.7 = 68. A p
        // from 0 to 1 keeps both indexes inside the list, and a whole rank returns that element
        // itself.
        var rank = p * (sorted.Count - 1);
        int below = (int)Math.Floor(rank), above = (int)Math.Ceiling(rank);
        return sorted[below] + (sorted[above] - sorted[below]) * (rank - below);
    }
}
