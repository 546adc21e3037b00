using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>A row of dots under a paged view, the dot of the page shown lit and a little larger.</summary>
public sealed class PageDots : Behaviour
{
    public PagedScrollView? pagedScrollView;
    public List<Image> dots = new();
    public Color activeColor = Color.White;
    public Color idleColor = new(1f, 1f, 1f, 0.35f);
    public float activeScale = 1.35f;

    public override void LateUpdate()
    {
        if (!pagedScrollView.Exists()) return;
        var page = pagedScrollView!.CurrentPage;
        for (int i = 0; i < dots.Count; i++)
        {
            var dot = dots[i];
            if (!dot.Exists()) continue;
            var on = i == page;
            dot.color = on ? activeColor : idleColor;
            var s = on ? activeScale : 1f;
            dot.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
