using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Menu;

/// <summary>
/// Keeps a popup's panel inside the window: on a small window, or with a large interface scale, the panel shrinks
/// as a whole (never grows past its authored size), so its edges and its close button stay on screen. It sits on a
/// layer stretched over the popup's canvas, with the panel inside it.
/// </summary>
public sealed class PopupFitter : Behaviour
{
    /// <summary>The share of the canvas the panel may fill at most.</summary>
    public const float MARGIN = 0.96f;

    public RectTransform? panel;

    public override void LateUpdate()
    {
        if (!panel.Exists() || GetComponent<RectTransform>() is not { } area) return;
        var room = area.LocalRect.Size;
        var size = panel!.sizeDelta;
        if (size.X <= 0f || size.Y <= 0f || room.X <= 0f || room.Y <= 0f) return;
        var scale = MathF.Min(1f, MathF.Min(room.X * MARGIN / size.X, room.Y * MARGIN / size.Y));
        if (Transform.LocalScale.X != scale) Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
