/*
 * Forwards each call to the physics of World.Current, looked up again on every access, so the same
 * call reaches another world once World.Current changes.
 */
using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Engine.Physics;

/// <summary>The physics of the world being stepped or built on this thread (see <see cref="PhysicsWorld"/>).</summary>
public static class Physics2D
{
    public const int ALL_LAYERS = PhysicsWorld.ALL_LAYERS;

    public static PhysicsWorld Current => PhysicsWorld.Of(World.Current);

    public static bool QueriesHitTriggers
    {
        get => Current.QueriesHitTriggers;
        set => Current.QueriesHitTriggers = value;
    }

    /// <summary>
    /// The mask holds one bit per layer, not a layer number: Walls (layer 1) is 1 &lt;&lt; 1 = 2,
    /// while passing 1 selects Default.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ALL_LAYERS) =>
        Current.Raycast(origin, direction, distance, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = ALL_LAYERS) => Current.OverlapPoint(point, layerMask);

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = ALL_LAYERS) =>
        Current.OverlapCircle(point, radius, layerMask);

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = ALL_LAYERS) =>
        Current.OverlapCircleAll(point, radius, layerMask);

    /// <summary>
    /// A list as third argument selects this overload; an int there is taken as the mask of the
    /// single-result one.
    /// </summary>
    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = ALL_LAYERS) =>
        Current.OverlapCircle(point, radius, results, layerMask);

    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = ALL_LAYERS) =>
        Current.OverlapCircleNonAlloc(point, radius, results, layerMask);

    /// <summary>
    /// Writes both directions of the pair in this world's matrix only, and throws for a layer
    /// outside 0 to 31.
    /// </summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        Current.LayerCollisions.IgnoreLayerCollision(layerA, layerB, ignore);

    /// <summary>
    /// Unlike the setter, reads an out-of-range layer as Default: (40, 1) answers for (0, 1).
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => Current.LayerCollisions.GetIgnoreLayerCollision(layerA, layerB);
}
