using LastWand.Engine.UI;
using LastWand.Game.Menu;
using LastWand.Game.Presentation;
using LastWand.Game.Sound;

namespace LastWand.Game.Pause;

/// <summary>
/// The menu over a paused match: resume, the settings, the how-to-play pages and home. Esc, the pause key, Enter,
/// the gamepad's Start and A resume; each button has a key of its own. Keys go to the popup in front, so with the
/// settings open over it Esc closes the settings first.
/// </summary>
public sealed class PauseMenu : Popup
{
    /// <summary>The pause it belongs to; set when the match pauses.</summary>
    public MatchPause? owner;

    public override void Update()
    {
        if (IsClosing || owner == null) return;
        if (GetComponent<CanvasGroup>() is { takesKeys: false }) return;
        var input = World.Input;
        var resume = MatchPause.PausePressed(input);
        foreach (var key in MatchKeys.RESUME_KEYS) resume |= input.GetKeyDown(key);
        if (input.GamepadConnected) resume |= input.GetButtonDown(MatchKeys.RESUME_PAD_BUTTON);
        if (resume) OnResumeButtonClick();
    }

    public void OnResumeButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        owner?.Resume();
    }

    public void OnSettingsButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        owner?.OpenOverPause(owner.settingsPopup);
    }

    public void OnHowToPlayButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        owner?.OpenOverPause(owner.tutorialPopup);
    }

    public void OnHomeButtonClick() => owner?.LeaveMatch();
}
