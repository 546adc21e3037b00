using System.Numerics;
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
/// lowest fCost is a vector scan over one small array, and membership and position are looked up per
/// node instead of searched. The result is the entry a plain front-to-back scan would pick.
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
        openCost[slot] = nodes[index].fCost;
        slotOf[index] = slot;
        tag[index] = searchTag | OPEN;
    }

    /// <summary>The entry's fCost changed; it keeps its place in the open list.</summary>
    public void CostChanged(int index) => openCost[slotOf[index]] = nodes[index].fCost;

    /// <summary>The slot of the first open entry, front to back, with the lowest fCost.</summary>
    public int LowestSlot() => FirstLowest(openCost, openCount);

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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static int FirstLowest(int[] values, int count)
    {
        if (count < Vector256<int>.Count || !Vector256.IsHardwareAccelerated) return FirstLowestScalar(values, count);
        ref int start = ref MemoryMarshal.GetArrayDataReference(values);
        int width = Vector256<int>.Count;
        var lanes = Vector256.LoadUnsafe(ref start);
        int i = width;
        for (; i <= count - width; i += width) lanes = Vector256.Min(lanes, Vector256.LoadUnsafe(ref start, (nuint)i));
        // The tail is covered by one more, overlapping, load of the last full width.
        lanes = Vector256.Min(lanes, Vector256.LoadUnsafe(ref start, (nuint)(count - width)));
        var half = Vector128.Min(lanes.GetLower(), lanes.GetUpper());
        half = Vector128.Min(half, Vector128.Shuffle(half, Vector128.Create(2, 3, 0, 1)));
        half = Vector128.Min(half, Vector128.Shuffle(half, Vector128.Create(1, 0, 3, 2)));
        var lowest = Vector256.Create(half.ToScalar());
        for (i = 0; i <= count - width; i += width)
        {
            uint hits = Vector256.Equals(Vector256.LoadUnsafe(ref start, (nuint)i), lowest).ExtractMostSignificantBits();
            if (hits != 0) return i + BitOperations.TrailingZeroCount(hits);
        }
        uint tail = Vector256.Equals(Vector256.LoadUnsafe(ref start, (nuint)(count - width)), lowest).ExtractMostSignificantBits();
        return count - width + BitOperations.TrailingZeroCount(tail);
    }

    private static int FirstLowestScalar(int[] values, int count)
    {
        int best = 0;
        for (int i = 1; i < count; i++)
            if (values[i] < values[best]) best = i;
        return best;
    }
}
