using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;
using LastWand.Game.Sound;

namespace LastWand.Game.Match.Floor;

/// <summary>
/// The deadly floor, the player's weapon: a release of the floor switch starts one hazard of the chosen kind.
/// The overlay fades in over 3 s while the rivals are routed to safe nodes, the floor is deadly for 2 s and the
/// 3 s fade-out, and deaths in view leave a floor effect (at most 100 per hazard); then the rivals walk on.
/// </summary>
public sealed partial class FloorControllerSI : Behaviour
{
    public const int MAX_FLOOR_FX_LIMIT = 100;

    /// <summary>Copies of each floor effect made at set-up, so a mass death creates nothing.</summary>
    public const int POOL_SIZE = 100;

    /// <summary>The first hazards (with the extra abilities off) explain where to stand, until the count passes this.</summary>
    public const int MAX_HINT_IMPRESSIONS = 4;

    public const float FADE_DURATION = 3f;
    public const float FULL_STRENGTH_DURATION = 2f;
    public const string FLOOR_EFFECTS_HOLDER = "Floor Effects Holder";

    /// <summary>Seconds a floor effect stays on before it goes back to its pool.</summary>
    public const float FLOOR_FX_LIFETIME = 3f;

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

    // Room for every death of a crowded hazard up front: deaths past the cap still land here until the hazard ends.
    public List<Vector3> floorFXPositions = new(1024);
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

    private static readonly Color32 OPAQUE = new(255, 255, 255, 255);
    private static readonly Color32 CLEAR = new(255, 255, 255, 0);

    /// <summary>The match, told at the turns of each hazard; set by <see cref="Attach"/>.</summary>
    private IFloorHazardListener? listener;

    // The saved switch of the extra abilities, as the match read it: with them on, no hint explains the floor.
    private bool areVipAbilitiesActivated;

    public static FloorControllerSI? Instance => World.CurrentOrNull?.GetSingleton<FloorControllerSI>();

    public override void Awake() => World.TrySetSingleton(this);

    /// <summary>Fills the four effect pools and gives the arrows their depth.</summary>
    public override void Start()
    {
        floorEffectsHolder = new GameObject(FLOOR_EFFECTS_HOLDER);
        objectPoolLavaEffects = CreatePool(lavaEffect);
        objectPoolWaterSplashEffects = CreatePool(waterSplashEffect);
        objectPoolExplosionEffects = CreatePool(explosionEffect);
        objectPoolAcidBubbleEffects = CreatePool(acidBubbleEffect);

        if (HintImpressions() <= MAX_HINT_IMPRESSIONS && floorArrowHintsSection.Exists())
        {
            foreach (var child in floorArrowHintsSection!.Transform.Children)
            {
                var p = child.LocalPosition;
                child.LocalPosition = new Vector3(p.X, p.Y, p.Y * SpriteRendererOrderSystem.DEPTH_PER_UNIT);
            }
        }
    }

    /// <summary>
    /// The match takes the floor up at its set-up: the switch that fires the hazards, who is told at their turns,
    /// and whether the extra abilities are on. The floor kind starts as the switch's section.
    /// </summary>
    public void Attach(IFloorHazardListener match, SwitchJoystickButton? floorSwitch, bool vipAbilities)
    {
        listener = match;
        areVipAbilitiesActivated = vipAbilities;
        PrepareHazardSteps();
        floorJoystick = floorSwitch;
        if (floorJoystick != null) floorIndex = floorJoystick.currentSectionIndex;
    }

    private ObjectPoolSystem<GameObjectFX>? CreatePool(Func<GameObject>? template) =>
        template == null ? null : new ObjectPoolSystem<GameObjectFX>(template, POOL_SIZE, floorEffectsHolder);

    /// <summary>Starts a hazard when the switch has fired, and shows the floor effects that deaths have queued.</summary>
    public override void Update()
    {
        if (GameController.State != GameState.Active) return;

        // A release during a running hazard stays on the switch and starts the next one once this one is over.
        if (floorJoystick != null && floorJoystick.hasBeenClicked && floorCoroutine == null)
        {
            floorIndex = floorJoystick.currentSectionIndex;
            floorCoroutine = StartHazard(floorIndex);
            floorJoystick.HandBackSelection();
        }

        if (stopper) return;
        currentFloorFXCount = Math.Min(currentFloorFXCount, MAX_FLOOR_FX_LIMIT);
        if (spawned >= MAX_FLOOR_FX_LIMIT)
        {
            stopper = true;
            currentFloorFXCount = 0;
            floorFXPositions.Clear();
            return;
        }
        var pool = PoolFor(floorIndex);
        while (spawned < currentFloorFXCount && spawned < floorFXPositions.Count)
        {
            if (pool != null)
            {
                var fx = pool.Get();
                fx.SetPosition(floorFXPositions[spawned]);
                fx.Deactivate(FLOOR_FX_LIFETIME);
            }
            spawned++;
        }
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

    /// <summary>The fade's colour at <paramref name="t"/>: each 8-bit channel interpolated and truncated, then back to 0..1.</summary>
    public static Color FadeColor(Color32 from, Color32 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32(Channel(from.r, to.r, t), Channel(from.g, to.g, t), Channel(from.b, to.b, t), Channel(from.a, to.a, t)).ToColor();
    }

    private static byte Channel(byte from, byte to, float t) => (byte)(int)(from + (to - from) * t);

    private void SetOverlayColor(Color32 from, Color32 to, float t)
    {
        if (floorSpriteRenderer.Exists()) floorSpriteRenderer!.color = FadeColor(from, to, t);
    }

    private static int HintImpressions() => Platform.Settings.GetInt(OPN.VedivEdudizevFloorHintNumberOfImpressions, 0);

    /// <summary>One splash of floor kind <paramref name="index"/> for the bodies it swallows, heard only when one of them is on screen.</summary>
    public void PlaySoundAtFirstBodyInView(IReadOnlyList<GameObject> bodies, int index)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var position = body.Exists() ? new Vector2(body.Transform.Position.X, body.Transform.Position.Y) : Vector2.Zero;
            if (!CameraFollower.IsObjectInView(position, 0f)) continue;
            var sound = SoundOf(index);
            if (sound == null) continue;
            SoundManager.Instance?.PlaySound(sound);
            return;
        }
    }

    private Engine.Audio.SoundClip? SoundOf(int index)
    {
        var pool = PoolFor(index);
        return pool is { pool.Count: > 0 } && pool.pool[0].Exists() ? pool.pool[0].sound : null;
    }

    /// <summary>
    /// Shows one effect of the current floor kind where a combatant died to the floor in view; they are shown in
    /// the next frames, at most <see cref="MAX_FLOOR_FX_LIMIT"/> per hazard.
    /// </summary>
    public void RegisterFloorEffect(Vector3 position)
    {
        currentFloorFXCount++;
        floorFXPositions.Add(position);
    }

    /// <summary>An effect of the current floor kind at <paramref name="position"/> at once, as where the hero went under.</summary>
    public void PlayFloorEffectAt(Vector3 position)
    {
        var effect = PoolFor(floorIndex)?.Get();
        if (effect == null) return;
        effect.SetPosition(position);
        effect.Deactivate(FLOOR_FX_LIFETIME);
    }
}
