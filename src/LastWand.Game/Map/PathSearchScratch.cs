namespace LastWand.Game.Map;

/// <summary>
/// The buffers one grid's searches reuse, so a search allocates nothing once they exist.
/// A node's record counts as fresh (unreached, in no list) until the current search touches it,
/// which keeps the cost of a search proportional to the area it explores rather than to the grid.
/// </summary>
internal sealed class PathSearchScratch
{
    public const byte UNSEEN = 0;
    public const byte OPEN = 1;
    public const byte CLOSED = 2;

    public readonly int nodeCount;
    public readonly PathNode[] nodes;
    public readonly byte[] state;
    private readonly int[] stamp;
    private int searchId;

    // The open list in its own order (entries appended at the end, removed by moving the last entry
    // into the hole) and, beside it, a binary heap of the same entries ordered by (fCost, slot in the
    // open list): its top is exactly the entry a front-to-back scan for the strictly lowest fCost finds.
    public readonly int[] open;
    public int openCount;
    private readonly int[] slotOf;
    private readonly int[] heap;
    private readonly int[] heapPos;
    private int heapCount;

    public PathSearchScratch(int nodeCount)
    {
        this.nodeCount = nodeCount;
        nodes = new PathNode[nodeCount];
        state = new byte[nodeCount];
        stamp = new int[nodeCount];
        open = new int[nodeCount];
        slotOf = new int[nodeCount];
        heap = new int[nodeCount];
        heapPos = new int[nodeCount];
    }

    public void BeginSearch()
    {
        openCount = 0;
        heapCount = 0;
        if (searchId == int.MaxValue)
        {
            Array.Clear(stamp);
            searchId = 0;
        }
        searchId++;
    }

    /// <summary>True when the current search has not yet given the node a record.</summary>
    public bool IsFresh(int index) => stamp[index] != searchId;

    public void MarkTouched(int index)
    {
        stamp[index] = searchId;
        state[index] = UNSEEN;
    }

    public int Lowest => heap[0];

    public void AddToOpen(int index)
    {
        int slot = openCount++;
        open[slot] = index;
        slotOf[index] = slot;
        state[index] = OPEN;
        int h = heapCount++;
        heap[h] = index;
        heapPos[index] = h;
        SiftUp(h);
    }

    /// <summary>The entry's fCost went down; it keeps its slot in the open list.</summary>
    public void CostLowered(int index) => SiftUp(heapPos[index]);

    /// <summary>Removes the heap's top from the open list: the last entry moves into its slot.</summary>
    public void RemoveLowest()
    {
        int removed = heap[0];
        int lastHeap = --heapCount;
        if (lastHeap > 0)
        {
            int moved = heap[lastHeap];
            heap[0] = moved;
            heapPos[moved] = 0;
            SiftDown(0);
        }

        int slot = slotOf[removed];
        int lastSlot = --openCount;
        if (slot != lastSlot)
        {
            int last = open[lastSlot];
            open[slot] = last;
            slotOf[last] = slot;
            SiftUp(heapPos[last]); // its slot, the tie-breaker, became smaller
        }
    }

    private bool Before(int a, int b)
    {
        int fa = nodes[a].fCost, fb = nodes[b].fCost;
        return fa < fb || (fa == fb && slotOf[a] < slotOf[b]);
    }

    private void SiftUp(int pos)
    {
        int item = heap[pos];
        while (pos > 0)
        {
            int parentPos = (pos - 1) >> 1;
            int parent = heap[parentPos];
            if (!Before(item, parent)) break;
            heap[pos] = parent;
            heapPos[parent] = pos;
            pos = parentPos;
        }
        heap[pos] = item;
        heapPos[item] = pos;
    }

    private void SiftDown(int pos)
    {
        int item = heap[pos];
        int count = heapCount;
        while (true)
        {
            int child = 2 * pos + 1;
            if (child >= count) break;
            int right = child + 1;
            if (right < count && Before(heap[right], heap[child])) child = right;
            int c = heap[child];
            if (!Before(c, item)) break;
            heap[pos] = c;
            heapPos[c] = pos;
            pos = child;
        }
        heap[pos] = item;
        heapPos[item] = pos;
    }
}
