using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Menu;

/// <summary>
/// Keeps a backdrop image covering its parent at any window shape without stretching it: the image keeps its
/// sprite's proportions and overflows on the longer side, centred.
/// </summary>
public sealed class BackdropFitter : Behaviour
{
    public Image? image;

    public override void Start() => Fit();

    public override void LateUpdate() => Fit();

    private void Fit()
    {
        var self = GetComponent<RectTransform>();
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        var sprite = image?.sprite;
        if (self == null || parent == null || sprite == null) return;
        var area = parent.LocalRect;
        if (area.width <= 0 || area.height <= 0) return;
        var aspect = sprite.Width / (float)sprite.Height;
        var size = area.width / area.height > aspect
            ? new Vector2(area.width, area.width / aspect)
            : new Vector2(area.height * aspect, area.height);
        self.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        self.anchoredPosition = Vector2.Zero;
        self.sizeDelta = size;
    }
}
