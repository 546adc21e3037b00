using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Menu;
using LastWand.Game.Presentation;
using LastWand.Game.Sound;

namespace LastWand.Game.Pause;

/// <summary>
/// Pauses the match: on the pause keys (Esc, P, the gamepad's Start) and by itself when the window loses the
/// focus or is minimised. While paused the world's clock stands still for everything of the match, the effects
/// stop and the music drops, and the pause menu is the only thing that runs. The one owner of the paused state:
/// the pause menu resumes, opens the settings or the pages over it, or leaves the match through here.
/// </summary>
public sealed class MatchPause : Behaviour
{
    /// <summary>The pause menu's template; its root carries a <see cref="PauseMenu"/>.</summary>
    public Func<GameObject>? pauseMenu;

    public Func<GameObject>? settingsPopup;

    public Func<GameObject>? tutorialPopup;

    private PauseMenu? menu;
    private bool hadFocus = true;
    private bool wasMinimized;

    public static MatchPause? Instance => World.CurrentOrNull?.GetSingleton<MatchPause>();

    /// <summary>True from the pause until the resume (the clock follows from the next frame on).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The menu shown while paused, or null.</summary>
    public PauseMenu? Menu => menu.Exists() ? menu : null;

    public override void Awake() => World.TrySetSingleton(this);

    public override void Update()
    {
        // Only a change counts: a window that starts without the focus (a test display) does not pause at once.
        var screen = World.Screen;
        var leftWindow = (hadFocus && !screen.HasFocus) || (!wasMinimized && screen.IsMinimized);
        hadFocus = screen.HasFocus;
        wasMinimized = screen.IsMinimized;
        if (!CanPause()) return;
        if (leftWindow || PausePressed(World.Input)) Pause();
    }

    public override void OnDestroy()
    {
        // Leaving the match while paused (the pause menu's Home) ends the pause with it.
        if (!IsPaused) return;
        IsPaused = false;
        MatchEvents.Observer?.OnPause(false);
        SoundManager.Instance?.SetMatchPaused(false);
    }

    /// <summary>Freezes the match and shows the pause menu; nothing when it cannot pause now.</summary>
    public void Pause()
    {
        if (IsPaused || pauseMenu == null) return;
        IsPaused = true;
        World.Clock.SetPaused(true);
        var root = Instantiate(pauseMenu);
        root.runsWhilePaused = true;
        menu = root.GetComponent<PauseMenu>();
        if (menu != null) menu.owner = this;
        MatchEvents.Observer?.OnPause(true);
        SoundManager.Instance?.SetMatchPaused(true);
        Platform.Log.Info("Match paused");
    }

    /// <summary>Closes the pause menu and lets the match run on from where it stood.</summary>
    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        World.Clock.SetPaused(false);
        if (menu.Exists()) menu!.DestroyPopup(true);
        menu = null;
        MatchEvents.Observer?.OnPause(false);
        SoundManager.Instance?.SetMatchPaused(false);
        Platform.Log.Info("Match resumed");
    }

    /// <summary>Leaves the match for the menu, as the HUD's home button does; the match stays frozen meanwhile.</summary>
    public void LeaveMatch() => GameController.Instance?.OnHomeButtonClick();

    /// <summary>Opens a popup over the pause menu; it runs while the match is paused.</summary>
    public void OpenOverPause(Func<GameObject>? template)
    {
        if (template == null || !IsPaused) return;
        Instantiate(template).runsWhilePaused = true;
    }

    private bool CanPause()
    {
        if (IsPaused || GameController.State == GameState.End) return false;
        // A popup over the match (its first tutorial) has the keys, also in the frame its Esc closed it; a scene
        // change under way has no match to pause.
        if (Platform.Transition is { IsRunning: true }) return false;
        return PopupKeyOrder.Of(World).Open.Count == 0;
    }

    /// <summary>Whether a pause key or the gamepad's Start went down this frame.</summary>
    public static bool PausePressed(InputState input)
    {
        foreach (var key in MatchKeys.PAUSE_KEYS)
            if (input.GetKeyDown(key)) return true;
        return input.GamepadConnected && input.GetButtonDown(MatchKeys.PAUSE_PAD_BUTTON);
    }
}
