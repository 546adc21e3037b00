using System.Numerics;
using LastWand.Game.Match.Pickups;

namespace LastWand.Game.Bot;

/// <summary>
/// The bot's judgement, one decision a frame from what it sees: shoot the wand at the nearest rival in reach with
/// a clear line, use the kill (or the area kill and the teleport) when they pay, keep a step out of the rivals'
/// reach, walk to hearts and mana when short, and fire the deadly floor only from beside a safe island, then
/// stand on the island until the floor is safe again. With the extra abilities the hero cannot be hurt, so it
/// hunts instead.
/// </summary>
public sealed class BotBrain
{
    /// <summary>The ray reaches 3 units at full deflection; a rival a little short of that is a sure hit.</summary>
    public const float WAND_REACH = 2.8f;

    /// <summary>The kill takes the nearest rival closer than 1.1.</summary>
    public const float KILL_REACH = 1.05f;

    /// <summary>The area kill takes every rival closer than about 2.24.</summary>
    public const float AREA_REACH = 2.1f;

    /// <summary>Rivals strike at 1 unit; the bot keeps this much room around the hero.</summary>
    public const float KEEP_AWAY = 1.7f;

    /// <summary>Room kept while the wand is dry and cannot clear the way.</summary>
    public const float KEEP_AWAY_DRY = 2.6f;

    /// <summary>The floor is fired only with a solid safe spot this close by walking (the warning lasts 3 s).</summary>
    public const float FIRE_WITHIN = 3f;

    /// <summary>Mana below which the bot lets the wand refill unless a rival is about to strike.</summary>
    public const float MANA_RESERVE = 25f;

    /// <summary>Mana the bot wants before it fires the floor and has to hold an island.</summary>
    public const float MANA_FOR_FLOOR = 35f;

    private const float HUNT_DISTANCE = 2.3f;
    private const float PICKUP_SEARCH = 12f;
    private const float ARRIVED = 0.08f;
    private const float ROUTE_REFRESH = 0.5f;
    private const float FIRE_GRACE = 0.6f;

    private readonly BotMap map;
    private readonly BotRoutes routes;
    private float routedAt = float.NegativeInfinity;
    private float firedAt = float.NegativeInfinity;
    private int nextFloorKind;
    private int wand;
    private int safeGoal = -1;

    public BotBrain(BotMap map)
    {
        this.map = map;
        routes = new BotRoutes(map);
    }

    public BotMap Map => map;

    /// <summary>The wand the bot shoots with now (0 or 1, both kill); it changes after every floor hazard.</summary>
    public int Wand => wand;

    public BotCommand Decide(BotView view)
    {
        var command = BotCommand.Idle;
        if (!view.Active) return command;
        Route(view);

        var nearest = Nearest(view, view.Hero, out var nearestDistance);
        var sheltering = !view.Vip && (view.FloorRunning || view.GameTime - firedAt < FIRE_GRACE);
        if (!sheltering) safeGoal = -1;

        command.Aim = Aim(view, nearestDistance, sheltering);
        command.Wand = wand;
        var casting = command.Aim != Vector2.Zero;

        if (view.Vip)
        {
            command.Kill = view.KillReady && nearest >= 0 && nearestDistance < AREA_REACH;
            command.Teleport = view.TeleportReady && nearest >= 0 && nearestDistance > WAND_REACH;
        }
        else
        {
            command.Kill = view.KillReady && !casting && nearest >= 0 && nearestDistance < KILL_REACH;
        }

        if (WantsFloor(view))
        {
            command.Floor = nextFloorKind;
            nextFloorKind = (nextFloorKind + 1) % 4;
            wand = 1 - wand;
            firedAt = view.GameTime;
            sheltering = !view.Vip;
        }

        command.Move = sheltering ? Shelter(view) : Roam(view, nearest, nearestDistance);
        return command;
    }

    // ---- the wand -------------------------------------------------------------------------------

    private Vector2 Aim(BotView view, float nearestDistance, bool sheltering)
    {
        if (!view.Vip)
        {
            if (!view.CanCast) return Vector2.Zero;
            // Low on mana: let it refill, unless a rival is close enough to strike soon or the island must be held.
            if (view.Mana < MANA_RESERVE && nearestDistance > KEEP_AWAY && !sheltering) return Vector2.Zero;
        }
        Span<int> candidates = stackalloc int[4];
        int count = InReach(view, view.Tip, WAND_REACH, candidates);
        for (int k = 0; k < count; k++)
        {
            var target = view.Rivals[candidates[k]].Centre;
            if (!view.ClearShot(view.Tip, target)) continue;
            var offset = target - view.Tip;
            var length = offset.Length();
            return length > 1e-4f ? offset / length : Vector2.UnitX;
        }
        return Vector2.Zero;
    }

    /// <summary>The nearest rivals (up to the span's length) whose body is within <paramref name="reach"/> of <paramref name="from"/>, nearest first.</summary>
    private static int InReach(BotView view, Vector2 from, float reach, Span<int> nearestFirst)
    {
        Span<float> distances = stackalloc float[nearestFirst.Length];
        int count = 0, size = nearestFirst.Length;
        for (int i = 0; i < view.Rivals.Count; i++)
        {
            var d = Vector2.Distance(view.Rivals[i].Centre, from);
            if (d > reach) continue;
            int at;
            if (count < size) at = count++;
            else if (d >= distances[size - 1]) continue;
            else at = size - 1;
            for (; at > 0 && distances[at - 1] > d; at--)
            {
                nearestFirst[at] = nearestFirst[at - 1];
                distances[at] = distances[at - 1];
            }
            nearestFirst[at] = i;
            distances[at] = d;
        }
        return count;
    }

    private static int Nearest(BotView view, Vector2 from, out float distance)
    {
        int best = -1;
        distance = float.PositiveInfinity;
        for (int i = 0; i < view.Rivals.Count; i++)
        {
            var d = Vector2.Distance(view.Rivals[i].Position, from);
            if (d < distance)
            {
                distance = d;
                best = i;
            }
        }
        return best;
    }

    // ---- the floor ------------------------------------------------------------------------------

    private bool WantsFloor(BotView view)
    {
        if (!view.FloorSwitchReady || view.FloorRunning || view.Rivals.Count == 0) return false;
        if (view.GameTime - firedAt < FIRE_GRACE) return false;
        if (view.Vip) return true;
        if (view.Mana < MANA_FOR_FLOOR || !view.CanCast) return false;
        var goal = NearestSafeGoal();
        return goal >= 0 && routes.DistanceTo(goal) <= FIRE_WITHIN;
    }

    /// <summary>Walks to the nearest solid safe spot and stands still on it while the floor is a danger.</summary>
    private Vector2 Shelter(BotView view)
    {
        if (safeGoal < 0 || !routes.Reaches(safeGoal)) safeGoal = NearestSafeGoal();
        if (safeGoal < 0) return Vector2.Zero;
        var goal = map.Position(safeGoal);
        if (Vector2.Distance(view.Foot, goal) <= ARRIVED) return Vector2.Zero;
        // Once deadly, stepping off the square is death: only move while it is still the warning, or when already safe.
        var step = Toward(view.Foot, routes.Waypoint(safeGoal, view.Foot), slowWithin: 0.3f);
        if (view.FloorDeadly && !map.OnSafeSquare(view.Foot + step * 0.05f)) return Vector2.Zero;
        return step;
    }

    private int NearestSafeGoal()
    {
        var goal = Closest(map.SolidSafeNodes);
        return goal >= 0 ? goal : Closest(map.SafeNodes);
    }

    private int Closest(List<int> nodes)
    {
        int best = -1;
        var bestDistance = float.PositiveInfinity;
        foreach (var n in nodes)
        {
            var d = routes.DistanceTo(n);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = n;
            }
        }
        return best;
    }

    // ---- moving about ---------------------------------------------------------------------------

    private Vector2 Roam(BotView view, int nearest, float nearestDistance)
    {
        var dry = !view.Vip && (!view.CanCast || view.Mana < MANA_RESERVE);
        var flee = view.Vip ? Vector2.Zero : Flee(view, dry ? KEEP_AWAY_DRY : KEEP_AWAY);
        var goal = Goal(view, nearest, nearestDistance, dry);
        var toward = goal >= 0 ? Toward(view.Foot, routes.Waypoint(goal, view.Foot), slowWithin: 0f) : Vector2.Zero;
        var move = toward + flee * 2f;
        var length = move.Length();
        return length > 1f ? move / length : length < 0.05f ? Vector2.Zero : move;
    }

    private int Goal(BotView view, int nearest, float nearestDistance, bool dry)
    {
        if (!view.Vip)
        {
            var wantsHeart = view.Health <= 60f || view.Health <= 80f && dry;
            if (wantsHeart && ClosestPickup(view, PickupItem.HEART) is var heart and >= 0) return heart;
            if (view.Mana < 40f && ClosestPickup(view, PickupItem.MANA) is var mana and >= 0) return mana;
            if (dry) return -1;
            if (view.FloorSwitchReady && view.Mana >= MANA_FOR_FLOOR)
            {
                var island = NearestSafeGoal();
                if (island >= 0) return island;
            }
        }
        if (nearest < 0 || nearestDistance <= HUNT_DISTANCE) return -1;
        var node = map.NodeAt(view.Rivals[nearest].Position);
        return routes.Reaches(node) ? node : -1;
    }

    private int ClosestPickup(BotView view, string name)
    {
        int best = -1;
        var bestDistance = PICKUP_SEARCH;
        foreach (var p in view.Pickups)
        {
            if (p.Name != name) continue;
            var node = map.NodeAt(p.Position);
            var d = routes.DistanceTo(node);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = node;
            }
        }
        return best;
    }

    /// <summary>A push away from every rival inside <paramref name="room"/>, stronger the closer it is.</summary>
    private static Vector2 Flee(BotView view, float room)
    {
        var push = Vector2.Zero;
        foreach (var r in view.Rivals)
        {
            if (r.Frozen) continue;
            var away = view.Hero - r.Position;
            var d = away.Length();
            if (d >= room) continue;
            var direction = d > 1e-4f ? away / d : Vector2.UnitX;
            push += direction * ((room - d) / room);
        }
        return push;
    }

    private static Vector2 Toward(Vector2 from, Vector2 to, float slowWithin)
    {
        var offset = to - from;
        var length = offset.Length();
        if (length <= ARRIVED * 0.5f) return Vector2.Zero;
        var speed = slowWithin > 0f && length < slowWithin ? Math.Max(0.25f, length / slowWithin) : 1f;
        return offset / length * speed;
    }

    private void Route(BotView view)
    {
        var start = map.NodeAt(view.Foot);
        if (start == routes.Start && view.GameTime - routedAt < ROUTE_REFRESH) return;
        if (!map.IsWalkable(start)) start = NearestWalkable(view.Foot);
        routes.From(start);
        routedAt = view.GameTime;
    }

    private int NearestWalkable(Vector2 point)
    {
        var centre = map.NodeAt(point);
        if (centre < 0) return -1;
        int cx = centre % map.Width, cy = centre / map.Width;
        for (int r = 1; r <= 3; r++)
            for (int dy = -r; dy <= r; dy++)
                for (int dx = -r; dx <= r; dx++)
                    if (map.IsWalkable(cx + dx, cy + dy)) return map.Index(cx + dx, cy + dy);
        return centre;
    }
}
