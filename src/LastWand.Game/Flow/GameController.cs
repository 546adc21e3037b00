using LastWand.Engine.Core;
using LastWand.Engine.Flow;

namespace LastWand.Game.Flow;

/// <summary>
/// Controller of the "Game" scene: owns the match state, counts the matches played, creates the match controller
/// of the selected mode and serves the buttons that leave a match.
/// </summary>
public sealed class GameController : Behaviour
{
    /// <summary>One match-controller template per game mode; only the first is used.</summary>
    public Func<GameObject>[] gameModes = Array.Empty<Func<GameObject>>();
    public int gameModeIndex;
    public TransitionSettings transition = TransitionSettings.DefaultFade;
    public GameState gameState = GameState.Waiting;

    /// <summary>Run first by each button that leaves the match; the scene wires it to the click sound.</summary>
    public Action? onButtonClick;

    /// <summary>The live controller, or null when none (a controller of an unloaded scene counts as none).</summary>
    public static GameController? Instance => World.CurrentOrNull?.GetSingleton<GameController>();

    /// <summary>The match state of the scene's controller; Waiting outside a match. The one way to ask it.</summary>
    public static GameState State => Instance?.gameState ?? GameState.Waiting;

    public override void Awake()
    {
        World.TrySetSingleton(this);
        var settings = Platform.Settings;
        settings.SetInt(OPN.NicknamesActiveState, 0);
        var played = settings.GetInt(OPN.NumberOfGamesPlayed, 0);
        // The count stops at the largest value rather than wrapping round to a negative one.
        settings.SetInt(OPN.NumberOfGamesPlayed, played == int.MaxValue ? played : played + 1);
        Platform.Log.Info("NumberOfGamesPlayed: " + settings.GetInt(OPN.NumberOfGamesPlayed, 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        settings.SetBool(OPN.BackToMainAfterGame, true);
        settings.Save();
        World.ApplicationQuitting += OnApplicationQuit;
    }

    public override void Start()
    {
        gameModeIndex = Platform.Settings.GetInt(OPN.CurrentGameModeIndex, 0);
        if (gameModeIndex == 0 && gameModes.Length > 0)
            Instantiate(gameModes[0]);
        else
            Platform.Log.Info("NULL");
    }

    public override void OnDestroy() => World.ApplicationQuitting -= OnApplicationQuit;

    public void OnPlayAgainButtonClick()
    {
        onButtonClick?.Invoke();
        Platform.Transition.TransitionToScene("Game", transition, 0f);
    }

    public void OnHomeButtonClick()
    {
        onButtonClick?.Invoke();
        Platform.Transition.TransitionToScene("Main", transition, 0f);
    }

    private void OnApplicationQuit()
    {
        // Quitting from a match is not "back to the menu after a match": the next launch shows no after-match prompt.
        if (!this.Exists()) return;
        var settings = Platform.Settings;
        settings.SetBool(OPN.BackToMainAfterGame, false);
        settings.Save();
    }
}
