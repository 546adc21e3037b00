using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Engine.UI;

/// <summary>Where an element lies: its rectangle in its own units and the matrix taking that rectangle to screen pixels.</summary>
public readonly struct UISpace
{
    public UISpace(Rect localRect, Matrix3x2 toScreen)
    {
        LocalRect = localRect;
        ToScreen = toScreen;
    }

    /// <summary>The rectangle in the element's own canvas units, relative to its pivot.</summary>
    public Rect LocalRect { get; }

    /// <summary>Local coordinates to screen pixels (origin bottom-left, y up).</summary>
    public Matrix3x2 ToScreen { get; }

    /// <summary>Screen pixels per canvas unit (the canvas scale times the elements' own scales).</summary>
    public float PixelScale => MathF.Sqrt(MathF.Abs(ToScreen.GetDeterminant()));

    /// <summary>Rotation on screen in degrees, counter-clockwise.</summary>
    public float ScreenRotation => MathF.Atan2(ToScreen.M12, ToScreen.M11) * Mathf.RAD_2_DEG;

    /// <summary>True when the element is mirrored on screen (an odd number of flips up its parents).</summary>
    public bool IsMirrored => ToScreen.GetDeterminant() < 0;

    public Rect ScreenBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Corners on screen: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), ToScreen);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), ToScreen);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), ToScreen);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), ToScreen);
    }

    public bool TryToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>The space of the element on <paramref name="t"/>.</summary>
    public static UISpace Of(Transform t) => Resolve(t, FindRootCanvas(t)?.Transform);

    /// <summary>The space the element on <paramref name="t"/> is laid out in (its parent's).</summary>
    public static UISpace OfParent(Transform t)
    {
        var root = FindRootCanvas(t)?.Transform;
        if (t == root || t.Parent == null) return ScreenSpace(t.GameObject.World, root);
        return Resolve(t.Parent, root);
    }

    /// <summary>The outermost enabled canvas at or above <paramref name="t"/>.</summary>
    public static Canvas? FindRootCanvas(Transform t)
    {
        Canvas? found = null;
        for (var x = t; x != null; x = x.Parent)
        {
            var c = x.GameObject.GetComponent<Canvas>();
            if (c != null && c.Enabled) found = c;
        }
        return found;
    }

    /// <summary>The whole screen as a canvas sees it: its size in canvas units, scaled to pixels.</summary>
    public static UISpace ForCanvas(Canvas canvas)
    {
        var screen = canvas.World.Screen;
        var scale = canvas.ScaleFactor;
        return new UISpace(new Rect(0, 0, screen.Width / scale, screen.Height / scale), Matrix3x2.CreateScale(scale));
    }

    private static UISpace Resolve(Transform t, Transform? root)
    {
        if (t == root) return ScreenSpace(t.GameObject.World, root);
        var parent = t.Parent == null ? ScreenSpace(t.GameObject.World, root) : Resolve(t.Parent, root);
        var rt = t.GameObject.GetComponent<RectTransform>();
        if (rt == null) return parent;
        return parent.Child(rt);
    }

    internal UISpace Child(RectTransform rt)
    {
        rt.Place(LocalRect, out var local, out var toParent);
        return new UISpace(local, toParent * ToScreen);
    }

    private static UISpace ScreenSpace(World world, Transform? root)
    {
        var canvas = root?.GameObject.GetComponent<Canvas>();
        if (canvas != null) return ForCanvas(canvas);
        return new UISpace(new Rect(0, 0, world.Screen.Width, world.Screen.Height), Matrix3x2.Identity);
    }
}
