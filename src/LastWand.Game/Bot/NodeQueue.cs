using System.Runtime.CompilerServices;

namespace LastWand.Game.Bot;

/// <summary>
/// The open list of the bot's route search: grid nodes by walking distance, nearest first. A four-way heap that
/// moves nodes exactly as the framework's priority queue does, so equal distances leave in the same order and a
/// seeded match's routes stay as they were. Its room is kept between searches.
/// </summary>
/// <remarks>
/// The search is the hottest loop of a simulated match. Its queue is compiled optimised at its first call rather
/// than warming up through the runtime's counting code: with many matches on many cores that code's shared
/// counters, which every core writes at each step, made the first seconds of a run slower than the search itself.
/// </remarks>
internal sealed class NodeQueue
{
    private const int LOG2_ARITY = 2;
    private const int ARITY = 1 << LOG2_ARITY;

    private int[] nodes = new int[64];
    private float[] distances = new float[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Enqueue(int node, float distance)
    {
        if (Count == nodes.Length)
        {
            Array.Resize(ref nodes, nodes.Length * 2);
            Array.Resize(ref distances, distances.Length * 2);
        }
        int index = Count++;
        // Up from the end while the parent is farther.
        while (index > 0)
        {
            int parent = (index - 1) >> LOG2_ARITY;
            if (!(distance < distances[parent])) break;
            nodes[index] = nodes[parent];
            distances[index] = distances[parent];
            index = parent;
        }
        nodes[index] = node;
        distances[index] = distance;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryDequeue(out int node, out float distance)
    {
        if (Count == 0)
        {
            node = 0;
            distance = 0;
            return false;
        }
        node = nodes[0];
        distance = distances[0];
        int last = --Count;
        if (last > 0) SiftDown(nodes[last], distances[last]);
        return true;
    }

    // The last node goes to the root and down, each step swapping with the nearest of up to four children (the
    // first of equals), until none is nearer than it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SiftDown(int node, float distance)
    {
        int index = 0;
        int size = Count;
        int child;
        while ((child = (index << LOG2_ARITY) + 1) < size)
        {
            int nearest = child;
            float nearestDistance = distances[child];
            int end = Math.Min(child + ARITY, size);
            while (++child < end)
            {
                if (distances[child] < nearestDistance)
                {
                    nearest = child;
                    nearestDistance = distances[child];
                }
            }
            if (distance <= nearestDistance) break;
            nodes[index] = nodes[nearest];
            distances[index] = nearestDistance;
            index = nearest;
        }
        nodes[index] = node;
        distances[index] = distance;
    }
}
