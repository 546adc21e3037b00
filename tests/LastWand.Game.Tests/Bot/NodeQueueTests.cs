using LastWand.Game.Bot;
using Xunit;

namespace LastWand.Game.Tests.Bot;

public sealed class NodeQueueTests
{
    // The bot's routes, and with them every seeded match, depend on which of several equally near nodes leaves
    // first: the queue must hand them out exactly as the framework's priority queue did, through growth and reuse.
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 1000)]
    [InlineData(3, 1_000_000)]
    public void NodesLeaveInTheSameOrderAsFromTheFrameworksQueue(int seed, int distinctDistances)
    {
        var random = new Random(seed);
        var queue = new NodeQueue();
        var reference = new PriorityQueue<int, float>();
        for (int search = 0; search < 20; search++)
        {
            queue.Clear();
            reference.Clear();
            for (int step = 0; step < 2000; step++)
            {
                if (random.Next(3) > 0)
                {
                    int node = random.Next(10_000);
                    float distance = random.Next(distinctDistances) * 0.5f;
                    queue.Enqueue(node, distance);
                    reference.Enqueue(node, distance);
                }
                else
                {
                    Assert.Equal(reference.TryDequeue(out var expectedNode, out var expectedDistance), queue.TryDequeue(out var node, out var distance));
                    Assert.Equal((expectedNode, expectedDistance), (node, distance));
                }
            }
            while (reference.TryDequeue(out var expectedNode, out var expectedDistance))
            {
                Assert.True(queue.TryDequeue(out var node, out var distance));
                Assert.Equal((expectedNode, expectedDistance), (node, distance));
            }
            Assert.False(queue.TryDequeue(out _, out _));
        }
    }
}
