using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Flow;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;
using LastWand.Game.Sound;

namespace LastWand.Game.Match;

/// <summary>The end of a match: deciding it, the cover and the end screen behind it.</summary>
public sealed partial class VedivEdudizevGameMode
{
    /// <summary>Seconds the cover waits before it closes, so the deciding death is seen.</summary>
    public const float END_TRANSITION_DELAY = 1f;

    /// <summary>Where the hero stands for the end screen: in front of the screen's canvas (depth −1).</summary>
    public static readonly Vector3 END_SCREEN_HERO_POSITION = new(0f, -2.2f, -2f);

    public static readonly Vector3 END_SCREEN_HERO_SCALE = new(2.75f, 2.75f, 2.75f);

    /// <summary>A beaten hero's model is lifted a little so it lies on the same line as a standing one.</summary>
    public static readonly Vector3 DEFEATED_MODEL_OFFSET = new(0f, 0.07f, 0f);

    /// <summary>The name plate under the staged hero's feet, in the hero's own (enlarged) frame.</summary>
    public static readonly Vector3 END_SCREEN_NICKNAME_POSITION = new(0f, -0.13f, 0f);

    /// <summary>Font size of the staged name in the hero's frame: about a third of a world unit once enlarged.</summary>
    public const float END_SCREEN_NICKNAME_SIZE = 0.12f;

    /// <summary>Rivals the hero has killed since the start of play.</summary>
    public int heroKills;

    /// <summary>Game time at which the match became Active.</summary>
    public float playStartedAt;

    /// <summary>How the hero did, once the match is decided.</summary>
    public HeroResult result;

    /// <summary>The size's records the result set, once the match is decided.</summary>
    public RecordsSet recordsSet;

    /// <summary>After <paramref name="player"/> left <see cref="players"/>: the hero's death loses, the hero alone wins.</summary>
    public void CheckEndGameStatus(GameObject player)
    {
        if (GameController.State != GameState.Active) return;
        bool victory;
        if (GameObjectHelper.HasComponent<HeroSI>(player)) victory = false;
        else if (players.Count == 1) victory = true;
        else return;
        SetState(GameState.End);
        endGameStatus = victory;
        // The hero has left the players by now: on a defeat it is counted back in with those still standing.
        int place = victory ? 1 : players.Count + remainingToSpawnPlayersCount + 1;
        result = new HeroResult(victory, place, maxPlayersCount, heroKills, World.Clock.GameTime - playStartedAt);
        recordsSet = MatchRecords.Keep(Platform.Settings, gameModeSubIndexName, result);
        MatchEvents.Observer?.OnEnd(result);
        EndGameUITransition();
    }

    /// <summary>Covers the screen (1 s start delay, no scene change) and builds the end screen at the cut point.</summary>
    public void EndGameUITransition()
    {
        var transition = Platform.Transition;
        transition.AddCutPointListener(ActivateEndScreen);
        transition.Transition(fadeTransition, END_TRANSITION_DELAY);
    }

    /// <summary>At the cut point: hides the HUD, builds the end screen, stages the hero, reports and sounds the result.</summary>
    public void ActivateEndScreen()
    {
        if (gameUI.Exists()) gameUI!.GameObject.SetActive(false);
        if (hurtScreen.Exists()) hurtScreen!.Clear();
        var endScreen = endGameUIPrefab != null ? Instantiate(endGameUIPrefab).GetComponent<EndGameUI>() : null;
        if (heroSI.Exists())
        {
            heroSI!.SetUpForEndGameUI();
            SpriteRendererOrderSystem.I?.RemovePlayer(heroSI.Transform);
            StageHero(heroSI, endGameStatus);
        }
        Platform.Statistics.Progression(endGameStatus ? ProgressionStatus.Complete : ProgressionStatus.Fail,
            GAME_NAME, gameModeSubIndexName, PROGRESS_NAME);
        var resources = GameResources.Instance;
        var sound = endGameStatus ? resources?.victorySound : resources?.defeatSound;
        SoundManager.Instance?.soundsAudioSource?.PlayOneShot(sound);
        endScreen?.ShowResult(endGameStatus, EndScreenLines.Of(result, recordsSet));
        Platform.Transition.RemoveCutPointListener(ActivateEndScreen);
    }

    // The hero stands big in the middle of the end screen with its name under its feet.
    private static void StageHero(HeroSI hero, bool victory)
    {
        var label = hero.nickname;
        if (label.Exists())
        {
            label!.Transform.LocalPosition = END_SCREEN_NICKNAME_POSITION;
            label.fontSize = END_SCREEN_NICKNAME_SIZE;
            label.enabled = true;
            label.GameObject.SetActive(true);
        }
        hero.Transform.Position = END_SCREEN_HERO_POSITION;
        if (!victory && hero.main.Exists()) hero.main!.Transform.LocalPosition = DEFEATED_MODEL_OFFSET;
        hero.Transform.LocalScale = END_SCREEN_HERO_SCALE;
    }
}
