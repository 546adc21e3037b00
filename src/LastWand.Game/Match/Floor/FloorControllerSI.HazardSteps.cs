using System.Collections;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Match.Floor;

/// <summary>
/// One hazard written out as steps the floor keeps with its handle and runs again at each hazard, so firing the
/// floor allocates nothing in the middle of a match.
/// </summary>
public sealed partial class FloorControllerSI
{
    private HazardSteps? hazardSteps;
    private Routine? hazardHandle;

    // Made when the match takes the floor up, so even the first hazard allocates nothing.
    private void PrepareHazardSteps()
    {
        hazardSteps = new HazardSteps(this);
        hazardHandle = PrepareRoutine();
    }

    // The kept steps and handle, unless (never in play) the last hazard's steps are still going: that one runs on.
    private Routine StartHazard(int index)
    {
        hazardHandle = hazardHandle is { IsRunning: true }
            ? StartRoutine(new HazardSteps(this).Restart(index))
            : RestartRoutine(hazardHandle, (hazardSteps ??= new HazardSteps(this)).Restart(index));
        return hazardHandle;
    }

    /// <summary>
    /// The hint on a player's first hazards; the warning, the overlay fading in while the rivals run for the safe
    /// islands; the deadly floor at full strength; still deadly while it fades out; then safe again, and one frame
    /// later the floor can fire anew.
    /// </summary>
    private sealed class HazardSteps(FloorControllerSI floor) : IEnumerator<Wait>
    {
        private enum HazardPhase
        {
            Warning,
            FadingIn,
            FullStrength,
            FadingOut,
            Over,
            Ended,
        }

        private HazardPhase phase;
        private int index;
        private float t;

        public Wait Current { get; private set; }

        object IEnumerator.Current => Current;

        public HazardSteps Restart(int kind)
        {
            index = kind;
            phase = HazardPhase.Warning;
            t = 0f;
            Current = default;
            return this;
        }

        public bool MoveNext()
        {
            switch (phase)
            {
                case HazardPhase.Warning:
                    Warn();
                    phase = HazardPhase.FadingIn;
                    goto case HazardPhase.FadingIn;
                case HazardPhase.FadingIn:
                    if (Fade(CLEAR, OPAQUE)) return true;
                    floor.isFloorActive = true;
                    floor.listener?.OnFloorTurnedDeadly(index);
                    phase = HazardPhase.FullStrength;
                    Current = Wait.Seconds(FULL_STRENGTH_DURATION);
                    return true;
                case HazardPhase.FullStrength:
                    t = 0f;
                    phase = HazardPhase.FadingOut;
                    goto case HazardPhase.FadingOut;
                case HazardPhase.FadingOut:
                    if (Fade(OPAQUE, CLEAR)) return true;
                    EndHazard();
                    phase = HazardPhase.Over;
                    Current = Wait.Frame;
                    return true;
                case HazardPhase.Over:
                    floor.floorCoroutine = null;
                    phase = HazardPhase.Ended;
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => Restart(index);

        public void Dispose()
        {
        }

        // The first hazards of a player without the extra abilities explain where to stand.
        private void Warn()
        {
            var impressions = HintImpressions();
            if (impressions <= MAX_HINT_IMPRESSIONS && !floor.areVipAbilitiesActivated)
            {
                SoundManager.Instance?.PlayAlertSound();
                Platform.Settings.SetInt(OPN.VedivEdudizevFloorHintNumberOfImpressions, impressions + 1);
                Platform.Settings.Save();
                if (floor.floorMainHint != null) Instantiate(floor.floorMainHint);
                if (floor.floorArrowHintsSection.Exists()) floor.floorArrowHintsSection!.SetActive(true);
            }

            if (floor.floorSpriteRenderer.Exists() && (uint)index < (uint)floor.floorTextures.Count) floor.floorSpriteRenderer!.sprite = floor.floorTextures[index];
            floor.isFloorRunning = true;
            floor.listener?.OnHazardWarning();
            if (floor.floorSpriteRenderer.Exists()) floor.floorSpriteRenderer!.enabled = true;
            t = 0f;
        }

        // One frame of a fade over FADE_DURATION; false once it is complete.
        private bool Fade(Engine.Mathematics.Color32 from, Engine.Mathematics.Color32 to)
        {
            if (t >= 1f) return false;
            floor.SetOverlayColor(from, to, t);
            t += floor.World.Clock.DeltaTime / FADE_DURATION;
            Current = Wait.Frame;
            return true;
        }

        private void EndHazard()
        {
            floor.isFloorActive = false;
            floor.isFloorRunning = false;
            if (floor.floorSpriteRenderer.Exists()) floor.floorSpriteRenderer!.enabled = false;
            if (floor.floorArrowHintsSection.Exists() && floor.floorArrowHintsSection!.ActiveSelf) floor.floorArrowHintsSection.SetActive(false);
            floor.listener?.OnFloorSafeAgain();
            floor.currentFloorFXCount = 0;
            floor.floorFXPositions.Clear();
            floor.spawned = 0;
            floor.stopper = false;
        }
    }
}
