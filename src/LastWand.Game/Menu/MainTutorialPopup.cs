using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Engine.UI;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Flow;

namespace LastWand.Game.Menu;

/// <summary>
/// The narrated first-run tutorial of the menu: a character types out a few lines one after another, with
/// arrows at the customization, mode and play buttons, and finally hands over its own play button. A tap
/// finishes the line being typed, or moves on to the next one.
/// </summary>
public sealed class MainTutorialPopup : Popup
{
    public const float DELAY_TO_NEXT_HINT = 5.0f;
    public const float MIN_LETTER_DELAY = 0.04f;
    public const float MAX_LETTER_DELAY = 0.06f;
    public const float PLAY_BUTTON_HIDE_DELAY = 0.5f;
    public const string SPEAK = "Speak";
    public const string IDLE = "Idle";

    /// <summary>The lines at which the arrow moves on: to the customization button, the modes button, then the play button.</summary>
    public const int CUSTOMIZATION_LINE = 1, MODES_LINE = 2, PLAY_LINE = 3;

    public Text? speech;
    public TextsDataSO? tutorialTextsDataSO;
    public int currentTextIndex;
    public Routine? speechCoroutine;
    public Routine? delayToNextHintCoroutine;
    public Routine? delayBeforePlayButtonDestroyCoroutine;
    public bool isTextTyping;

    /// <summary>The lobby's play button, hidden once the tutorial's own takes its place.</summary>
    public GameObject? playButton;

    /// <summary>The lobby's mode label, hidden while the tutorial runs.</summary>
    public GameObject? currentModeHint;

    public ArrowHintTutorial? arrowHintCustomization;
    public ArrowHintTutorial? arrowHintMods;
    public ArrowHintTutorial? arrowHintPlay;
    public Button? tutorialPlayButton;
    public Animator? narrator;

    private string[] Texts => tutorialTextsDataSO?.texts ?? Array.Empty<string>();

    public override void Awake()
    {
        base.Awake();
        currentModeHint?.SetActive(false);
        currentTextIndex = 0;
        // Marked at once, so the tutorial shows only once even when it is left unfinished.
        var settings = Platform.Settings;
        settings.SetBool(OPN.MainTutorialHasBeenViewed, true);
        settings.Save();
    }

    public override void Start()
    {
        if (Texts.Length == 0)
        {
            World.Log.Warning("The menu tutorial has no texts to show.");
            return;
        }
        speechCoroutine = StartRoutine(TypeTextCo(Texts[0]));
    }

    /// <summary>The tap target and the delay: finishes the line being typed, or moves to the next line.</summary>
    public void NextHint()
    {
        if (IsClosing) return;
        StopRoutine(delayToNextHintCoroutine);
        delayToNextHintCoroutine = null;
        var texts = Texts;
        if (isTextTyping)
        {
            isTextTyping = false;
            narrator?.SetTrigger(IDLE);
            StopRoutine(speechCoroutine);
            delayToNextHintCoroutine = StartRoutine(DelayToNextHintCo());
            if (speech != null && currentTextIndex < texts.Length) speech.text = texts[currentTextIndex];
            return;
        }

        var previous = currentTextIndex;
        currentTextIndex = previous + 1;
        if (currentTextIndex >= texts.Length) return;
        if (currentTextIndex == CUSTOMIZATION_LINE) arrowHintCustomization?.Appear();
        if (currentTextIndex == MODES_LINE)
        {
            arrowHintCustomization?.Disappear();
            arrowHintMods?.Appear();
        }
        if (currentTextIndex == PLAY_LINE)
        {
            arrowHintMods?.Disappear();
            arrowHintPlay?.Appear();
            if (tutorialPlayButton != null) tutorialPlayButton.interactable = true;
            delayBeforePlayButtonDestroyCoroutine = StartRoutine(HidePlayButtonCo());
        }
        StopRoutine(speechCoroutine);
        speechCoroutine = StartRoutine(TypeTextCo(texts[currentTextIndex]));
    }

    public override void DestroyPopup(bool isSilentDestroy)
    {
        if (IsClosing) return;
        base.DestroyPopup(isSilentDestroy);
        // The narration stops here, not when the popup is gone a moment later: a play step still counting down
        // would hide the lobby's play button after it was given back.
        StopRoutine(speechCoroutine);
        StopRoutine(delayToNextHintCoroutine);
        StopRoutine(delayBeforePlayButtonDestroyCoroutine);
        speechCoroutine = delayToNextHintCoroutine = delayBeforePlayButtonDestroyCoroutine = null;
        isTextTyping = false;
        // Left early, the lobby gets back what the tutorial took away.
        if (playButton.Exists()) playButton!.SetActive(true);
        if (currentModeHint.Exists()) currentModeHint!.SetActive(true);
    }

    private IEnumerator<Wait> TypeTextCo(string text)
    {
        isTextTyping = true;
        narrator?.SetTrigger(SPEAK);
        var random = World.Random;
        for (int i = 0; i <= text.Length; i++)
        {
            if (speech != null) speech.text = text[..i];
            yield return Wait.Seconds(random.Range(MIN_LETTER_DELAY, MAX_LETTER_DELAY));
        }
        narrator?.SetTrigger(IDLE);
        isTextTyping = false;
        delayToNextHintCoroutine = StartRoutine(DelayToNextHintCo());
    }

    private IEnumerator<Wait> DelayToNextHintCo()
    {
        yield return Wait.Seconds(DELAY_TO_NEXT_HINT);
        delayToNextHintCoroutine = null;
        NextHint();
    }

    private IEnumerator<Wait> HidePlayButtonCo()
    {
        yield return Wait.Seconds(PLAY_BUTTON_HIDE_DELAY);
        playButton?.SetActive(false);
    }
}
