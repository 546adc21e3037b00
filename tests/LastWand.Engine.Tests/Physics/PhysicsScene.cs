/*
 * Creates the colliders that the physics tests arrange, each on its own new GameObject. The
 * objects go into the current world, so a test has to open its TestWorld before calling a builder.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;

namespace LastWand.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures in the current world.</summary>
internal static class PhysicsScene
{
    public static BoxCollider2D Wall(float x, float y, float width = 1, float height = 1, int layer = Layers.WALLS, string name = "wall")
    {
        var go = new GameObject(name) { layer = layer };
        go.Transform.Position = new Vector3(x, y, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, height);
        return box;
    }

    public static CircleCollider2D Circle(float x, float y, float radius = 0.5f, int layer = Layers.DEFAULT, bool trigger = false,
        RigidbodyType2D? body = null, string name = "circle")
    {
        var go = new GameObject(name) { layer = layer };
        go.Transform.Position = new Vector3(x, y, 0);
        // With body left null no Rigidbody2D is added and the collider is static. Otherwise the
        // body goes on before the collider.
        if (body is { } type) go.AddComponent<Rigidbody2D>().bodyType = type;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = trigger;
        return circle;
    }

    /// <summary>
    /// Keeps the current Z, so only the position in the physics plane changes.
    /// </summary>
    public static void MoveTo(Component c, float x, float y) => c.Transform.Position = new Vector3(x, y, c.Transform.Position.Z);
}
