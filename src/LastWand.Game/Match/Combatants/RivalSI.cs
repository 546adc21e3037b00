using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match.Floor;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match.Combatants;

/// <summary>
/// A computer-controlled rival: takes a random colour and nickname, waits for the match to start, then walks
/// paths to random walkable nodes; holds still at a path's end while the floor hazard runs; dies when it stands
/// off a safe node on a deadly floor; can be frozen for good; leaves its body on the floor when it dies.
/// </summary>
public partial class RivalSI : PlayerSI
{
    /// <summary>Room for the waypoints of a long walk across a map, so refilling the path rarely grows it.</summary>
    public const int PATH_CAPACITY = 160;

    public List<Vector2> currentPath = new(PATH_CAPACITY);
    public bool hasPath;
    public bool isMovePaused;
    public GameObjectFX? iceCube;

    /// <summary>What killed this rival, for the match log (one of <see cref="DeathCauses"/>); set by <see cref="DieBy"/>.</summary>
    public string deathCause = DeathCauses.UNKNOWN;

    /// <summary>"hero", "rival" or null, for the match log.</summary>
    public string? deathKiller;

    public const string DEAD_NAME = "Dead";

    /// <summary>Closer than this to a waypoint (in x and y) counts as arrived.</summary>
    public const float ARRIVAL_DISTANCE = 0.1f;

    /// <summary>Seconds a dead body, its name and its ice cube linger once they start going.</summary>
    public const float BODY_REMOVAL_DELAY = 2f;

    public const float ICE_CUBE_REMOVAL_DELAY = 1f;


    // When the body's name plate goes and when the body itself goes (taken back for a replacement or destroyed).
    private float nameGoesAt = float.PositiveInfinity;
    private float bodyGoesAt = float.PositiveInfinity;
    private bool setUpPending;
    private string spawnName = "";

    public override void Awake()
    {
        spawnName = GameObject.name;
        // Made with the rest of the match, not at the first set-up, which for a rival of the reserve comes in play;
        // the body's own material is also what a rival of the reserve gets back when it is first taken up.
        PrepareFirstPathDelay();
        originalMaterial = modelSpriteRenderer?.OwnMaterial;
    }

    public override void Start()
    {
        // A rival of the reserve wakes for the first time when it is taken up: this is its set-up.
        setUpPending = false;
        SetUp();
    }

    // The first-frame set-up, run again by a rival taken up for a replacement.
    private void SetUp()
    {
        base.Start();
        var resources = GameResources.Instance;
        var random = World.Random;
        if (resources != null && resources.skinColors.Length > 0) SetUpMaterial(random.Range(0, resources.skinColors.Length));
        var settings = Platform.Settings;
        // In the smallest size rival names always show; in the larger crowds only when the player asked for them.
        if (nickname.Exists())
            nickname!.GameObject.SetActive(settings.GetInt(OPN.CurrentGameModeSubIndex, 0) == 0 || settings.GetInt(OPN.NicknamesActiveState, 0) != 0);
        var name = VedivEdudizevGameMode.Instance?.NextRivalName();
        if (name == null)
        {
            var names = resources?.nicknamesDataBaseSO.nicknames;
            if (names != null && names.Count > 0) name = names[random.Range(0, names.Count)];
        }
        if (!string.IsNullOrEmpty(name)) SetNickname(name, 0);
        StartFirstPathDelay();
    }

    public override void Update()
    {
        if (nameGoesAt != float.PositiveInfinity || bodyGoesAt != float.PositiveInfinity)
        {
            if (RemoveBodyWhenDue()) return;
        }
        if (isDied) return;
        if (setUpPending)
        {
            setUpPending = false;
            SetUp();
        }
        if (FloorSafety.KillsNodeAt(Position2D))
        {
            DieBy(DeathCauses.Floor(FloorControllerSI.Instance!.floorIndex), null);
            return;
        }
        Move();
    }

    /// <summary>
    /// The wait before the first path, then the path (the steps are in <c>RivalSI.FirstPath.cs</c>). The rival runs
    /// a kept copy of these steps at each of its lives, so nothing in the game calls this.
    /// </summary>
    public IEnumerator<Wait> CanMoveDelay() => new FirstPathDelay(this);

    public void Move()
    {
        if (!hasPath || isFrozen) return;
        if (currentPath.Count == 0)
        {
            hasPath = false;
            return;
        }
        var position = Transform.Position;
        var at = new Vector2(position.X, position.Y);
        if (Vector2.Distance(at, currentPath[0]) < ARRIVAL_DISTANCE)
        {
            if (currentPath.Count > 1) currentPath.RemoveAt(0);
            else
            {
                currentPath = CreatePath();
                if (FloorSafety.IsHazardOn) isMovePaused = true;
            }
        }
        var direction = currentPath.Count > 0 ? Direction(currentPath[0] - at) : Vector2.Zero;
        moveDirection = direction;
        if (isMovePaused) moveDirection = direction = Vector2.Zero;
        MoveTo(direction);
        ChangeAnimatorState();
        FlipSprite();
    }

    /// <summary>Lets a rival held still on a safe island walk on, once the floor is safe again.</summary>
    public void ContinueMove() => isMovePaused = false;

    public void MoveTo(Vector2 direction)
    {
        if (direction.LengthSquared() < ZERO_DIRECTION_SQR) return;
        var step = direction * (SPEED * World.Clock.DeltaTime);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + step.X, p.Y + step.Y, p.Z);
    }

    public virtual void ToFreeze()
    {
        if (isFrozen) return;
        isFrozen = true;
        modelAnimator?.SetFloat(RUN_MULTIPLIER_PARAMETER, 0f);
        var template = VedivEdudizevGameMode.Instance?.iceCube;
        if (template == null) return;
        var cube = Instantiate(template, Transform.Position, Transform);
        iceCube = cube.GetComponent<GameObjectFX>();
        iceCube?.PlayAnimationTrigger0();
        iceCube?.PlaySound(true);
    }

    /// <summary>Dies naming the cause and the killer for the match log; a dead rival ignores it.</summary>
    public void DieBy(string cause, string? killer)
    {
        if (isDied) return;
        deathCause = cause;
        deathKiller = killer;
        Die();
    }

    /// <summary>
    /// The rival's death: it marks itself dead, reports why, breaks its ice cube, and the match books the rest
    /// (<see cref="VedivEdudizevGameMode.BookDeath"/>); its own part of that is <see cref="LayDownBody"/>.
    /// </summary>
    public override void Die()
    {
        if (isDied) return;
        GameObject.name = DEAD_NAME;
        hasPath = false;
        isDied = true;
        MatchEvents.Observer?.OnDeath(PlayerKinds.RIVAL, deathCause, deathKiller, Position2D);

        if (isFrozen && iceCube.Exists())
        {
            iceCube!.PlayAnimationTrigger1();
            iceCube.DestroyObject(ICE_CUBE_REMOVAL_DELAY);
        }
        VedivEdudizevGameMode.Instance?.BookDeath(this);
    }

    /// <summary>
    /// The body as it lies: the name plate fades from view and goes two seconds later, and the collider is switched
    /// off rather than destroyed, so a body taken up again for a replacement gets it back.
    /// </summary>
    public override void LayDownBody()
    {
        if (nickname.Exists())
        {
            nickname!.enabled = false;
            if (VedivEdudizevGameMode.Instance is { KeepsBodiesForReplacements: true }) nameGoesAt = World.Clock.GameTime + BODY_REMOVAL_DELAY;
            else if (nickname.Transform.Parent is { } holder) Destroy(holder.GameObject, BODY_REMOVAL_DELAY);
        }
        var collider = GetComponent<CircleCollider2D>();
        if (collider != null) collider.Enabled = false;
    }

    public GridPoint GetNodeIndex(Vector2 position) => GridSystem.Instance!.GetNodeIndex(position);

    /// <summary>A path to a random walkable node; it becomes <see cref="currentPath"/>.</summary>
    public List<Vector2> CreatePath()
    {
        var grid = GridSystem.Instance;
        if (grid == null || !grid.IsBuilt) return currentPath;
        return grid.Paths.CreatePath(Position2D, ref currentPath, ref hasPath);
    }

    /// <summary>A path to a random safe node of the nearest safe section.</summary>
    public List<Vector2> CreatePathToSafeNode()
    {
        var grid = GridSystem.Instance;
        if (grid == null || !grid.IsBuilt) return currentPath;
        return grid.Paths.CreatePathToSafeNode(Position2D, ref currentPath, ref hasPath);
    }

    /// <summary>Whether the rival stands on a safe node (the rival's rule of <see cref="FloorSafety"/>).</summary>
    public bool IsOnSafeNode() => FloorSafety.IsOnSafeNode(Position2D);

    private Vector2 Position2D => Transform.Position2D;
}
