/*
 * Times three things in turn on one world: physics steps, ray casts and a point query far from the
 * arena. BuildArena fills the body and counter lists that the rest of Run reads. Each step is
 * preceded by Bounce, which turns velocities round near the edge, because the circles are
 * kinematic and the walls do not push them back. Rays and point queries run after the last step,
 * so they work on bodies in their final places, and the contact counters are summed only at the
 * end.
 */
using System.Diagnostics;
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;

namespace LastWand.Bench;

/// <summary>
/// Cost of the 2D physics alone: 300 moving circles (kinematic bodies with trigger colliders, as rivals are)
/// among 400 static wall boxes, one dynamic hero pushed out of the walls, contact calls counted by a behaviour
/// on every circle. Prints physics steps per second, bytes allocated per step, and the cost of ray casts.
/// </summary>
public static class PhysicsBench
{
    private const int CIRCLES = 300;
    private const int WALLS = 400;
    private const float HALF_ARENA = 15f;
    private const float DT = 1f / 60f;
    /// <summary>
    /// Warm-up steps are neither timed nor counted for allocation, but their contact calls do enter
    /// the contact average.
    /// </summary>
    private const int WARM_UP_FRAMES = 3_000;
    private const int FRAMES = 6_000;
    private const int RAYS_PER_FRAME = 300;

    private sealed class ContactCounter : Behaviour
    {
        public int enters, stays, exits;

        public override void OnTriggerEnter2D(Collider2D other) => enters++;
        public override void OnTriggerStay2D(Collider2D other) => stays++;
        public override void OnTriggerExit2D(Collider2D other) => exits++;
    }

    public static int Run(string[] args)
    {
        // The fixed seed makes wall places, circle places and headings the same on each run, so
        // figures from two builds can be compared.
        var world = new World(new WorldOptions { Seed = 1 });
        // Held for the whole method, because the game objects made in BuildArena are not told
        // which world they belong to.
        using var scope = world.Enter();
        var physics = PhysicsWorld.Of(world);
        var bodies = new List<Rigidbody2D>();
        var counters = new List<ContactCounter>();
        BuildArena(world, bodies, counters);

        for (int i = 0; i < WARM_UP_FRAMES; i++) Frame(physics, bodies);
        // Clears garbage left by set-up and warm-up, so that collecting it is less likely to land
        // in the timed steps.
        GC.Collect();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var stepTime = new Stopwatch();
        for (int i = 0; i < FRAMES; i++)
        {
            Bounce(bodies);
            // The stopwatch runs only around Step, so the time leaves Bounce out; the allocation
            // count spans the whole loop and includes it.
            stepTime.Start();
            physics.Step(DT);
            stepTime.Stop();
        }
        var stepAllocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        var mask = LayerMask.GetMask("Walls", "Rivals");
        var hits = 0;
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var rayTime = Stopwatch.StartNew();
        for (int frame = 0; frame < FRAMES / 10; frame++)
        {
            for (int r = 0; r < RAYS_PER_FRAME; r++)
            {
                // With 300 rays and 301 bodies, r picks each circle once a frame and never reaches
                // the hero, who is last in the list.
                var from = bodies[r % bodies.Count].Position;
                // Whole degrees spread over the circle and repeatable without random draws: frame
                // 1, ray 2 gives 31 + 34 = 65 degrees, then radians.
                var angle = (frame * 31 + r * 17) % 360 * MathF.PI / 180f;
                // The start is moved 0.5 to the right, past the circle's radius of 0.3, so that a
                // ray does not begin inside its own circle.
                if (physics.Raycast(from + new Vector2(0.5f, 0), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 3, 3, mask)) hits++;
            }
        }
        rayTime.Stop();
        var rayAllocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var rays = (FRAMES / 10) * RAYS_PER_FRAME;

        // A query far from everything: what remains is bringing the cached shapes up to date.
        const int EMPTY_QUERIES = 100_000;
        var emptyTime = Stopwatch.StartNew();
        for (int i = 0; i < EMPTY_QUERIES; i++) physics.OverlapPoint(new Vector2(1000, 1000));
        emptyTime.Stop();

        long enters = 0, stays = 0, exits = 0;
        foreach (var c in counters) { enters += c.enters; stays += c.stays; exits += c.exits; }
        Console.WriteLine($"physics: {CIRCLES} kinematic trigger circles, {WALLS} static wall boxes, 1 dynamic hero, {FRAMES} steps");
        // Milliseconds times 1000 give microseconds per step; the ray and query lines use 1e6 to
        // give nanoseconds.
        Console.WriteLine($"physics steps per second: {FRAMES / stepTime.Elapsed.TotalSeconds:F0} ({stepTime.Elapsed.TotalMilliseconds * 1000 / FRAMES:F1} us per step)");
        Console.WriteLine($"bytes allocated per step: {stepAllocated / (double)FRAMES:F1}");
        // Divided by warm-up and measured steps together, because the counters are never reset
        // between the two.
        Console.WriteLine($"contact calls per step: {(enters + stays + exits) / (double)(WARM_UP_FRAMES + FRAMES):F1} (live contacts now {physics.ContactCount})");
        Console.WriteLine($"ray casts of 3 units: {rayTime.Elapsed.TotalMilliseconds * 1e6 / rays:F0} ns each, {rayAllocated / (double)rays:F1} bytes each, {hits * 100.0 / rays:F0}% hit");
        Console.WriteLine($"query with nothing near: {emptyTime.Elapsed.TotalMilliseconds * 1e6 / EMPTY_QUERIES:F0} ns (checking {physics.ColliderCount} colliders for moves)");
        return 0;
    }

    private static void Frame(PhysicsWorld physics, List<Rigidbody2D> bodies)
    {
        Bounce(bodies);
        physics.Step(DT);
    }

    /// <summary>Turns circles back at the arena edge, as a path would.</summary>
    private static void Bounce(List<Rigidbody2D> bodies)
    {
        foreach (var b in bodies)
        {
            var p = b.Position;
            var v = b.velocity;
            // Flips only a velocity that still points outwards. A body at X 14.2 moving at +2 is
            // turned to -2, and next frame, still beyond 14, it is left alone instead of being
            // flipped back.
            if ((p.X < -HALF_ARENA + 1 && v.X < 0) || (p.X > HALF_ARENA - 1 && v.X > 0)) v.X = -v.X;
            if ((p.Y < -HALF_ARENA + 1 && v.Y < 0) || (p.Y > HALF_ARENA - 1 && v.Y > 0)) v.Y = -v.Y;
            b.velocity = v;
        }
    }

    private static void BuildArena(World world, List<Rigidbody2D> bodies, List<ContactCounter> counters)
    {
        var random = world.Random;
        // A ring of half-unit wall boxes around the arena, the rest as pillars inside it.
        var walls = 0;
        // x takes 60 values from -15 to 14.5 with four boxes each, so the ring uses 240 and leaves
        // 160 for the pillars.
        for (float x = -HALF_ARENA; x < HALF_ARENA && walls < WALLS; x += 0.5f)
        {
            AddWall(new Vector2(x, -HALF_ARENA));
            AddWall(new Vector2(x, HALF_ARENA));
            AddWall(new Vector2(-HALF_ARENA, x));
            AddWall(new Vector2(HALF_ARENA, x));
            walls += 4;
        }
        while (walls < WALLS)
        {
            // Doubling, rounding and halving snaps a pillar to the half-unit grid, so 3.3 becomes
            // 6.6, then 7, then 3.5. Two pillars may land on the same spot.
            AddWall(new Vector2(MathF.Round(random.Range(-HALF_ARENA + 2, HALF_ARENA - 2) * 2) / 2, MathF.Round(random.Range(-HALF_ARENA + 2, HALF_ARENA - 2) * 2) / 2));
            walls++;
        }

        for (int i = 0; i < CIRCLES; i++)
        {
            var go = new GameObject($"rival {i}") { layer = Layers.RIVALS };
            go.Transform.Position = new Vector3(random.Range(-HALF_ARENA + 1, HALF_ARENA - 1), random.Range(-HALF_ARENA + 1, HALF_ARENA - 1), 0);
            var body = go.AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
            var angle = random.Range(0f, MathF.Tau);
            // A unit direction times 2.5 gives every circle the same speed, about 0.04 units a
            // step.
            body.velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 2.5f;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = 0.3f;
            circle.isTrigger = true;
            counters.Add(go.AddComponent<ContactCounter>());
            bodies.Add(body);
        }

        var hero = new GameObject("hero") { layer = Layers.HERO };
        var heroBody = hero.AddComponent<Rigidbody2D>();
        heroBody.velocity = new Vector2(2.5f, 1.5f);
        hero.AddComponent<CircleCollider2D>().radius = 0.3f;
        // Added last so that the circles keep indices 0 to 299; the hero has no contact counter
        // but is turned at the edge by Bounce too.
        bodies.Add(heroBody);
    }

    private static void AddWall(Vector2 at)
    {
        var go = new GameObject("wall") { layer = Layers.WALLS };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
    }
}
