using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;

namespace LastWand.Game.Sound;

/// <summary>The on/off switch for effects or for music; opens in the stored position without animating there.</summary>
public sealed class ToggleButton : Behaviour
{
    // The switch opens in its stored position: its animator runs this many times faster for the first few frames.
    private const float SNAP_SPEED = 100f;
    private const int SNAP_FRAMES = 3;

    public bool state;
    public Animator? animator;
    public bool isSoundsToggle;
    public bool isMusicToggle;

    public override void Awake()
    {
        var settings = Platform.Settings;
        state = isSoundsToggle ? settings.GetBool(OPN.SoundsActiveState, false) : settings.GetBool(OPN.MusicActiveState, false);
        if (animator == null) return;
        animator.SetTrigger(state ? "On" : "Off");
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
        var manager = SoundManager.Instance;
        // Asked for before the mute changes, so switching the effects off still clicks.
        manager?.PlayClickSound();
        var wasOn = state;
        state = !state;
        animator?.SetTrigger(wasOn ? "Off" : "On");
        if (isSoundsToggle) manager?.ToggleSounds();
        if (isMusicToggle) manager?.ToggleMusic();
    }
}
