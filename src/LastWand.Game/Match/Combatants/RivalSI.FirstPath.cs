using System.Collections;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Match.Floor;

namespace LastWand.Game.Match.Combatants;

/// <summary>
/// The wait before a rival's first path, written out as steps a rival keeps and runs again at each of its lives,
/// so a rival taken up for a replacement starts it without allocating.
/// </summary>
public partial class RivalSI
{
    /// <summary>A rival that joins before the match is Active waits this long (at random) before its first path.</summary>
    public const float FIRST_PATH_WAIT_MIN = 3f;
    public const float FIRST_PATH_WAIT_MAX = 4f;

    private FirstPathDelay? firstPathDelay;
    private Routine? firstPathRoutine;

    private void PrepareFirstPathDelay()
    {
        firstPathDelay = new FirstPathDelay(this);
        firstPathRoutine = PrepareRoutine();
    }

    // At each life's set-up: the kept steps and handle, unless (never in play) the last run is still going.
    private void StartFirstPathDelay()
    {
        if (firstPathRoutine is { IsRunning: true }) firstPathRoutine = StartRoutine(new FirstPathDelay(this));
        else firstPathRoutine = RestartRoutine(firstPathRoutine, (firstPathDelay ??= new FirstPathDelay(this)).Restart());
    }

    /// <summary>
    /// While the match is Waiting, a frame at a time; once it is not, one more frame when it is Active, or 3–4 s
    /// otherwise; then held still when the floor hazard is on, and the first path.
    /// </summary>
    private sealed class FirstPathDelay(RivalSI rival) : IEnumerator<Wait>
    {
        private bool waitedForTheMatch;
        private bool done;

        public Wait Current { get; private set; }

        object IEnumerator.Current => Current;

        public FirstPathDelay Restart()
        {
            waitedForTheMatch = false;
            done = false;
            Current = default;
            return this;
        }

        public bool MoveNext()
        {
            if (done) return false;
            if (!waitedForTheMatch)
            {
                var state = GameController.State;
                if (state == GameState.Waiting)
                {
                    Current = Wait.Frame;
                    return true;
                }
                waitedForTheMatch = true;
                Current = state == GameState.Active ? Wait.Frame : Wait.Seconds(rival.World.Random.Range(FIRST_PATH_WAIT_MIN, FIRST_PATH_WAIT_MAX));
                return true;
            }
            done = true;
            if (FloorSafety.IsHazardOn) rival.isMovePaused = true;
            rival.CreatePath();
            return false;
        }

        public void Reset() => Restart();

        public void Dispose()
        {
        }
    }
}
