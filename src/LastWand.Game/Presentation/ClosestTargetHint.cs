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
        hintHolder?.GameObject.SetActive(!CameraFollower.IsObjectInView(new Vector2(at.X, at.Y), 0f));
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
