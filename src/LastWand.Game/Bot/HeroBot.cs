using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match;
using LastWand.Game.Menu;
using LastWand.Game.Pause;

namespace LastWand.Game.Bot;

/// <summary>
/// Plays the hero of every match in the world through the HUD, as a player would: it looks at the match, decides,
/// and works the sticks, switches and buttons before the interface reads them each frame. Any key, pointer or
/// gamepad input of the player's during a match hands the hero back for the rest of the run; in the menus and on
/// the end screen the player's input only finds the way to the next match. Attach it once per world.
/// </summary>
public sealed class HeroBot : IFrameHook
{
    /// <summary>Runs just before the interface handles the frame's pointers, so its taps are seen that frame.</summary>
    public const int ORDER = EventSystem.ORDER - 10;

    private const string CLOSE_BUTTON = "CloseButton";

    private readonly BotSenses senses = new();
    private readonly BotView view = new();
    private BotControls? controls;
    private BotBrain? brain;
    private GridSystem? grid;

    private HeroBot()
    {
    }

    public int Order => ORDER;

    /// <summary>The player has taken the hero back.</summary>
    public bool HandedBack { get; private set; }

    /// <summary>Frames in which the bot played a live match.</summary>
    public int FramesPlayed { get; private set; }

    public static HeroBot Attach(World world) => world.GetOrAddFrameHook(static _ => new HeroBot());

    void IFrameHook.BeforeUpdate(World world)
    {
        // A paused match waits for the player, the bot's hold on the sticks included; the keys of the pause are not a takeover.
        if (HandedBack || world.Clock.IsPaused || MatchPause.PausePressed(world.Input)) return;
        var mode = VedivEdudizevGameMode.Instance;
        var hud = mode?.gameUI;
        if (mode == null || !hud.Exists())
        {
            // In the menus the player finds the way to a match; the bot waits for one.
            controls = null;
            return;
        }
        // Input while the bot has the hero is the player taking it back; on the end screen it only picks what comes next.
        if (GameController.State != GameState.End && PlayerTakeover.Detect(world.Input))
        {
            HandedBack = true;
            controls?.Release(world.Input);
            controls = null;
            world.Log.Info("The player took the hero back from the bot");
            return;
        }
        if (controls == null || controls.Hud != hud) controls = new BotControls(hud!);
        CloseTheTutorial(world, controls);

        var currentGrid = GridSystem.Instance;
        if (currentGrid == null || !currentGrid.IsBuilt) return;
        if (brain == null || grid != currentGrid)
        {
            grid = currentGrid;
            brain = new BotBrain(BotMap.FromGrid(currentGrid));
        }

        var command = BotCommand.Idle;
        if (senses.Look(world, mode, controls, view))
        {
            command = brain.Decide(view);
            if (view.Active) FramesPlayed++;
        }
        controls.Apply(command, world.Input);
    }

    // On a first match the how-to-play pages hold the match back until they are closed: the bot closes them as a
    // player would, with their close button.
    private static void CloseTheTutorial(World world, BotControls controls)
    {
        if (GameController.Instance is not { gameState: GameState.Waiting }) return;
        var tutorial = world.FindFirst<TutorialPopup>();
        if (tutorial == null) return;
        foreach (var button in tutorial.GetComponentsInChildren<Button>())
            if (button.GameObject.name == CLOSE_BUTTON) controls.TapPopupButton(button);
    }
}
