using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>The switch of the extra abilities; the match reads the stored position to offer them.</summary>
public sealed class VipAbilitiesToggleButton : Behaviour
{
    public bool state;
    public Animator? animator;

    public override void Awake()
    {
        state = Platform.Settings.GetBool(OPN.VipAbilitiesActiveState, false);
        if (animator == null) return;
        animator.SetTrigger(state ? "On" : "Off");
        // Opens in its stored position at once instead of sliding there.
        animator.speed = 100f;
        StartRoutine(RestoreSpeedCo());
    }

    private IEnumerator<Wait> RestoreSpeedCo()
    {
        for (int i = 0; i < 3; i++) yield return Wait.Frame;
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
