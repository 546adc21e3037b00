using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Routines;
using LastWand.Engine.Services;
using LastWand.Game.Flow;
using LastWand.Game.Match.Floor;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;
using LastWand.Game.Sound;

namespace LastWand.Game.Match.Combatants;

/// <summary>The hero's attacks, teleport, closest-target arrow, death and end-screen pose.</summary>
public partial class HeroSI
{
    /// <summary>The single kill reaches rivals closer than this, in the plane.</summary>
    public const float KILL_DISTANCE = 1.1f;

    /// <summary>Seconds over which an area kill spreads its victims, and the ring grows.</summary>
    public const float MULTI_KILL_DURATION = 0.7f;

    public const string MULTI_KILL_WARNING = "Не всі гравці були знищені";

    // The camera shakes hard at a single kill and half as hard at each victim of an area kill (magnitude and
    // roughness alike), in 0.1 s and out over 1 s.
    private const float KILL_SHAKE = 3f;
    private const float AREA_KILL_SHAKE = 1.5f;
    private const float SHAKE_FADE_IN = 0.1f;
    private const float SHAKE_FADE_OUT = 1f;

    public const int CLOSEST_TARGET_HINT_PLAYERS = 5;
    public const float CLOSEST_TARGET_HINT_REFRESH = 0.1f;
    public const float TELEPORT_EFFECT_LIFETIME = 3f;
    public const float KILL_EFFECT_LIFETIME = 1f;

    public const string DIE_BY_PLAYER = "Die_by_Player";
    public const string DIE_BY_FLOOR = "Die_by_Floor";

    /// <summary>Kills the nearest rival when it stands closer than 1.1, and lunges onto it; with nobody that close, misses.</summary>
    public void KillRival()
    {
        var mode = VedivEdudizevGameMode.Instance;
        if (mode == null) return;
        var target = mode.FindNearestEntityInAllPlayers(Transform);
        if (target == null)
        {
            Miss(KILL_DISTANCE);
            return;
        }
        var at = target.Transform.Position;
        var own = Transform.Position;
        if (Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(at.X, at.Y)) >= KILL_DISTANCE)
        {
            Miss(KILL_DISTANCE);
            return;
        }

        canKill = false;
        StartRoutine(ResetKillCooldown(VedivEdudizevGameMode.KILL_COOLDOWN));
        target.GetComponent<RivalSI>()?.DieBy(DeathCauses.KILL_BUTTON, PlayerKinds.HERO);
        CameraFollower.Instance?.CameraShake(KILL_SHAKE, KILL_SHAKE, SHAKE_FADE_IN, SHAKE_FADE_OUT);
        KillEffects(mode, at);
        Transform.Position = at;
    }

    /// <summary>Kills every rival in reach, one after another over 0.7 s, with the expanding ring; with nobody in reach, misses.</summary>
    public void KillRivalsInArea()
    {
        var mode = VedivEdudizevGameMode.Instance;
        if (mode == null) return;
        var rivals = mode.KillNearestEntities(Transform);
        if (rivals.Count == 0)
        {
            Miss(MathF.Sqrt(VedivEdudizevGameMode.AREA_KILL_SQR_DISTANCE));
            return;
        }

        canKill = false;
        killAreaRing?.Play(MULTI_KILL_DURATION);
        StartRoutine(MultiKill(rivals));
        StartRoutine(ResetKillCooldown(VedivEdudizevGameMode.KILL_COOLDOWN));
    }

    // A kill that found nobody in reach starts no cooldown; the ring flashes at the reach, the button shakes and a
    // swish plays, so the press does not go unanswered.
    private void Miss(float reach)
    {
        killAreaRing?.ShowReach(reach);
        killButton?.ShowMiss();
        SoundManager.Instance?.PlaySound(missSound);
    }

    /// <summary>
    /// Kills the listed rivals at most one a frame, keeping to 0.7 s in all; when the frames fall behind that
    /// schedule, the rest die together at once, without effects.
    /// </summary>
    public IEnumerator<Wait> MultiKill(List<RivalSI> nearestRivals)
    {
        var count = nearestRivals.Count;
        if (count == 0) yield break;
        var startTime = World.Clock.GameTime;
        var timePerPlayer = MULTI_KILL_DURATION / count;
        var rivalsDestroyed = 0;
        for (var i = 0; i < count; i++)
        {
            rivalsDestroyed++;
            var rival = nearestRivals[i];
            if (rival.Exists())
            {
                rival.DieBy(DeathCauses.AREA_KILL, PlayerKinds.HERO);
                CameraFollower.Instance?.CameraShake(AREA_KILL_SHAKE, AREA_KILL_SHAKE, SHAKE_FADE_IN, SHAKE_FADE_OUT);
                var mode = VedivEdudizevGameMode.Instance;
                if (mode != null) KillEffects(mode, rival.Transform.Position);
            }
            if (i + 1 >= count || World.Clock.GameTime - startTime >= timePerPlayer * (i + 1)) break;
            yield return Wait.Frame;
        }
        if (rivalsDestroyed >= count) yield break;
        Platform.Log.Warning(MULTI_KILL_WARNING);
        foreach (var rival in nearestRivals)
            if (rival.Exists()) rival.DieBy(DeathCauses.AREA_KILL, PlayerKinds.HERO);
    }

    // A kill effect on the victim and a hit effect pointing from the hero towards it, both gone after 1 s.
    private void KillEffects(VedivEdudizevGameMode mode, Vector3 victim)
    {
        var direction = Direction(Transform.Position - victim);
        var rotation = EulerMath.FromEuler(0f, 0f, MathF.Atan2(direction.Y, direction.X) * Mathf.RAD_2_DEG - 180f);
        var kill = mode.objectPoolKillEffects?.Get();
        var hit = mode.objectPoolHitEffects?.Get();
        if (kill != null)
        {
            kill.SetPosition(victim);
            kill.PlaySound(true);
            kill.Deactivate(KILL_EFFECT_LIFETIME);
        }
        if (hit != null)
        {
            hit.SetPosition(victim + HIT_EFFECT_OFFSET);
            hit.SetQuaternion(rotation);
            hit.Deactivate(KILL_EFFECT_LIFETIME);
        }
    }

    /// <summary>Jumps onto the nearest enemy in a flash of light; the cooldown runs even when nobody is left.</summary>
    public void TeleportToEnemy()
    {
        canTeleport = false;
        StartRoutine(ResetTeleportCooldown(VedivEdudizevGameMode.TELEPORT_COOLDOWN));
        var target = VedivEdudizevGameMode.Instance?.FindNearestEntityInAllPlayers(Transform);
        if (target == null) return;
        var template = GameResources.Instance?.teleport;
        if (template != null)
        {
            var effect = Instantiate(template, Transform);
            effect.GetComponent<GameObjectFX>()?.PlaySound();
            Destroy(effect, TELEPORT_EFFECT_LIFETIME);
        }
        Transform.Position = target.Transform.Position;
    }

    /// <summary>Switches the arrow to the closest rival on once 5 players or fewer are left.</summary>
    public void SetClosestTargetHint()
    {
        var mode = VedivEdudizevGameMode.Instance;
        if (mode == null || isClosestTargetHintEnabled || mode.players.Count > CLOSEST_TARGET_HINT_PLAYERS) return;
        isClosestTargetHintEnabled = true;
        if (closestTargetHint.Exists()) closestTargetHint!.GameObject.SetActive(true);
        StartRoutine(UpdateClosestTargetHint());
    }

    /// <summary>While the match is Active, hands the arrow the living rivals every 0.1 s; hides it when the match ends.</summary>
    public IEnumerator<Wait> UpdateClosestTargetHint()
    {
        while (GameController.State == GameState.Active)
        {
            var mode = VedivEdudizevGameMode.Instance;
            if (closestTargetHint.Exists() && mode != null)
            {
                var targets = closestTargetHint!.targets;
                targets.Clear();
                foreach (var player in mode.players)
                    if (player.Exists() && player.GetComponent<RivalSI>() != null) targets.Add(player);
            }
            yield return Wait.Seconds(CLOSEST_TARGET_HINT_REFRESH);
        }
        if (GameController.State == GameState.End && closestTargetHint.Exists()) closestTargetHint!.GameObject.SetActive(false);
        yield return Wait.Frame;
    }

    /// <summary>
    /// The hero's death: the cause follows where the foot stands (off a safe node on a deadly floor it is the
    /// floor, even when a rival's blow was lethal); the match books the rest
    /// (<see cref="VedivEdudizevGameMode.BookDeath"/>) and the body stays where it fell.
    /// </summary>
    public override void Die()
    {
        if (isDied) return;
        canMove = false;
        canKill = false;
        isDied = true;

        var cause = DIE_BY_PLAYER;
        var logCause = DeathCauses.RIVAL_BLOW;
        string? killer = PlayerKinds.RIVAL;
        if (FloorSafety.KillsFootAt(FootPosition))
        {
            var floor = FloorControllerSI.Instance!;
            floor.PlayFloorEffectAt(Transform.Position);
            footRing?.MarkFloorDeath(FootPosition);
            cause = DIE_BY_FLOOR;
            logCause = DeathCauses.Floor(floor.floorIndex);
            killer = null;
        }

        var mode = VedivEdudizevGameMode.Instance;
        if (mode?.hurtScreen is { } marks && marks.Exists()) marks.Fall();
        Platform.Statistics.Progression(ProgressionStatus.Fail, VedivEdudizevGameMode.GAME_NAME, mode?.gameModeSubIndexName ?? "", cause);
        MatchEvents.Observer?.OnDeath(PlayerKinds.HERO, logCause, killer, Transform.Position2D);
        mode?.BookDeath(this);
    }

    /// <summary>A blow on the hero: the combatant's hurt, and the screen's red edge.</summary>
    public override void TakeDamage(float damage, Vector3 initiator)
    {
        if (VedivEdudizevGameMode.Instance?.hurtScreen is { } marks && marks.Exists() && !isDied) marks.Hit();
        base.TakeDamage(damage, initiator);
    }

    /// <summary>The hero's body keeps its place and loses its name.</summary>
    public override void LayDownBody()
    {
        if (nickname != null) nickname.enabled = false;
    }

    /// <summary>Stands the hero still for the end screen and puts the arrow away.</summary>
    public void SetUpForEndGameUI()
    {
        canMove = false;
        moveDirection = Vector2.Zero;
        if (closestTargetHint.Exists()) closestTargetHint!.GameObject.SetActive(false);
        if (footRing.Exists()) footRing!.GameObject.SetActive(false);
        ChangeAnimatorState();
    }
}
