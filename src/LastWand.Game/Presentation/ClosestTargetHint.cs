using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;

namespace LastWand.Game.Presentation;

/// <summary>
/// The arrow beside the hero that points at the closest rival once few players remain. It turns towards the
/// closest of <see cref="targets"/> every frame and shows only while that rival is off screen; the picture
/// inside it stays upright whichever way the arrow points.
/// </summary>
public sealed class ClosestTargetHint : Behaviour
{
    /// <summary>Candidate targets; the hero refills it with the living rivals.</summary>
    public List<GameObject> targets = new();

    /// <summary>The closest target found in the last frame.</summary>
    public GameObject? target;

    /// <summary>The picture inside the arrow, kept upright.</summary>
    public Transform? icon;

    /// <summary>The arrow itself: its picture points up at rotation 0.</summary>
    public Transform? hintHolder;

    /// <summary>The arrow's picture, at <see cref="radius"/> along the holder's up.</summary>
    public Transform? arrow;

    /// <summary>World units from the hero's middle to the arrow at rest.</summary>
    public float radius = 1f;

    /// <summary>Half the arrow's size, in world units, kept clear of the hero's label.</summary>
    public float arrowHalfSize = 0.3f;

    /// <summary>The hero's own name plate, which the arrow moves out past rather than covers.</summary>
    public NicknamePlate? keepClearOf;

    public override void Update()
    {
        target = FindClosestTarget();
        if (target == null) return;

        var own = Transform.Position;
        var at = target.Transform.Position;
        var angle = MathF.Atan2(at.Y - own.Y, at.X - own.X) * Mathf.RAD_2_DEG;
        // World rotations, so a mirrored hero does not mirror the arrow with it.
        if (hintHolder != null) hintHolder.Rotation = EulerMath.FromEuler(0f, 0f, angle - 90f);
        if (icon != null) icon.Rotation = Quaternion.Identity;
        if (arrow != null) arrow.LocalPosition = new Vector3(0f, ClearRadius(new Vector2(own.X, own.Y), angle * Mathf.DEG_2_RAD), 0f);
        hintHolder?.GameObject.SetActive(!CameraFollower.IsObjectInView(new Vector2(at.X, at.Y), 0f));
    }

    /// <summary>
    /// How far out along <paramref name="radians"/> from <paramref name="centre"/> the arrow stands: at its rest
    /// radius, or just past the hero's label where that radius would put it on the label.
    /// </summary>
    public float ClearRadius(Vector2 centre, float radians)
    {
        if (keepClearOf == null || !keepClearOf.WantsToShow) return radius;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var half = keepClearOf.HalfSize + new Vector2(arrowHalfSize);
        var box = keepClearOf.Transform.Position2D;
        var rest = centre + direction * radius;
        if (MathF.Abs(rest.X - box.X) >= half.X || MathF.Abs(rest.Y - box.Y) >= half.Y) return radius;
        // Where the ray from the middle leaves the label's box, grown by the arrow's size.
        float exit = float.PositiveInfinity;
        if (MathF.Abs(direction.X) > 1e-5f) exit = MathF.Min(exit, (box.X + MathF.Sign(direction.X) * half.X - centre.X) / direction.X);
        if (MathF.Abs(direction.Y) > 1e-5f) exit = MathF.Min(exit, (box.Y + MathF.Sign(direction.Y) * half.Y - centre.Y) / direction.Y);
        return float.IsFinite(exit) ? MathF.Max(radius, exit) : radius;
    }

    /// <summary>The entry of <see cref="targets"/> nearest to the arrow; ties go to the earlier entry; none when no entry exists.</summary>
    public GameObject? FindClosestTarget()
    {
        GameObject? best = null;
        var bestDistance = float.PositiveInfinity;
        var own = Transform.Position;
        foreach (var candidate in targets)
        {
            if (!candidate.Exists()) continue;
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, own);
            if (best != null && distance >= bestDistance) continue;
            best = candidate;
            bestDistance = distance;
        }
        return best;
    }
}
