using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Engine.UI;

/// <summary>Shortcuts for building interface trees in code.</summary>
public static class UIElement
{
    /// <summary>A new object with a rectangle, under <paramref name="parent"/> (or at the scene root).</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A new object with a rectangle of <paramref name="size"/> at <paramref name="position"/> from the anchor point.</summary>
    public static RectTransform Create(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Create(name, parent);
        rt.SetAnchors(anchor, anchor);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A new object whose rectangle fills its parent.</summary>
    public static RectTransform CreateStretched(string name, Transform parent)
    {
        var rt = Create(name, parent);
        rt.Stretch();
        return rt;
    }

    /// <summary>A root object with a canvas scaled from <paramref name="referenceResolution"/>.</summary>
    public static Canvas CreateCanvas(string name, Vector2 referenceResolution, float matchWidthOrHeight = 0.5f, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = referenceResolution;
        scaler.matchWidthOrHeight = matchWidthOrHeight;
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }
}
