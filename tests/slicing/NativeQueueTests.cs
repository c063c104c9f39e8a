/*
 * Checks that a queue built from pooled blocks loses nothing under parallel writing, keeps one
 * writer's order and gives its memory back.
 */
namespace Vandrelle.Slicing.Tests;

public class NativeQueueTests
{
    [Fact]
    public unsafe void ItemsFromManyWorkersAllComeOutAndSurplusBlocksAreReleased()
    {
        const int Count = 1_500_000;
        using var queue = new NativeQueueEx<int>(Allocator.Job);
        Jobs.For(new EnqueueJob(queue.AsParallelWriter()), Count, batchSize: 2);
        Assert.Equal(Count, queue.Count);
        // The pool must have grown past 256 blocks, or the release checked below would not be
        // exercised.
        Assert.True(NativeQueueBlockPool.QueueBlockPool->m_NumBlocks > 256);

        var seen = new bool[Count];
        while (queue.TryDequeue(out int item))
            seen[item] = true;
        // Order among workers is not fixed, so only presence is checked; with the count equal to
        // Count, this also rules out duplicates.
        Assert.DoesNotContain(false, seen);
        Assert.Equal(256, NativeQueueBlockPool.QueueBlockPool->m_NumBlocks);
    }

    [Fact]
    public async Task OneWritersOrderHoldsAcrossBlocksAndAfterClearing()
    {
        var queue = new NativeQueueEx<Triangle>(Allocator.Job);
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < 250; i++)
                queue.Enqueue(new Triangle { volume = i });
            for (int i = 0; i < 110; i++)
                Assert.Equal((250 - i, i, i), (queue.Count, queue.Peek().volume, queue.Dequeue().volume));
            // 140 items are still queued here, and the second round must start from an empty
            // queue.
            queue.Clear();
        }

        Assert.Equal("Trying to peek from an empty queue", Assert.Throws<InvalidOperationException>(() => queue.Peek()).Message);
        Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
        await queue.Dispose(Task.CompletedTask);
        Assert.Equal((false, 0), (queue.IsCreated, NativeHeap.LiveJobBytes));
    }

    private readonly struct EnqueueJob(NativeQueueEx<int>.ParallelWriter writer) : IParallelJob
    {
        public void Execute(int index) => writer.Enqueue(index);
    }
}
