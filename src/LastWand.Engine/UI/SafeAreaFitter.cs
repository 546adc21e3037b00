using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Engine.UI;

/// <summary>
/// Keeps a full-screen panel out of notches and rounded corners: from its first frame on it sets the anchors of
/// the element it sits on to the screen's safe area (as fractions of the screen), again after every frame, so a
/// window resized or turned keeps it fitted. The element should be a direct child of its canvas with zero size
/// delta and offset.
/// </summary>
public sealed class SafeAreaFitter : Behaviour
{
    public override void Start() => Fit();

    /// <summary>After every frame's updates: the screen may have changed.</summary>
    public override void LateUpdate() => Fit();

    /// <summary>Fits the anchors to the current safe area now.</summary>
    public void Fit()
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null) return;
        var (min, max) = SafeAnchors(World.Screen);
        rt.SetAnchors(min, max);
    }

    /// <summary>The safe area as anchors: minimum (x / W, y / H), maximum ((x + width) / W, (y + height) / H).</summary>
    public static (Vector2 Min, Vector2 Max) SafeAnchors(ScreenInfo screen)
    {
        var area = screen.SafeArea;
        var size = new Vector2(screen.Width, screen.Height);
        return (area.Min / size, area.Max / size);
    }
}
