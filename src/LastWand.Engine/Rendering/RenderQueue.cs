using LastWand.Engine.Core;

namespace LastWand.Engine.Rendering;

/// <summary>
/// One visible world drawable with the keys it is sorted by; <see cref="Group"/> is its sorting group's id, or
/// <see cref="NO_GROUP"/>.
/// </summary>
public readonly record struct DrawItem(Renderer Renderer, int SortingOrder, float Depth, int Group, int OrderInGroup, int Sequence)
{
    public const int NO_GROUP = int.MinValue;
}

/// <summary>
/// Builds the world's draw list each frame: visible renderers sorted by sorting order, then depth from far to
/// near (larger z first, so a smaller z is drawn in front; a grouped renderer takes its group's depth), then by
/// group so each group is drawn whole, then the order inside the group, then creation order. The buffer is kept
/// between frames, so building allocates nothing once it has grown.
/// </summary>
public sealed class RenderQueue
{
    // A cached delegate: sorting through a comparer struct would box it and make a delegate on every call.
    private static readonly Comparison<DrawItem> COMPARE = static (x, y) => default(DrawOrder).Compare(x, y);
    private DrawItem[] items = new DrawItem[256];
    private int count;

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, count);

    public ReadOnlySpan<DrawItem> Build(World world) => Build(world, null);

    /// <summary>
    /// As <see cref="Build(World)"/>, leaving out the visible renderers <paramref name="include"/> turns down (those
    /// off the screen, say) before sorting, so a large world sorts only what a frame can show.
    /// </summary>
    public ReadOnlySpan<DrawItem> Build(World world, Predicate<Renderer>? include)
    {
        var renderers = RenderSystem.Of(world).Renderers;
        count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsVisible || (include != null && !include(r))) continue;
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
            var group = r.sortingGroup;
            items[count++] = group != null && !group.IsDestroyed
                ? new DrawItem(r, r.sortingOrder, group.Transform.Position.Z, group.Id, r.orderInGroup, r.Sequence)
                : new DrawItem(r, r.sortingOrder, r.Transform.Position.Z, DrawItem.NO_GROUP, r.orderInGroup, r.Sequence);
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
            if (x.Group != y.Group) return x.Group < y.Group ? -1 : 1;
            if (x.OrderInGroup != y.OrderInGroup) return x.OrderInGroup < y.OrderInGroup ? -1 : 1;
            return x.Sequence.CompareTo(y.Sequence);
        }
    }
}
