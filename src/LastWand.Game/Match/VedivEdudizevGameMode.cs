using System.Globalization;
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Flow;
using LastWand.Engine.Physics;
using LastWand.Engine.Rendering;
using LastWand.Engine.Routines;
using LastWand.Engine.Services;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Floor;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;
using LastWand.Game.Sound;

namespace LastWand.Game.Match;

/// <summary>
/// The match controller of the arena mode. This file builds the match: a random map, the size's counts, the
/// effect pools, the first wave of players around the spawn points, the counter, the opening sequence from
/// Waiting through PreActive to Active. The rules that run during the match are in
/// <c>VedivEdudizevGameMode.Rules.cs</c>, a death's bookkeeping in <c>.Deaths.cs</c>, the refilling of the arena as
/// rivals die in <c>.Replacements.cs</c>, the end of the match in <c>.EndOfMatch.cs</c>.
/// </summary>
public sealed partial class VedivEdudizevGameMode : Behaviour, IFloorHazardListener
{
    /// <summary>Seconds from the match's creation to the opening's next step (PreActive, or the first match's tutorial).</summary>
    public const float OPENING_DELAY = 0.5f;

    public const float DELAY_BEFORE_GAME_IS_ACTIVE = 3f;
    public const int KILL_COOLDOWN = 1;
    public const int TELEPORT_COOLDOWN = 1;

    public const string GAME_NAME = "Vediv_Edudizev";
    public const string PROGRESS_NAME = "Level_Progress";
    public const string KILL_EFFECTS_HOLDER = "Kill Effects Holder";
    public const string UNKNOWN_SIZE_ERROR = "В цьому режимі немає такого саб індексу";

    /// <summary>Effects of each kind made up front, so kills and hits create no objects in the common case.</summary>
    public const int EFFECT_POOL_SIZE = 100;

    /// <summary>Share of a spawn point's ring before the hero's slot.</summary>
    public const float HERO_SLOT_SHARE = 0.75f;

    public Func<GameObject>[] maps = Array.Empty<Func<GameObject>>();
    public MapData? mapData;
    public List<GameObject> spawnPoints = new();
    public Func<GameObject>? gameUIPrefab;
    public Func<GameObject>? endGameUIPrefab;
    /// <summary>The opening's count over the arena; made with the HUD.</summary>
    public Func<GameObject>? countdownPrefab;
    public MatchCountdown? countdown;
    /// <summary>The hero's hurts and fall over the screen; made with the HUD.</summary>
    public Func<GameObject>? hurtScreenPrefab;
    public HeroHurtScreen? hurtScreen;
    /// <summary>Hides the match until its first frame is whole; made first of all.</summary>
    public Func<GameObject>? curtainPrefab;
    public MatchCurtain? curtain;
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

    /// <summary>The scene's floor controller, taken up at set-up; it tells the match the turns of each hazard.</summary>
    public FloorControllerSI? floor;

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
    /// <summary>The size's count, lowered as the hero dies; nothing reads it, the match keeps it as its own record.</summary>
    public int currentPlayersCount;

    /// <summary>Replacement spawns still pending.</summary>
    public int itterations;

    /// <summary>True for victory, false for defeat.</summary>
    public bool endGameStatus;

    public static VedivEdudizevGameMode? Instance => World.CurrentOrNull?.GetSingleton<VedivEdudizevGameMode>();

    /// <summary>The saved switch of the extra abilities, read from the store; in a match ask <see cref="VipAbilities"/>.</summary>
    public static bool AreVipAbilitiesActivated() => Platform.Settings.GetBool(OPN.VipAbilitiesActiveState, false);

    /// <summary>Whether this match is played with the extra abilities: the saved switch, read once as the match is made.</summary>
    public bool VipAbilities { get; private set; }

    /// <summary>The extra abilities of the running match; false outside a match.</summary>
    public static bool IsVipMatch => Instance is { VipAbilities: true };

    public override void Awake()
    {
        World.TrySetSingleton(this);
        if (curtainPrefab != null) curtain = Instantiate(curtainPrefab).GetComponent<MatchCurtain>();
        VipAbilities = AreVipAbilitiesActivated();
        if (maps.Length > 0)
        {
            var map = Instantiate(maps[World.Random.Range(0, maps.Length)]);
            mapData = map.GetComponent<MapData>();
        }
        else
        {
            Platform.Log.Error("The match controller has no map to place.");
        }
        var holder = mapData?.spawnPointsHolder;
        if (holder != null)
            foreach (var child in holder.Transform.Children) spawnPoints.Add(child.GameObject);
        if (gameUIPrefab != null)
        {
            gameUI = Instantiate(gameUIPrefab).GetComponent<GameUI>();
            var floorSwitch = gameUI?.FloorSwitch;
            var wandSwitch = gameUI?.WandSwitch;
            if (floorSwitch != null) floorSwitch.areVipAbilitiesActivated = VipAbilities;
            if (wandSwitch != null) wandSwitch.areVipAbilitiesActivated = VipAbilities;
        }
        if (countdownPrefab != null) countdown = Instantiate(countdownPrefab).GetComponent<MatchCountdown>();
        if (hurtScreenPrefab != null) hurtScreen = Instantiate(hurtScreenPrefab).GetComponent<HeroHurtScreen>();
        SetState(GameState.Waiting);
    }

    public override void Start()
    {
        killEffectsHolder = new GameObject(KILL_EFFECTS_HOLDER);
        var size = Platform.Settings.GetInt(OPN.CurrentGameModeSubIndex, 0);
        if (MatchSize.TryGet(size, out var table))
        {
            deadBodiesLimit = table.deadBodiesLimit;
            maxPlayersCount = table.maxPlayersCount;
            playersMustBeSpawned = table.playersMustBeSpawned;
            gameModeSubIndexName = table.name;
        }
        else
        {
            Platform.Log.Error(UNKNOWN_SIZE_ERROR);
        }
        // Room for the whole crowd and the floor's bodies (and one more, before the oldest dissolves) from the start.
        players.Capacity = Math.Max(players.Capacity, playersMustBeSpawned + 1);
        deadBodies.Capacity = Math.Max(deadBodies.Capacity, deadBodiesLimit + 1);
        remainingToSpawnPlayersCount = Math.Max(0, maxPlayersCount - playersMustBeSpawned);
        playersPerSpawnPoint = spawnPoints.Count == 0 ? 0 : playersMustBeSpawned / spawnPoints.Count;
        currentPlayersCount = maxPlayersCount;
        MatchEvents.Observer?.OnRemainder(remainingToSpawnPlayersCount);

        var resources = GameResources.Instance;
        if (resources?.bloodSplatter != null) objectPoolKillEffects = new(resources.bloodSplatter, EFFECT_POOL_SIZE, killEffectsHolder);
        if (resources?.hitFx != null) objectPoolHitEffects = new(resources.hitFx, EFFECT_POOL_SIZE, killEffectsHolder);
        if (burnEffect != null) objectPoolBurningEffects = new(burnEffect, EFFECT_POOL_SIZE, killEffectsHolder);

        TakeUpTheFloor();
        PrepareRivalWalks();
        Platform.Statistics.Progression(ProgressionStatus.Start, GAME_NAME, gameModeSubIndexName, PROGRESS_NAME);
        SpawnPlayers();
        PrepareReplacementReserve();
        PreparePhysicsArea();
        UpdatePlayersCounter();
        StartRoutine(SetUpGame());
        curtain?.Lift();
    }

    /// <summary>At set-up: the scene's floor controller fires its hazards from the HUD's floor switch and tells the match their turns.</summary>
    public void TakeUpTheFloor()
    {
        floor = FloorControllerSI.Instance;
        floor?.Attach(this, gameUI?.FloorSwitch, VipAbilities);
        // The first hazard may come minutes into the match: its code is compiled now, not in the frame it fires.
        CodeWarmUp.Prepare(typeof(FloorControllerSI), typeof(FloorSafety), typeof(VedivEdudizevGameMode), typeof(RivalSI), typeof(PlayerSI),
            typeof(PathRequests), typeof(GridSystem));
    }

    /// <summary>The first wave: the players of every spawn point on its ellipse, the hero in slot ⌈0.75 n⌉ of the first.</summary>
    public void SpawnPlayers()
    {
        int n = playersPerSpawnPoint;
        int heroSlot = (int)MathF.Ceiling(HERO_SLOT_SHARE * n);
        for (int p = 0; p < spawnPoints.Count; p++)
        {
            var point = spawnPoints[p];
            var ellipse = point.GetComponent<SpawnPoint>();
            var centre = point.Transform.Position;
            for (int k = 0; k < n; k++)
            {
                bool isHero = p == 0 && k == heroSlot;
                var template = isHero ? hero : rival;
                if (template == null) continue;
                var player = Instantiate(template, new Vector3(SpawnPosition(centre, ellipse, n, k), 1f));
                if (isHero) heroSI = player.GetComponent<HeroSI>();
                SpriteRendererOrderSystem.I?.AddPlayer(player.Transform);
                players.Add(player);
                var position = player.Transform.Position;
                MatchEvents.Observer?.OnSpawn(isHero ? PlayerKinds.HERO : PlayerKinds.RIVAL, new Vector2(position.X, position.Y), false);
                if (isHero)
                {
                    var camera = CameraFollower.Instance;
                    if (camera != null)
                    {
                        camera.SetStartPosition(new Vector2(position.X, position.Y));
                        camera.player = player;
                    }
                }
            }
        }
    }

    /// <summary>How far past the map's nodes the crowd may be pushed.</summary>
    private const float ARENA_MARGIN = 2f;

    // The physics' room for the whole map now, with the rest of the match, rather than cell by cell as the crowd
    // first walks into it.
    private void PreparePhysicsArea()
    {
        var map = mapData?.mapDataSO;
        if (map == null) return;
        var far = new Vector2(map.width, map.height) * GridSystem.NODE_SPACING;
        PhysicsWorld.Of(World).PrepareArea(new Vector2(-ARENA_MARGIN), far + new Vector2(ARENA_MARGIN));
    }

    /// <summary>Slot <paramref name="k"/> of <paramref name="n"/> on a spawn point's ellipse, from its right-hand end counter-clockwise.</summary>
    public static Vector2 SpawnPosition(Vector3 centre, SpawnPoint? ellipse, int n, int k)
    {
        float angle = 360f / n * k * Mathf.DEG_2_RAD;
        return new Vector2(centre.X + MathF.Cos(angle) * (ellipse?.xRadius ?? 0f), centre.Y + MathF.Sin(angle) * (ellipse?.yRadius ?? 0f));
    }

    /// <summary>Writes "live players + remainder / total" on the HUD and refreshes the hero's target arrow.</summary>
    public void UpdatePlayersCounter()
    {
        // Written from the stack, as it changes with every death: the label keeps the characters, not a string.
        Span<char> text = stackalloc char[COUNTER_TEXT_LENGTH];
        text = text[..WriteCounterText(text, players.Count + remainingToSpawnPlayersCount, maxPlayersCount)];
        gameUI?.UpdatePlayersCounter(text);
        MatchEvents.Observer?.OnCounter(text.ToString(), remainingToSpawnPlayersCount);
        if (heroSI.Exists()) heroSI!.SetClosestTargetHint();
    }

    // Room for two numbers of any size and the slash.
    private const int COUNTER_TEXT_LENGTH = 24;

    private static int WriteCounterText(Span<char> text, int left, int total)
    {
        left.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        text[length++] = '/';
        total.TryFormat(text[length..], out int more, default, CultureInfo.InvariantCulture);
        return length + more;
    }

    /// <summary>A rival died: shrink the remainder by the size's batch and queue one replacement.</summary>
    public void TryToSpawnRemainingPlayer()
    {
        if (remainingToSpawnPlayersCount <= 0) return;
        itterations++;
        var size = Platform.Settings.GetInt(OPN.CurrentGameModeSubIndex, 0);
        int batch;
        if (MatchSize.TryGet(size, out var table)) batch = table.DrawBatch(World.Random);
        else
        {
            Platform.Log.Error(UNKNOWN_SIZE_ERROR);
            batch = 1;
        }
        remainingToSpawnPlayersCount = Math.Max(0, remainingToSpawnPlayersCount - batch);
        MatchEvents.Observer?.OnRemainder(remainingToSpawnPlayersCount);
    }

    private NameDeck? names;

    /// <summary>A rival's name, without repeats in this match while the list lasts; null without a name list.</summary>
    public string? NextRivalName()
    {
        var list = GameResources.Instance?.nicknamesDataBaseSO.nicknames;
        if (list == null || list.Count == 0) return null;
        names ??= new NameDeck(list, Platform.Settings.GetString(OPN.Nickname, ""));
        return names.Next(World.Random);
    }

    /// <summary>The opening sequence: 0.5 s, PreActive (or the tutorial), the music, 3 s, Active.</summary>
    public IEnumerator<Wait> SetUpGame()
    {
        yield return Wait.Seconds(OPENING_DELAY);
        if (Platform.Settings.GetBool(OPN.VedivEdudizevTutorialHasBeenViewed, false)) SetState(GameState.PreActive);
        else if (tutorialPopup != null) Instantiate(tutorialPopup);
        var sound = SoundManager.Instance;
        sound?.PlayMusic(sound.gameMusicSI);
        while (GameController.State == GameState.Waiting) yield return Wait.Frame;
        // The tutorial popup moves the state itself when it closes.
        ReportState(GameController.State);
        yield return Wait.Seconds(DELAY_BEFORE_GAME_IS_ACTIVE);
        SetState(GameState.Active);
        playStartedAt = World.Clock.GameTime;
        StartRoutine(RivalsKillLoopCo());
        StartRoutine(FailedPlayersSpawnCo());
        if (!VipAbilities) StartRoutine(SpawnPickupItemsCo());
    }

    private GameState? reportedState;

    private void SetState(GameState state)
    {
        var controller = GameController.Instance;
        if (controller == null) return;
        controller.gameState = state;
        ReportState(state);
    }

    private void ReportState(GameState state)
    {
        if (reportedState == state) return;
        reportedState = state;
        MatchEvents.Observer?.OnState(state);
    }
}
