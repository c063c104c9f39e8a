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
        Assert.False(visits.Span.ContainsAnyExcept(1));
    });

    [Fact]
    public void AnErrorInAJobReachesTheCallerAndSparesTheNextJob()
    {
        using var visits = new NativeArray<int>(50_000, Allocator.Job);
        Assert.Throws<IndexOutOfRangeException>(() => Jobs.For(new VisitJob(visits), 100_000, batchSize: 2));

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

    private readonly struct VisitJob(NativeArray<int> visits) : IParallelJob
    {
        public void Execute(int index) => Interlocked.Increment(ref visits[index]);
    }
}
