/*
 * Flattens the active canvas trees into one list of draw items in back-to-front order. Collect
 * starts a depth-first Visit at each active root canvas, and every object adds its own graphics
 * before its children, so children land on top. Space, alpha, raycast blocking and clipping are
 * handed down by value, so siblings cannot affect one another.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Engine.UI;

/// <summary>Walks canvases top-down once, working out every graphic's place, colour and clipping.</summary>
internal static class UITreeWalker
{
    /// <summary>
    /// State handed from an object to its children; Clip has meaning only while Clipped is true.
    /// </summary>
    private readonly struct Inherited
    {
        public Inherited(float alpha, bool blocks, bool clipped, Rect clip)
        {
            Alpha = alpha;
            Blocks = blocks;
            Clipped = clipped;
            Clip = clip;
        }

        public float Alpha { get; }
        public bool Blocks { get; }
        public bool Clipped { get; }
        public Rect Clip { get; }
    }

    public static void Collect(IReadOnlyList<Canvas> canvases, List<UIDrawItem> output)
    {
        output.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A nested canvas is skipped here because the walk from its root reaches it; its items
            // then carry the root canvas.
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            Visit(canvas.Transform, canvas, UISpace.ForCanvas(canvas), new Inherited(1f, true, false, default), output, isRoot: true);
        }
    }

    private static void Visit(Transform t, Canvas canvas, UISpace parentSpace, Inherited inherited, List<UIDrawItem> output, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var space = parentSpace;
        var alpha = inherited.Alpha;
        var blocks = inherited.Blocks;
        var ownGraphicShown = true;
        RectMask2D? mask = null;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // The root already has the whole canvas as its space, so its own rectangle is not
                // placed again.
                case RectTransform rt when !isRoot:
                    space = parentSpace.Child(rt);
                    break;
                case CanvasGroup g:
                    // Under a parent alpha of 0.5, a group of 0.4 gives 0.2, or 0.4 when it
                    // ignores parent groups.
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
                    break;
                case RectMask2D m when m.IsActiveAndEnabled:
                    mask = m;
                    ownGraphicShown = m.ShowsOwnGraphic;
                    break;
            }
        }

        // A second pass, so that groups, masks and the rectangle count whatever the component
        // order.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
            var c = g.color * g.StateTint;
            var drawRect = g.GetDrawRect(space.LocalRect);
            var item = new UIDrawItem(g, canvas, space, drawRect, c with { a = c.a * alpha }, inherited.Clipped, inherited.Clip, g.raycastTarget && blocks);
            // A mask's hidden graphic is still listed at alpha 0 if it takes pointers, so hit
            // tests find it.
            if (ownGraphicShown) output.Add(item);
            else if (item.IsRaycastTarget) output.Add(new UIDrawItem(g, canvas, space, drawRect, c with { a = 0f }, inherited.Clipped, inherited.Clip, true));
        }

        // The mask clips only the children; the object's own graphics used the inherited clip.
        var below = new Inherited(alpha, blocks, inherited.Clipped, inherited.Clip);
        if (mask != null)
        {
            var bounds = space.ScreenBounds;
            below = new Inherited(alpha, blocks, true, inherited.Clipped ? Intersect(inherited.Clip, bounds) : bounds);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], canvas, space, below, output, isRoot: false);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.XMin, b.XMin);
        var yMin = MathF.Max(a.YMin, b.YMin);
        // Clamping to the minimum keeps sizes from going negative: spans 0–10 and 20–30 give width
        // 0 at 20, which hides everything.
        var xMax = MathF.Max(xMin, MathF.Min(a.XMax, b.XMax));
        var yMax = MathF.Max(yMin, MathF.Min(a.YMax, b.YMax));
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }
}
