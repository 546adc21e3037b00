namespace LastWand.Game.Simulation;

/// <summary>
/// Hands finished matches on in match order, each as soon as every earlier one is done, whatever order the jobs
/// finish them in: so two runs of the same matches print and write the same text. Safe to call from the jobs.
/// </summary>
public sealed class MatchesInOrder
{
    private readonly MatchResult?[] finished;
    private readonly Action<MatchResult> next;
    private readonly object gate = new();
    private int handedOn;

    public MatchesInOrder(int matches, Action<MatchResult> next)
    {
        finished = new MatchResult?[matches];
        this.next = next;
    }

    public void Finished(MatchResult match)
    {
        lock (gate)
        {
            finished[match.Index] = match;
            while (handedOn < finished.Length && finished[handedOn] is { } due)
            {
                finished[handedOn] = null;
                handedOn++;
                next(due);
            }
        }
    }
}
