using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Flow;
using LastWand.Engine.Rendering;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Pickups;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match;

/// <summary>
/// The match controller of the arena mode. This file builds the match: a random map, the size's counts, the
/// effect pools, the first wave of players around the spawn points, the counter, the opening sequence from
/// Waiting through PreActive to Active, and the refilling of the arena as rivals die. The rules that run during
/// the match are in <c>VedivEdudizevGameMode.Rules.cs</c>, the end of the match in <c>.EndOfMatch.cs</c>.
/// </summary>
public sealed partial class VedivEdudizevGameMode : Behaviour
{
    public const float DELAY_BEFORE_GAME_IS_ACTIVE = 3f;
    public const int KILL_COOLDOWN = 1;
    public const int TELEPORT_COOLDOWN = 1;

    public Func<GameObject>[] maps = Array.Empty<Func<GameObject>>();
    public MapData? mapData;
    public List<GameObject> spawnPoints = new();
    public Func<GameObject>? gameUIPrefab;
    public Func<GameObject>? endGameUIPrefab;
    public GameUI? gameUI;
    public Func<GameObject>? iceCube;
    public Func<GameObject>? burnEffect;
    public Material? flashMaterial;
    public Material? spriteDefaultMaterial;
    public Func<GameObject>[] pickupItems = Array.Empty<Func<GameObject>>();
    public Func<GameObject>? hero;
    public Func<GameObject>? rival;
    public HeroSI? heroSI;
    public TransitionSettings fadeTransition = TransitionSettings.DefaultFade;
    public Func<GameObject>? tutorialPopup;
    public ObjectPoolSystem<GameObjectFX>? objectPoolKillEffects;
    public ObjectPoolSystem<GameObjectFX>? objectPoolHitEffects;
    public ObjectPoolSystem<GameObjectFX>? objectPoolBurningEffects;
    public GameObject? killEffectsHolder;

    /// <summary>Every live player, hero and rivals, in spawn order.</summary>
    public List<GameObject> players = new();

    /// <summary>Bodies still lying on the floor, oldest first.</summary>
    public List<GameObject> deadBodies = new();

    public int maxPlayersCount;
    public int playersMustBeSpawned;
    public int deadBodiesLimit;
    public string gameModeSubIndexName = "";
    public int playersPerSpawnPoint;
    public int remainingToSpawnPlayersCount;
    public int currentPlayersCount;

    /// <summary>Replacement spawns still pending.</summary>
    public int itterations;

    /// <summary>True for victory, false for defeat.</summary>
    public bool endGameStatus;

    public static VedivEdudizevGameMode? Instance => World.CurrentOrNull?.GetSingleton<VedivEdudizevGameMode>();

    /// <summary>The saved switch of the extra abilities.</summary>
    public static bool AreVipAbilitiesActivated() => Platform.Settings.GetBool(OPN.VipAbilitiesActiveState, false);

    public override void Awake()
    {
        World.TrySetSingleton(this);
    }

    public override void Start()
    {
    }

    /// <summary>The first wave: the players of every spawn point on its ellipse, the hero in slot ⌈0.75 n⌉ of the first.</summary>
    public void SpawnPlayers()
    {
    }

    /// <summary>Writes "live players + remainder / total" on the HUD and refreshes the hero's target arrow.</summary>
    public void UpdatePlayersCounter()
    {
    }

    /// <summary>A rival died: shrink the remainder by the size's batch and queue one replacement.</summary>
    public void TryToSpawnRemainingPlayer()
    {
    }

    /// <summary>The opening sequence: 0.5 s, PreActive (or the tutorial), the music, 3 s, Active.</summary>
    public IEnumerator<Wait> SetUpGame()
    {
        yield break;
    }

    /// <summary>Spawns the pending replacements, one a frame, out of the camera's view as far as the tries allow.</summary>
    public IEnumerator<Wait> FailedPlayersSpawnCo()
    {
        yield break;
    }
}
