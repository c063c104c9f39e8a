/*
 * Runs 200,000 increments over parallel workers on a shared and a per-thread counter and checks
 * both totals, and that the shared one gave out each number once.
 */
namespace Vandrelle.Core.Tests;

public class NativeCounterTests
{
    [Fact]
    public void WorkersLoseNoIncrementAndNeverDrawTheSameNumber()
    {
        const int Count = 200_000;
        using var shared = new NativeCounter(Allocator.Job) { Count = 5 };
        using var perThread = new NativePerThreadCounter(Allocator.Job) { Count = 5 };
        var drawn = new int[Count];

        Jobs.For(new CountJob(shared, perThread, drawn), Count, batchSize: 2);

        Assert.Equal((Count + 5, Count + 5), (shared.Count, perThread.Count));
        // Increment returns the new value, so a start of 5 yields 6 to 200,005; sorting removes
        // the workers' arbitrary order.
        Assert.Equal(Enumerable.Range(6, Count), drawn.Order());
    }

    private readonly struct CountJob(NativeCounter.Concurrent shared, NativePerThreadCounter.Concurrent perThread, int[] drawn)
        : IParallelJob
    {
        public void Execute(int index)
        {
            drawn[index] = shared.Increment();
            perThread.Increment();
        }
    }
}
