/*
 * Copies the state of the running match into a BotView that the caller keeps and reuses from frame
 * to frame. HeroBot calls Look before it asks the brain for a command, and sends an idle command
 * when Look returns false. Look overwrites the plain fields and clears the rival and pickup lists
 * before refilling them. It also hands the view a wall test, which casts a ray when it is called
 * and depends on the layer mask that Look stores.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Floor;
using LastWand.Game.Match.Pickups;

namespace LastWand.Game.Bot;

/// <summary>
/// Fills the bot's view from the running match: what a player sees on screen and on the HUD. It only reads;
/// the bot acts through the HUD alone.
/// </summary>
public sealed class BotSenses
{
    /// <summary>Pickups are looked for this often (in frames); they lie still and last for seconds.</summary>
    private const int PICKUP_SCAN_FRAMES = 15;

    private readonly List<PickupItem> pickups = new();
    /// <summary>
    /// Created once and kept, since converting the method to a delegate in every Look would
    /// allocate each frame.
    /// </summary>
    private readonly Func<Vector2, Vector2, bool> clearShot;
    private int wallsMask;
    private int pickupsScannedAt = int.MinValue;

    public BotSenses()
    {
        clearShot = ClearShot;
    }

    /// <summary>Fills <paramref name="view"/> for this frame; false when there is no hero to play.</summary>
    public bool Look(World world, VedivEdudizevGameMode mode, BotControls controls, BotView view)
    {
        var hero = mode.heroSI;
        // Nothing has been written yet at this point, so on false the view still holds the values
        // of an earlier frame and must not be used for a decision.
        if (!hero.Exists() || hero!.isDied) return false;
        var state = GameController.State;
        view.Active = state == GameState.Active;
        view.Vip = VedivEdudizevGameMode.IsVipMatch;
        view.GameTime = world.Clock.GameTime;

        var position = hero.Transform.Position;
        view.Hero = new Vector2(position.X, position.Y);
        view.Foot = hero.foot.Exists() ? Flat(hero.foot!.Transform.Position) : view.Hero;
        var wand = hero.wandSI;
        // Without a wand or its tip, aiming starts from the hero's position; the lines below then
        // report no mana and no casting.
        view.Tip = wand.Exists() && wand!.tip.Exists() ? Flat(wand.tip!.Transform.Position) : view.Hero;
        view.Health = hero.currentHp;
        view.Mana = wand.Exists() ? wand!.currentManaCapacity : 0f;
        view.CanCast = wand.Exists() && wand!.canCast;
        view.KillReady = hero.canKill;
        view.TeleportReady = hero.canTeleport;

        var floor = FloorControllerSI.Instance;
        // Running also covers the time before the floor turns active, so a deadly floor is always
        // a running one too.
        view.FloorRunning = floor != null && (floor.isFloorRunning || floor.isFloorActive);
        view.FloorDeadly = floor != null && floor.isFloorActive;
        var floorSwitch = controls.FloorSwitch;
        view.FloorSwitchReady = floorSwitch != null && floorSwitch.canBePressed && !floorSwitch.hasBeenClicked && floorSwitch.numberOfSections > 0;

        view.Rivals.Clear();
        foreach (var player in mode.players)
        {
            if (!player.Exists()) continue;
            var rival = player.GetComponent<RivalSI>();
            if (rival == null || rival.isDied) continue;
            var at = Flat(player.Transform.Position);
            var body = player.GetComponent<Collider2D>();
            // The middle of the body's bounds can lie away from the transform's position, which
            // stands in when there is no enabled collider.
            var centre = body != null && body.Enabled ? body.Bounds.Center : at;
            view.Rivals.Add(new BotRival(at, centre, rival.isFrozen));
        }

        if (world.Clock.FrameCount - pickupsScannedAt >= PICKUP_SCAN_FRAMES)
        {
            pickupsScannedAt = world.Clock.FrameCount;
            pickups.Clear();
            pickups.AddRange(world.FindAll<PickupItem>());
        }
        view.Pickups.Clear();
        foreach (var p in pickups)
        {
            if (!p.Exists() || !p.GameObject.ActiveInHierarchy || p.target != null) continue;
            var trigger = p.GetComponent<Collider2D>();
            if (trigger != null && !trigger.Enabled) continue;
            view.Pickups.Add(new BotPickup(p.name, Flat(p.Transform.Position)));
        }

        // Zero means not looked up yet. If the lookup itself gives zero, it is repeated next frame
        // and ClearShot reports every shot as clear.
        if (wallsMask == 0) wallsMask = LayerMask.GetMask("Walls");
        view.ClearShot = clearShot;
        return true;
    }

    private bool ClearShot(Vector2 from, Vector2 to)
    {
        var offset = to - from;
        var distance = offset.Length();
        // Points this close give no usable direction, and dividing by a zero length would yield
        // NaN.
        if (distance < 1e-4f || wallsMask == 0) return true;
        // The ray ends at the target, so a wall behind it does not count: from (0, 0) to (3, 4) it
        // runs 5 units along (0.6, 0.8).
        return !Physics2D.Raycast(from, offset / distance, distance, wallsMask);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
