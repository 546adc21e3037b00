using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match.Floor;

/// <summary>
/// The deadly floor, the player's weapon: a release of the floor switch starts one hazard of the chosen kind.
/// The overlay fades in over 3 s while the rivals are routed to safe nodes, the floor is deadly for 2 s and the
/// 3 s fade-out, and deaths in view leave a floor effect (at most 100 per hazard); then the rivals walk on.
/// </summary>
public sealed class FloorControllerSI : Behaviour
{
    public const int MAX_FLOOR_FX_LIMIT = 100;

    public SpriteRenderer? floorSpriteRenderer;
    public List<Sprite> floorTextures = new();
    public GameObject? floorEffectsHolder;
    public Func<GameObject>? lavaEffect;
    public Func<GameObject>? waterSplashEffect;
    public Func<GameObject>? explosionEffect;
    public Func<GameObject>? acidBubbleEffect;
    public ObjectPoolSystem<GameObjectFX>? objectPoolLavaEffects;
    public ObjectPoolSystem<GameObjectFX>? objectPoolWaterSplashEffects;
    public ObjectPoolSystem<GameObjectFX>? objectPoolExplosionEffects;
    public ObjectPoolSystem<GameObjectFX>? objectPoolAcidBubbleEffects;
    public List<Vector3> floorFXPositions = new();
    public SwitchJoystickButton? floorJoystick;
    public int floorIndex;
    public bool isFloorActive;
    public bool isFloorRunning;
    public int currentFloorFXCount;
    public Routine? floorCoroutine;
    public Func<GameObject>? floorMainHint;
    public GameObject? floorArrowHintsSection;
    public bool stopper;
    public int spawned;

    public static FloorControllerSI? Instance => World.CurrentOrNull?.GetSingleton<FloorControllerSI>();

    public override void Awake() => World.TrySetSingleton(this);

    public override void Start()
    {
    }

    public override void Update()
    {
    }

    /// <summary>The pool of floor kind <paramref name="index"/> (0 lava, 1 water splash, 2 explosion, 3 acid), or null.</summary>
    public ObjectPoolSystem<GameObjectFX>? PoolFor(int index) => index switch
    {
        0 => objectPoolLavaEffects,
        1 => objectPoolWaterSplashEffects,
        2 => objectPoolExplosionEffects,
        3 => objectPoolAcidBubbleEffects,
        _ => null,
    };

    /// <summary>One hazard of floor kind <paramref name="index"/>.</summary>
    public IEnumerator<Wait> FloorIsCoroutine(int index)
    {
        yield break;
    }
}
