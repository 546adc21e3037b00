using LastWand.Engine.Core;

namespace LastWand.Engine.Rendering;

/// <summary>One visible world drawable with the keys it is sorted by.</summary>
public readonly record struct DrawItem(Renderer Renderer, int SortingOrder, float Depth, int Sequence);

/// <summary>
/// Builds the world's draw list each frame: visible renderers sorted by sorting order, then depth from far to
/// near (larger z first, so a smaller z is drawn in front), then creation order. The buffer is kept between
/// frames, so building allocates nothing once it has grown.
/// </summary>
public sealed class RenderQueue
{
    // A cached delegate: sorting through a comparer struct would box it and make a delegate on every call.
    private static readonly Comparison<DrawItem> COMPARE = static (x, y) => default(DrawOrder).Compare(x, y);
    private DrawItem[] items = new DrawItem[256];
    private int count;

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, count);

    public ReadOnlySpan<DrawItem> Build(World world)
    {
        var renderers = RenderSystem.Of(world).Renderers;
        count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsVisible) continue;
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
            items[count++] = new DrawItem(r, r.sortingOrder, r.Transform.Position.Z, r.Sequence);
        }
        items.AsSpan(0, count).Sort(COMPARE);
        return Items;
    }

    /// <summary>The draw-order rule as a comparer: earlier-drawn items compare lower.</summary>
    public readonly struct DrawOrder : IComparer<DrawItem>
    {
        public int Compare(DrawItem x, DrawItem y)
        {
            if (x.SortingOrder != y.SortingOrder) return x.SortingOrder < y.SortingOrder ? -1 : 1;
            if (x.Depth != y.Depth) return x.Depth > y.Depth ? -1 : 1;
            return x.Sequence.CompareTo(y.Sequence);
        }
    }
}
