using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>
/// An on/off switch for a display setting (full screen, vertical sync, the frame-time overlay): pressed, it stores
/// and saves the new value; the window follows from its next frame. It follows the setting too, so F11 or F3
/// pressed while the page is open moves it.
/// </summary>
public sealed class SettingSwitch : Behaviour
{
    private const float SNAP_SPEED = 100f;
    private const int SNAP_FRAMES = 3;

    public string key = "";
    public Animator? animator;
    public bool state;

    public override void Awake()
    {
        state = Platform.Settings.GetBool(key, false);
        if (animator == null) return;
        animator.SetTrigger(state ? "On" : "Off");
        animator.speed = SNAP_SPEED;
        StartRoutine(RestoreSpeedCo());
    }

    public override void Update()
    {
        var stored = Platform.Settings.GetBool(key, false);
        if (stored == state) return;
        state = stored;
        animator?.SetTrigger(state ? "On" : "Off");
    }

    public void OnSwitchClick()
    {
        SoundManager.Instance?.PlayClickSound();
        state = !state;
        animator?.SetTrigger(state ? "On" : "Off");
        var settings = Platform.Settings;
        settings.SetBool(key, state);
        settings.Save();
    }

    private IEnumerator<Wait> RestoreSpeedCo()
    {
        for (int i = 0; i < SNAP_FRAMES; i++) yield return Wait.Frame;
        if (animator != null) animator.speed = 1f;
    }
}
