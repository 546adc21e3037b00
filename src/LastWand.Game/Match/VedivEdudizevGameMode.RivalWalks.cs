using System.Collections;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Game.Match.Combatants;

namespace LastWand.Game.Match;

/// <summary>
/// The two walks over the crowd that every floor hazard makes (routing the rivals to safety, releasing them after),
/// written out as steps the match keeps with their handles and runs again at each hazard, so a hazard starts them
/// without allocating.
/// </summary>
public sealed partial class VedivEdudizevGameMode
{
    private RivalBatchWalk? routingWalk;
    private RivalBatchWalk? releaseWalk;
    private Routine? routingRoutine;
    private Routine? releaseRoutine;

    // Made at the match's set-up, so even the first hazard allocates nothing.
    private void PrepareRivalWalks()
    {
        routingWalk = new RivalBatchWalk(this, SAFE_ROUTING_BATCH, release: false);
        releaseWalk = new RivalBatchWalk(this, RELEASE_BATCH, release: true);
        routingRoutine = PrepareRoutine();
        releaseRoutine = PrepareRoutine();
    }

    /// <summary>Routes every rival to a safe node, 50 per short pause.</summary>
    public void SetPathToSafeNode() => routingRoutine = RestartWalk(routingRoutine, routingWalk ??= new RivalBatchWalk(this, SAFE_ROUTING_BATCH, release: false));

    /// <summary>Releases the rivals waiting on safe nodes, 25 per short pause.</summary>
    public void ContinueMoveForRivals() => releaseRoutine = RestartWalk(releaseRoutine, releaseWalk ??= new RivalBatchWalk(this, RELEASE_BATCH, release: true));

    public IEnumerator<Wait> SetPathToSafeNodeCoroutine() => new RivalBatchWalk(this, SAFE_ROUTING_BATCH, release: false);

    public IEnumerator<Wait> ContinueMoveForRivalsCoroutine() => new RivalBatchWalk(this, RELEASE_BATCH, release: true);

    // The kept steps and handle, unless (never in play) the last walk of the kind is still going: that one runs on.
    private Routine RestartWalk(Routine? last, RivalBatchWalk kept) =>
        last is { IsRunning: true } ? StartRoutine(kept.Copy()) : RestartRoutine(last, kept.Restart());

    /// <summary>
    /// Both walks spread the crowd over frames: a batch, a short random pause, the next batch, one frame at the end.
    /// The list is read afresh at every step, as it may change during the pauses.
    /// </summary>
    private sealed class RivalBatchWalk(VedivEdudizevGameMode match, int batch, bool release) : IEnumerator<Wait>
    {
        private int next;
        private int inBatch;
        private bool ended;

        public Wait Current { get; private set; }

        object IEnumerator.Current => Current;

        public RivalBatchWalk Restart()
        {
            next = 0;
            inBatch = 0;
            ended = false;
            Current = default;
            return this;
        }

        public RivalBatchWalk Copy() => new(match, batch, release);

        public bool MoveNext()
        {
            if (ended) return false;
            var players = match.players;
            while (next < players.Count)
            {
                int i = next++;
                var player = players[i];
                var rivalSI = player.Exists() ? player.GetComponent<RivalSI>() : null;
                if (rivalSI != null)
                {
                    if (release) rivalSI.ContinueMove();
                    else rivalSI.CreatePathToSafeNode();
                }
                if (++inBatch == batch || i == players.Count - 1)
                {
                    inBatch = 0;
                    Current = Wait.Seconds(match.World.Random.Range(BATCH_PAUSE_MIN, BATCH_PAUSE_MAX));
                    return true;
                }
            }
            ended = true;
            Current = Wait.Frame;
            return true;
        }

        public void Reset() => Restart();

        public void Dispose()
        {
        }
    }
}
