namespace LastWand.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // A few passes settle a body wedged into a corner between several walls.
    private const int PUSH_OUT_PASSES = 4;
    // Pushed a hair past touching, so rounding does not leave the body inside and push it again next frame.
    private const float PUSH_OUT_SKIN = 1e-5f;

    private void PushOutDynamicBodies()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.inGrid || c.isTrigger) continue;
            var body = c.body;
            if (body == null || body.bodyType != RigidbodyType2D.Dynamic) continue;
            RefreshInGrid(c);
            for (int pass = 0; pass < PUSH_OUT_PASSES; pass++)
                if (!PushOutOnce(c, body)) break;
        }
    }

    /// <summary>Moves the body of <paramref name="c"/> out of each solid collider it overlaps; true when it moved.</summary>
    private bool PushOutOnce(Collider2D c, Rigidbody2D body)
    {
        var moved = false;
        candidates.Clear();
        grid.Query(c.shape.Min, c.shape.Max, ++queryMark, candidates);
        var layer = c.GameObject.layer;
        foreach (var other in candidates)
        {
            if (other == c || other.isTrigger || !other.inGrid) continue;
            var otherBody = other.body;
            if (otherBody == body) continue;
            if (!LayerCollisions.Collide(layer, other.GameObject.layer)) continue;
            RefreshInGrid(other);
            if (!ShapeMath.Penetration(c.shape, other.shape, out var normal, out var depth)) continue;
            var push = normal * (depth + PUSH_OUT_SKIN);
            if (otherBody != null && otherBody.bodyType == RigidbodyType2D.Dynamic)
            {
                // Two dynamic bodies share the correction.
                body.Shift(push * 0.5f);
                otherBody.Shift(-push * 0.5f);
                RefreshInGrid(other);
            }
            else
            {
                body.Shift(push);
            }
            RefreshInGrid(c);
            moved = true;
        }
        return moved;
    }
}
