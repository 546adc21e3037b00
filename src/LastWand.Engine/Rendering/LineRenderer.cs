using System.Numerics;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Rendering;

/// <summary>
/// A strip through a list of points (beams, rays): width and colour run from the first point to the last;
/// the material's texture repeats along it by the material's scale and scrolls with its offset.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] points = new Vector3[2];
    private int count;

    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;

    /// <summary>Colour along the line as keys (position 0..1, colour); when set it replaces start and end colours.</summary>
    public ColorGradient? colorGradient;

    /// <summary>Material with the texture, its scale and scroll offset; null draws a plain colour strip.</summary>
    public Material? material;

    /// <summary>Points are world positions when set; otherwise they are local to the object's transform.</summary>
    public bool useWorldSpace = true;

    protected override bool HasContent => count >= 2;

    public int PositionCount
    {
        get => count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            for (int i = count; i < value; i++) points[i] = Vector3.Zero;
            count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return points[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    /// <summary>Point <paramref name="index"/> in world space, whichever space the points are kept in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return useWorldSpace ? p : Vector3.Transform(p, Transform.LocalToWorld);
    }

    /// <summary>Colour at <paramref name="t"/> (0 at the first point, 1 at the last), material tint included.</summary>
    public Color ColorAt(float t)
    {
        var c = colorGradient != null ? colorGradient.Evaluate(t) : Color.Lerp(startColor, endColor, t);
        return material == null ? c : c * material.color;
    }

    public float WidthAt(float t) => Mathf.Lerp(startWidth, endWidth, t);

    /// <summary>Total length in world units.</summary>
    public float Length
    {
        get
        {
            float total = 0;
            for (int i = 1; i < count; i++) total += Vector3.Distance(GetWorldPosition(i - 1), GetWorldPosition(i));
            return total;
        }
    }
}

/// <summary>Colour keys at positions 0..1, blended linearly between neighbours.</summary>
public sealed class ColorGradient
{
    private readonly (float At, Color Color)[] keys;

    public ColorGradient(params (float at, Color color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        this.keys = keys.OrderBy(k => k.at).Select(k => (Mathf.Clamp01(k.at), k.color)).ToArray();
    }

    public Color Evaluate(float t)
    {
        t = Mathf.Clamp01(t);
        if (t <= keys[0].At) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].At)
            {
                var (a, ca) = keys[i - 1];
                var (b, cb) = keys[i];
                return Color.Lerp(ca, cb, b > a ? (t - a) / (b - a) : 1f);
            }
        }
        return keys[^1].Color;
    }
}
