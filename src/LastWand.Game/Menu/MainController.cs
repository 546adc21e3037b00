using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>
/// Controller of the "Main" scene: initialises the settings on a fresh install, asks for the menu's frame rate
/// and starts the menu music.
/// </summary>
public sealed class MainController : Behaviour
{
    public const int MENU_FRAME_RATE = 300;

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
}
