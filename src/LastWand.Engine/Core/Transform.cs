using System.Numerics;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Core;

/// <summary>
/// Position, rotation and scale of a <see cref="GameObject"/> relative to its parent, with ordered children.
/// Rotations are Euler angles in degrees applied about z, then x, then y; a y rotation of 180 mirrors horizontally.
/// </summary>
public sealed class Transform
{
    internal readonly List<Transform> children = new();
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localEuler;
    private Vector3 localScl = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Increases whenever this transform's world matrix may have changed; caches key on it.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRot;
        set
        {
            localRot = Quaternion.Normalize(value);
            localEuler = EulerMath.ToEuler(localRot);
            MarkDirty();
        }
    }

    /// <summary>Local Euler angles in degrees, as set when set through this property.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set
        {
            localEuler = value;
            localRot = EulerMath.FromEuler(value);
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent == null) LocalPosition = value;
            else
            {
                Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    /// <summary>Position in the plane of the world (x, y).</summary>
    public Vector2 Position2D
    {
        get
        {
            var p = Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRot : Quaternion.Normalize(Quaternion.Concatenate(localRot, Parent.Rotation));
        set => LocalRotation = Parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>World Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Parent == null ? EulerMath.Normalize(localEuler) : EulerMath.ToEuler(Rotation);
        set
        {
            if (Parent == null) LocalEulerAngles = value;
            else Rotation = EulerMath.FromEuler(value);
        }
    }

    /// <summary>Scale in the world, the product of local scales up the chain (exact without rotations).</summary>
    public Vector3 LossyScale => Parent == null ? localScl : Parent.LossyScale * localScl;

    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, LocalToWorld));

    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, LocalToWorld));

    /// <summary>The matrix taking local points to world points (row vectors: p' = p × M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Compose(localScl, localRot, localPos);
                localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    // Scale, then rotation, then translation, written out: bit for bit the product of the three matrices, whose every
    // other term is a zero (adding 0 makes a negative zero positive, as those zero terms did), without its two
    // full matrix products. Every moving part of the crowd is recomposed each frame it is drawn or asked where it is.
    private static Matrix4x4 Compose(Vector3 s, Quaternion q, Vector3 p)
    {
        var r = Matrix4x4.CreateFromQuaternion(q);
        return new Matrix4x4(
            s.X * r.M11 + 0f, s.X * r.M12 + 0f, s.X * r.M13 + 0f, 0f,
            s.Y * r.M21 + 0f, s.Y * r.M22 + 0f, s.Y * r.M23 + 0f, 0f,
            s.Z * r.M31 + 0f, s.Z * r.M32 + 0f, s.Z * r.M33 + 0f, 0f,
            p.X + 0f, p.Y + 0f, p.Z + 0f, 1f);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Moves under a new parent (null: the scene root), keeping the world placement when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent) return;
        for (var t = newParent; t != null; t = t.Parent)
            if (t == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        Parent?.children.Remove(this);
        Parent = newParent;
        newParent?.children.Add(this);
        MarkDirty();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        GameObject.OnParentChanged();
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Parent.Version++;
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child with the given name, or a path "a/b" of names; null when missing.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.GameObject.name == part && !c.GameObject.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        Version++;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }
}
