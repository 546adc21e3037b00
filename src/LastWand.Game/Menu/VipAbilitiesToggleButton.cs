using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>The switch of the extra abilities; the match reads the stored position to offer them.</summary>
public sealed class VipAbilitiesToggleButton : Behaviour
{
    // The switch opens in its stored position: its animator runs this many times faster for the first few frames.
    private const float SNAP_SPEED = 100f;
    private const int SNAP_FRAMES = 3;

    public bool state;
    public Animator? animator;

    public override void Awake()
    {
        state = Platform.Settings.GetBool(OPN.VipAbilitiesActiveState, false);
        if (animator == null) return;
        animator.SetTrigger(state ? "On" : "Off");
        // Opens in its stored position at once instead of sliding there.
        animator.speed = SNAP_SPEED;
        StartRoutine(RestoreSpeedCo());
    }

    private IEnumerator<Wait> RestoreSpeedCo()
    {
        for (int i = 0; i < SNAP_FRAMES; i++) yield return Wait.Frame;
        if (animator != null) animator.speed = 1f;
    }

    public void OnToggleButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        var wasOn = state;
        state = !state;
        animator?.SetTrigger(wasOn ? "Off" : "On");
        var settings = Platform.Settings;
        settings.SetBool(OPN.VipAbilitiesActiveState, state);
        settings.Save();
    }
}
