using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Menu;

/// <summary>
/// Keeps a tutorial arrow just above the button it points at, wherever the window puts that button, bobbing a
/// little toward it. Without a button to point at the arrow shows nothing.
/// </summary>
public sealed class ArrowHintPlacement : Behaviour
{
    public const float BOB_PERIOD = 0.8f;

    public RectTransform? target;
    public Image? image;

    /// <summary>Canvas units between the top of the button and the arrow's tip.</summary>
    public float gap = 20f;
    public float bobHeight = 18f;

    private float elapsed;

    public override void LateUpdate()
    {
        var self = GetComponent<RectTransform>();
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        var shown = target.Exists() && target!.GameObject.ActiveInHierarchy;
        if (image != null) image.Enabled = shown;
        if (!shown || self == null || parent == null) return;
        elapsed += World.Clock.DeltaTime;
        var bounds = target!.Rect;
        var topCentre = new Vector2(bounds.x + bounds.width / 2f, bounds.y + bounds.height);
        if (!parent.ScreenPointToLocal(topCentre, out var local)) return;
        var bob = bobHeight * 0.5f * (1f + MathF.Sin(elapsed / BOB_PERIOD * MathF.Tau));
        self.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        self.pivot = new Vector2(0.5f, 0f);
        self.anchoredPosition = local + new Vector2(0f, gap + bob);
    }
}
