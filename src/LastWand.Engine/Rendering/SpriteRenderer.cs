using System.Numerics;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform (position, rotation, scale; a y rotation of 180 mirrors it),
/// coloured by <see cref="color"/> times the material's tint, with the material's flash on top.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;

    public Color color = Color.White;

    /// <summary>The material drawn with; null draws with the plain default. Assigning a shared material shares it.</summary>
    public Material? material;

    /// <summary>Mirrors the sprite about its pivot, independent of the transform.</summary>
    public bool flipX;

    public bool flipY;

    protected override bool HasContent => sprite != null && color.a > 0f;

    /// <summary>
    /// The renderer's own material: on first use a copy of <see cref="material"/> (or of a plain material)
    /// is made and assigned, so changing it affects this renderer only.
    /// </summary>
    public Material OwnMaterial
    {
        get
        {
            if (material == null || material != ownMaterial)
            {
                // A shared material assigned since (a flash, say) is copied afresh, never changed in place.
                ownMaterial = material == null ? new Material(GameObject.name) : new Material(material);
                material = ownMaterial;
            }
            return ownMaterial;
        }
    }

    private Material? ownMaterial;

    /// <summary>Renderer colour times material tint: the colour the sprite's pixels are multiplied by.</summary>
    public Color TintColor => material == null ? color : color * material.color;

    public float FlashAmount => material == null ? 0f : Mathf.Clamp01(material.flashAmount);

    public Color FlashColor => material?.flashColor ?? Color.White;

    public BlendMode BlendMode => material?.blendMode ?? BlendMode.Alpha;

    /// <summary>
    /// The sprite's corners in world x, y: bottom-left, bottom-right, top-right, top-left of the picture
    /// as painted (so after a mirror the "left" corners lie on the right).
    /// </summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        if (sprite == null)
        {
            corners[..4].Clear();
            return;
        }
        var size = sprite.WorldSize;
        var x0 = -sprite.Pivot.X * size.X;
        var x1 = x0 + size.X;
        var y0 = -sprite.Pivot.Y * size.Y;
        var y1 = y0 + size.Y;
        if (flipX) (x0, x1) = (-x0, -x1);
        if (flipY) (y0, y1) = (-y0, -y1);
        var m = Transform.LocalToWorld;
        corners[0] = Apply(m, x0, y0);
        corners[1] = Apply(m, x1, y0);
        corners[2] = Apply(m, x1, y1);
        corners[3] = Apply(m, x0, y1);
    }

    /// <summary>World rectangle that holds the sprite, whatever its rotation.</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    internal static Vector2 Apply(in Matrix4x4 m, float x, float y) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
}
