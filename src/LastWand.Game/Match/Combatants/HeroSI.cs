using System.Numerics;
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Physics;
using LastWand.Engine.Routines;
using LastWand.Engine.UI;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match.Floor;
using LastWand.Game.Match.Pickups;
using LastWand.Game.Match.Weapons;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match.Combatants;

/// <summary>
/// The player's hero: set-up, the move stick, the ability buttons with their keys and cooldowns, the deadly-floor
/// test and pickups. Its attacks, teleport, target arrow and death are in <c>HeroSI.Attacks.cs</c>; its footsteps
/// (<see cref="HeroSteps"/>), its wall watchdog (<see cref="WallsWatchdog"/>) and the area-kill ring
/// (<see cref="KillAreaRing"/>) are components of their own.
/// </summary>
public partial class HeroSI : PlayerSI
{
    public const string TAG = "Hero";

    /// <summary>Health or mana a pickup gives.</summary>
    public const float PICKUP_VALUE = 20f;

    /// <summary>Seconds a collect effect lives on the hero.</summary>
    public const float COLLECT_EFFECT_LIFETIME = 3f;

    /// <summary>Seconds a collected pickup takes to fly into the hero before it goes.</summary>
    public const float PICKUP_FLIGHT_TIME = 1f;

    /// <summary>The hero's name is written in nickname colour 1; the rivals' in colour 0.</summary>
    public const int NICKNAME_COLOR_INDEX = 1;

    public bool canMove;
    public bool canKill;
    public bool canTeleport;

    /// <summary>The shown kill button (the single kill's, or the area kill's with the extra abilities), which shows the kill cooldown.</summary>
    public ButtonGameUI? killButton;

    /// <summary>The teleport button, shown with the extra abilities, which shows the teleport cooldown.</summary>
    public ButtonGameUI? teleportButton;

    public KillAreaRing? killAreaRing;

    /// <summary>The circle showing the wand's reach while the hero aims.</summary>
    public AimReach? aimReach;

    /// <summary>The swish of a kill that found nobody in reach.</summary>
    public SoundClip? missSound;
    public VirtualJoystick? moveJoystick;
    public VirtualJoystick? aimJoystick;
    public GameObject? foot;

    /// <summary>The ring at the foot that marks the hero in the crowd and shows the floor's verdict.</summary>
    public HeroFootRing? footRing;
    public WandSI? wandSI;
    public HeroSteps? steps;
    public WallsWatchdog? wallsWatchdog;
    public ClosestTargetHint? closestTargetHint;
    public bool isClosestTargetHintEnabled;

    // What a finished cooldown does, made once rather than at every kill or teleport.
    private Action? killReady;
    private Action? teleportReady;

    /// <summary>Where the foot is, in the plane; the hero's own position when it has no foot.</summary>
    public Vector2 FootPosition => (foot.Exists() ? foot!.Transform : Transform).Position2D;

    public override void Start()
    {
        base.Start();
        if (VedivEdudizevGameMode.IsVipMatch)
        {
            var body = GetComponent<Rigidbody2D>();
            if (body != null) body.bodyType = RigidbodyType2D.Kinematic;
        }
        SetModel();
        SetNickname(Platform.Settings.GetString(OPN.Nickname, ""), NICKNAME_COLOR_INDEX);
        SetButtons();
        StartRoutine(PreGameDelay());
    }

    public override void Update()
    {
        if (isDied) return;
        var vip = VedivEdudizevGameMode.IsVipMatch;
        if (!vip && GameController.State == GameState.Active && FloorSafety.KillsFootAt(FootPosition))
        {
            Die();
            return;
        }
        Move();
        ReadKeys(vip);
    }

    private void ReadKeys(bool vip)
    {
        var input = World.Input;
        if (canKill && AnyKeyDown(input, MatchKeys.KILL_KEYS))
        {
            if (vip) KillRivalsInArea();
            else KillRival();
        }
        if (vip && canTeleport && AnyKeyDown(input, MatchKeys.TELEPORT_KEYS)) TeleportToEnemy();
    }

    private static bool AnyKeyDown(InputState input, Key[] keys)
    {
        foreach (var key in keys)
            if (input.GetKeyDown(key)) return true;
        return false;
    }

    /// <summary>Shows the ability buttons the extra abilities allow, binds their clicks and cooldown displays, and takes the sticks.</summary>
    public void SetButtons()
    {
        var ui = VedivEdudizevGameMode.Instance?.gameUI;
        if (ui == null) return;
        if (VedivEdudizevGameMode.IsVipMatch)
        {
            // The area kill shares the kill's cooldown, so its button shows that one.
            killButton = Show(ui.multiKillButton, OnKillInAreaButtonClick);
            teleportButton = Show(ui.teleportButton, OnTeleportButtonClick);
        }
        else
        {
            killButton = Show(ui.killButton, OnKillButtonClick);
        }
        moveJoystick = ui.moveJoystick;
        aimJoystick = ui.aimJoystick;
        if (aimReach != null) aimReach.aim = aimJoystick;
    }

    private static ButtonGameUI? Show(ButtonGameUI? button, Action onClick)
    {
        if (!button.Exists()) return null;
        button!.Show(onClick);
        return button;
    }

    /// <summary>Waits for the match to leave Waiting, then for the countdown, and releases the hero.</summary>
    public IEnumerator<Wait> PreGameDelay()
    {
        while (GameController.State == GameState.Waiting) yield return Wait.Frame;
        yield return Wait.Seconds(VedivEdudizevGameMode.DELAY_BEFORE_GAME_IS_ACTIVE);
        canMove = true;
        StartRoutine(ResetKillCooldown(VedivEdudizevGameMode.KILL_COOLDOWN));
        if (VedivEdudizevGameMode.IsVipMatch) StartRoutine(ResetTeleportCooldown(VedivEdudizevGameMode.TELEPORT_COOLDOWN));
        else wallsWatchdog?.Watch();
    }

    /// <summary>Whether the foot stands on one of the grid's safe nodes (the hero's rule of <see cref="FloorSafety"/>).</summary>
    public bool IsFootOnSafeNode() => FloorSafety.IsFootOnSafeNode(FootPosition);

    /// <summary>The move stick's step: motion, run animation, step sounds, facing and knockback.</summary>
    public void Move()
    {
        if (!canMove) return;
        var dt = World.Clock.DeltaTime;
        moveDirection = moveJoystick.Exists() ? moveJoystick!.Direction : Vector2.Zero;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + moveDirection.X * SPEED * dt, p.Y + moveDirection.Y * SPEED * dt, p.Z);
        modelAnimator?.SetFloat(RUN_MULTIPLIER_PARAMETER, moveDirection.Length());

        if (moveDirection.LengthSquared() >= ZERO_DIRECTION_SQR) steps?.Walk(dt);

        ChangeAnimatorState();
        var aim = aimJoystick.Exists() ? aimJoystick!.Direction : Vector2.Zero;
        if (aim.LengthSquared() < ZERO_DIRECTION_SQR) FlipSprite();
        else FlipSprite(aim);
        KnockbackEffect();
    }

    public void OnKillButtonClick()
    {
        if (canKill) KillRival();
    }

    public void OnKillInAreaButtonClick()
    {
        if (canKill) KillRivalsInArea();
    }

    public void OnTeleportButtonClick()
    {
        if (canTeleport) TeleportToEnemy();
    }

    /// <summary>The kill cooldown, shown on the kill button; then the kill is ready again, unless the hero has died.</summary>
    public IEnumerator<Wait> ResetKillCooldown(float timer) => ButtonGameUI.Cooldown(killButton, World.Clock, timer, killReady ??= KillReady);

    /// <summary>The teleport cooldown, shown on the teleport button; then the teleport is ready again, unless the hero has died.</summary>
    public IEnumerator<Wait> ResetTeleportCooldown(float timer) =>
        ButtonGameUI.Cooldown(teleportButton, World.Clock, timer, teleportReady ??= TeleportReady);

    private void KillReady()
    {
        if (!isDied) canKill = true;
    }

    private void TeleportReady()
    {
        if (!isDied) canTeleport = true;
    }

    /// <summary>A pickup touched: its collect effect, its gift by name, and its flight into the hero.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        // A body on the floor collects nothing.
        if (isDied) return;
        var pickup = other.GameObject.GetComponent<PickupItem>();
        if (pickup == null || !pickup.IsCollectable) return;
        var resources = GameResources.Instance;
        switch (pickup.name)
        {
            case PickupItem.HEART:
                CollectEffect(resources?.healthCollectBuff);
                AddHp(PICKUP_VALUE);
                break;
            case PickupItem.MANA:
                CollectEffect(resources?.manaCollectBuff);
                wandSI?.AddMana(PICKUP_VALUE);
                break;
        }
        pickup.Deactivate(PICKUP_FLIGHT_TIME, GameObject);
        MatchEvents.Observer?.OnPickup(pickup.name);
    }

    private void CollectEffect(Func<GameObject>? template)
    {
        if (template == null) return;
        var effect = Instantiate(template, Transform.Position, Transform);
        effect.Transform.Rotation = Quaternion.Identity;
        effect.GetComponent<GameObjectFX>()?.PlaySound();
        Destroy(effect, COLLECT_EFFECT_LIFETIME);
    }
}
