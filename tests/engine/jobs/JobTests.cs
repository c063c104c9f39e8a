/*
 * Checks the parallel loop and the native memory that jobs use. Jobs write into native arrays that
 * their structs hold, so the caller reads the results through its own handle once the loop
 * returns. The memory tests compare counters of live and spare bytes before and after, so other
 * job memory in use at the same time would disturb them.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vandrelle.Engine.Tests;

public class JobTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(100_003)]
    public void EveryIndexRunsOnceEvenWhenSeveralThreadsStartJobs(int count) => Parallel.For(0, 20, _ =>
    {
        using var visits = new NativeArray<int>(count, Allocator.Job);
        Jobs.For(new VisitJob(visits), count, batchSize: 2);
        // A skipped index leaves 0 and a repeated one leaves 2 or more; with a count of 0 there is
        // nothing to find and the check passes.
        Assert.False(visits.Span.ContainsAnyExcept(1));
    });

    [Fact]
    public void AnErrorInAJobReachesTheCallerAndSparesTheNextJob()
    {
        using var visits = new NativeArray<int>(50_000, Allocator.Job);
        // The array has half as many elements as the loop has indices, so the job throws from
        // index 50,000 on. The error arrives as its own type, not wrapped in another.
        Assert.Throws<IndexOutOfRangeException>(() => Jobs.For(new VisitJob(visits), 100_000, batchSize: 2));

        // The failed run has already counted some elements, which would spoil the check below.
        visits.Span.Clear();
        Jobs.For(new VisitJob(visits), visits.Length, batchSize: 2);
        Assert.False(visits.Span.ContainsAnyExcept(1));
    }

    [Fact]
    public void AListGrowsThroughAnyCopyAndGivesAllItsMemoryBack()
    {
        using (var list = new NativeList<int>(0, Allocator.Job))
        {
            var copy = list;
            for (int i = 0; i < 1000; i++)
                copy.Add(i);
            Assert.Equal(Enumerable.Range(0, 1000), list.Span.ToArray());
            Assert.True(NativeHeap.LiveJobBytes >= 4000);
        }
        Assert.Equal(0, NativeHeap.LiveJobBytes);
    }

    [Fact]
    public void AJobBlockWastesAtMostAFifthOfItselfAndGoesOnlyToWhatFitsInIt()
    {
        // The sizes from 64 up go in four steps per doubling, such as 1024, 1280, 1536, 1792 and
        // 2048. The worst listed case is 1025 in 1280, which wastes 255 bytes, just under a fifth.
        foreach (var (asked, size) in new[]
        {
            (1, 64), (64, 64), (65, 80), (100, 112), (1000, 1024), (1025, 1280), (1793, 2048), (2559, 2560),
            (16_000, 16 << 10), ((28 << 10) + 1, 32 << 10),
        })
        {
            var before = NativeHeap.LiveJobBytes;
            var block = new NativeArray<byte>(asked, Allocator.Job);
            Assert.Equal(size, NativeHeap.LiveJobBytes - before);
            // Only the address is compared later; the reference must not be read once the block is
            // disposed.
            ref var first = ref MemoryMarshal.GetReference(block.Span);
            block.Dispose();
            Assert.Equal(before, NativeHeap.LiveJobBytes);

            using (var again = new NativeArray<byte>(asked, Allocator.Job))
                Assert.True(Unsafe.AreSame(ref first, ref MemoryMarshal.GetReference(again.Span)), $"{asked} bytes: not the spare");
            using (var larger = new NativeArray<byte>(size + 1, Allocator.Job))
                Assert.False(Unsafe.AreSame(ref first, ref MemoryMarshal.GetReference(larger.Span)), $"{size + 1} bytes: in {size}");
        }
    }

    [Fact]
    public void SparesBeyondTheMostNeededAtOnceSinceTheLastGivingBackGoDownToAFew()
    {
        const int block = 2 << 20;

        // A collection in between would give back on its own.
        Assert.True(GC.TryStartNoGCRegion(1 << 20));
        try
        {
            // Other tests leave spares of smaller sizes, which go first while these are still needed.
            NativeHeap.GiveBackIdleSpares();
            NativeHeap.GiveBackIdleSpares();
            // ToList creates all five blocks before the first is disposed; without it they would
            // not be needed at the same time.
            Enumerable.Range(0, 5).Select(_ => new NativeArray<byte>(block, Allocator.Job)).ToList().ForEach(held => held.Dispose());
            NativeHeap.GiveBackIdleSpares();
            Assert.Equal(0, NativeHeap.SpareJobBytes % block);

            // Blocks are kept until eight megabytes are, four blocks, and four stay: two blocks.
            foreach (var (atOnce, kept) in new[] { (5, 4), (3, 3), (1, 2), (0, 2) })
            {
                var blocks = Enumerable.Range(0, atOnce).Select(_ => new NativeArray<byte>(block, Allocator.Job)).ToList();
                foreach (var held in blocks) held.Dispose();
                NativeHeap.GiveBackIdleSpares();
                Assert.Equal(kept * block, NativeHeap.SpareJobBytes);
            }
        }
        finally
        {
            // Ending a region that the runtime has already left would throw and hide the test's
            // own failure.
            if (System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }
    }

    [Fact]
    public void EachThreadOfAJobHasAWorkerIndexOfItsOwnBelowTheLimit()
    {
        using var seen = new NativeArray<long>(50_000, Allocator.Job);
        Jobs.For(new WhoJob(seen), seen.Length, batchSize: 2);

        // Thread and worker index, packed into one number by the job.
        var pairs = seen.Span.ToArray().Distinct().Select(pair => (Thread: pair >> 8, Worker: (int)(pair & 0xFF))).ToList();
        Assert.All(pairs, pair => Assert.InRange(pair.Worker, 0, Jobs.MaxWorkers - 1));
        // As many workers as pairs and as many threads as pairs means that each thread kept one
        // index and shared it with no other.
        Assert.Equal(pairs.Count, pairs.Select(pair => pair.Worker).Distinct().Count());
        Assert.Equal(pairs.Count, pairs.Select(pair => pair.Thread).Distinct().Count());
        Assert.True(Environment.ProcessorCount == 1 || pairs.Count > 1, "the job ran on one thread");
    }

    private readonly struct WhoJob(NativeArray<long> seen) : IParallelJob
    {
        public void Execute(int index)
        {
            // Long enough for the workers to wake before the caller has done it all.
            Thread.SpinWait(100);
            // The index takes the low eight bits, so the packing holds for worker indices up to
            // 255.
            seen[index] = ((long)Environment.CurrentManagedThreadId << 8) | (long)Jobs.WorkerIndex;
        }
    }

    private readonly struct VisitJob(NativeArray<int> visits) : IParallelJob
    {
        /// <summary>
        /// The increment is atomic so that two threads on one element cannot lose a count and hide
        /// a repeated index.
        /// </summary>
        public void Execute(int index) => Interlocked.Increment(ref visits[index]);
    }
}
