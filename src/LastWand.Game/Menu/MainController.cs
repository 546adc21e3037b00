using LastWand.Engine.Core;
using LastWand.Engine.Flow;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>
/// Controller of the "Main" scene: initialises the settings on a fresh install, asks for the menu's frame rate,
/// starts the menu music and starts a match from the play button.
/// </summary>
public sealed class MainController : Behaviour
{
    public const int MENU_FRAME_RATE = 300;

    /// <summary>The cover shown while a match loads.</summary>
    public TransitionSettings sceneTransition = TransitionSettings.DefaultFade;

    /// <summary>The paged match tutorial, copied on demand.</summary>
    public Func<GameObject>? tutorialPopup;

    /// <summary>The lobby screen; exactly one of the menu's screens is shown at a time.</summary>
    public GameObject? lobby;

    /// <summary>The customization screen, hidden until the lobby opens it.</summary>
    public GameObject? customization;

    public static MainController? Instance => World.CurrentOrNull?.GetSingleton<MainController>();

    public override void Awake()
    {
        World.TrySetSingleton(this);
        FirstLaunchSettings.WriteIfAbsent(Platform.Settings, World.Random, Platform.Log);
        Platform.Log.Info("AWAKE MAINCONTROLLER");
    }

    public override void Start()
    {
        World.TargetFrameRate = MENU_FRAME_RATE;
        var sound = SoundManager.Instance;
        sound?.PlayMusic(sound.mainMusic);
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
        customization?.SetActive(false);
        lobby?.SetActive(true);
    }
}
