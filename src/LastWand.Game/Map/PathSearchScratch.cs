using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace LastWand.Game.Map;

/// <summary>
/// The buffers one grid's searches reuse, so a search allocates nothing once they exist.
/// A node's record counts as fresh (unreached, in no list) until the current search touches it,
/// which keeps the cost of a search proportional to the area it explores rather than to the grid.
/// </summary>
/// <remarks>
/// The open list keeps its entries in list order (appended at the end, removed by moving the last
/// entry into the hole) with each entry's fCost packed beside it, so finding the first entry with the
/// lowest fCost is a vector scan over one small array (mostly one that stops at the first entry at a kept
/// lower bound), and membership and position are looked up per node instead of searched. The result is
/// the entry a plain front-to-back scan would pick.
/// </remarks>
internal sealed class PathSearchScratch
{
    public const int UNSEEN = 0;
    public const int OPEN = 1;
    public const int CLOSED = 2;

    public readonly int nodeCount;
    public readonly PathNode[] nodes;

    // Per node: the search that last touched it (upper bits) and its list state (lowest two bits).
    private readonly int[] tag;
    private int searchTag;

    private readonly int[] open;
    private readonly int[] openCost;
    private readonly int[] slotOf;
    public int openCount;

    // No open entry costs less than this: lowered as entries come in or get cheaper, raised to the lowest
    // found by a full scan. A picked entry costs exactly this, and the entries left cost no less.
    private int lowestBound;

    public PathSearchScratch(int nodeCount)
    {
        this.nodeCount = nodeCount;
        nodes = new PathNode[nodeCount];
        tag = new int[nodeCount];
        open = new int[nodeCount];
        openCost = new int[nodeCount];
        slotOf = new int[nodeCount];
    }

    public void BeginSearch()
    {
        openCount = 0;
        lowestBound = int.MaxValue;
        if (searchTag >= int.MaxValue - 8)
        {
            Array.Clear(tag);
            searchTag = 0;
        }
        searchTag += 4;
    }

    /// <summary>The node's list state in this search, or −1 for a node the search has not touched.</summary>
    public int StateOf(int index)
    {
        int t = tag[index];
        return (t & ~3) == searchTag ? t & 3 : -1;
    }

    public void MarkTouched(int index) => tag[index] = searchTag | UNSEEN;

    public void MarkClosed(int index) => tag[index] = searchTag | CLOSED;

    public void AddToOpen(int index)
    {
        int slot = openCount++;
        open[slot] = index;
        int cost = nodes[index].fCost;
        openCost[slot] = cost;
        if (cost < lowestBound) lowestBound = cost;
        slotOf[index] = slot;
        tag[index] = searchTag | OPEN;
    }

    /// <summary>The entry's fCost changed; it keeps its place in the open list.</summary>
    public void CostChanged(int index)
    {
        int cost = nodes[index].fCost;
        openCost[slotOf[index]] = cost;
        if (cost < lowestBound) lowestBound = cost;
    }

    /// <summary>The slot of the first open entry, front to back, with the lowest fCost.</summary>
    /// <remarks>
    /// An entry at the bound is the lowest, so the first one is looked for first, a scan that usually stops
    /// early: searching on open ground keeps many entries at the cost of the last one picked. Only when none
    /// is left at the bound is the whole list scanned for its lowest cost.
    /// </remarks>
    public int LowestSlot()
    {
        int slot = FirstEqual(openCost, openCount, lowestBound);
        if (slot >= 0) return slot;
        lowestBound = Lowest(openCost, openCount);
        return FirstEqual(openCost, openCount, lowestBound);
    }

    public int NodeAt(int slot) => open[slot];

    /// <summary>Removes the entry in <paramref name="slot"/>: the last entry moves into its place.</summary>
    public void RemoveAt(int slot)
    {
        int last = --openCount;
        if (slot == last) return;
        int moved = open[last];
        open[slot] = moved;
        openCost[slot] = openCost[last];
        slotOf[moved] = slot;
    }

    /// <summary>Index of the first of the <paramref name="count"/> leading values that equals their minimum.</summary>
    internal static int FirstLowest(int[] values, int count) => FirstEqual(values, count, Lowest(values, count));

    /// <summary>The lowest of the <paramref name="count"/> leading values (at least one).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static int Lowest(int[] values, int count)
    {
        int width = Vector256<int>.Count;
        if (count < width || !Vector256.IsHardwareAccelerated)
        {
            int lowest = values[0];
            for (int k = 1; k < count; k++) lowest = Math.Min(lowest, values[k]);
            return lowest;
        }
        ref int start = ref MemoryMarshal.GetArrayDataReference(values);
        var lanes = Vector256.LoadUnsafe(ref start);
        for (int i = width; i <= count - width; i += width) lanes = Vector256.Min(lanes, Vector256.LoadUnsafe(ref start, (nuint)i));
        // The tail is covered by one more, overlapping, load of the last full width.
        lanes = Vector256.Min(lanes, Vector256.LoadUnsafe(ref start, (nuint)(count - width)));
        var half = Vector128.Min(lanes.GetLower(), lanes.GetUpper());
        half = Vector128.Min(half, Vector128.Shuffle(half, Vector128.Create(2, 3, 0, 1)));
        half = Vector128.Min(half, Vector128.Shuffle(half, Vector128.Create(1, 0, 3, 2)));
        return half.ToScalar();
    }

    /// <summary>Index of the first of the <paramref name="count"/> leading values that equals <paramref name="value"/>, or −1.</summary>
    internal static int FirstEqual(int[] values, int count, int value) => values.AsSpan(0, count).IndexOf(value);
}
