using LastWand.Engine.Core;
using LastWand.Engine.Flow;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>
/// Controller of the "Main" scene: initialises the settings on a fresh install, asks for the menu's frame rate,
/// starts the menu music, shows the player's look and the chosen mode in the lobby, greets a first visit with the tutorial and a return from some matches with the rate
/// prompt, opens the popups and starts a match from the play button.
/// </summary>
public sealed partial class MainController : Behaviour
{
    public const int MENU_FRAME_RATE = 300;

    /// <summary>The cover shown while a match loads.</summary>
    public TransitionSettings sceneTransition = TransitionSettings.DefaultFade;

    /// <summary>The paged match tutorial, copied on demand.</summary>
    public Func<GameObject>? tutorialPopup;

    /// <summary>The settings and rate popups, copied on demand.</summary>
    public Func<GameObject>? settingsPopup;
    public Func<GameObject>? rateUsPopup;

    /// <summary>The question before the game closes, copied on demand.</summary>
    public Func<GameObject>? quitPopup;

    /// <summary>The narrated first-run tutorial: in the scene, inactive until a first visit shows it.</summary>
    public GameObject? mainTutorialPopup;

    /// <summary>Match counts after which coming back to the menu asks for a rating.</summary>
    public static readonly IReadOnlyList<int> RATE_PROMPT_MATCH_COUNTS = new[] { 5, 11, 21, 31, 51 };

    /// <summary>The lobby screen; exactly one of the menu's screens is shown at a time.</summary>
    public GameObject? lobby;

    /// <summary>The customization screen, hidden until the lobby opens it.</summary>
    public GameObject? customization;

    public static MainController? Instance => World.CurrentOrNull?.GetSingleton<MainController>();

    public override void Awake()
    {
        World.TrySetSingleton(this);
        FirstLaunchSettings.WriteIfAbsent(Platform.Settings, World.Random, Platform.Log);
        SettingsRules.CheckAll(Platform.Settings, Platform.Log);
        Platform.Log.Debug("AWAKE MAINCONTROLLER");
    }

    public override void Start()
    {
        World.TargetFrameRate = MENU_FRAME_RATE;
        var sound = SoundManager.Instance;
        sound?.PlayMusic(sound.mainMusic);
        PlayerUpdateUI();
        SetCurrentModeUI();

        var settings = Platform.Settings;
        if (!settings.GetBool(OPN.MainTutorialHasBeenViewed)) mainTutorialPopup?.SetActive(true);
        OfferRatingAfterMatch(settings);
    }

    /// <summary>Back from certain matches, and not rated yet: the rate prompt.</summary>
    private void OfferRatingAfterMatch(Engine.Services.ISettingsStore settings)
    {
        if (!settings.GetBool(OPN.BackToMainAfterGame)) return;
        settings.SetBool(OPN.BackToMainAfterGame, false);
        settings.Save(); // else a later launch still finds it set and greets a fresh start with the prompt
        var played = settings.GetInt(OPN.NumberOfGamesPlayed);
        if (RATE_PROMPT_MATCH_COUNTS.Contains(played) && !settings.GetBool(OPN.GameHasBeenRated) && rateUsPopup != null)
            Instantiate(rateUsPopup);
    }

    public void OnSettingsButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        if (settingsPopup != null) Instantiate(settingsPopup);
    }

    /// <summary>The lobby's quit button (Esc): asks before the game closes.</summary>
    public void OnQuitButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        if (quitPopup != null) Instantiate(quitPopup);
    }

    public void OnPlayButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        SceneTransition.Instance.TransitionToScene("Game", sceneTransition, 0f);
    }

    public void OnTutorialButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        if (tutorialPopup != null) Instantiate(tutorialPopup);
    }

    public void OnCustomizationButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        lobby?.SetActive(false);
        customization?.SetActive(true);
    }

    /// <summary>Back to the lobby from any other screen of the menu.</summary>
    public void OnHomeButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        modes?.SetActive(false);
        customization?.SetActive(false);
        PlayerUpdateUI();
        lobby?.SetActive(true);
    }
}
