namespace Vandrelle.Engine;

/// <summary>Runs jobs. The calling thread always lends a hand, so a busy machine is little slower than one core.</summary>
public static class Jobs
{
    /// <summary>Every <see cref="WorkerIndex"/> is below this.</summary>
    public const int MaxWorkers = 128;

    // Waking a thread takes about as long as working through this many batches.
    private const int BatchesPerWorker = 512;

    /// <summary>Differs between all threads that work on one parallel job; 0 on any thread that is not a worker.</summary>
    [field: ThreadStatic]
    public static int WorkerIndex { get; internal set; }

    /// <summary>
    /// Runs the job for every index below <paramref name="count"/> and returns when all are done, rethrowing an error
    /// of any of them. A thread takes at least <paramref name="batchSize"/> indices at a time, on its own copy of the job.
    /// </summary>
    public static void For<T>(in T job, int count, int batchSize) where T : struct, IParallelJob
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(batchSize);
        int threads = count / batchSize / BatchesPerWorker;
        if (threads < 2 || !WorkerPool.Shared.TryRun(job, count, threads))
            RunRange(job, 0, count);
    }

    /// <summary>Runs a single job to its end. The caller would only be waiting, so it does the work itself.</summary>
    public static void Run<T>(T job) where T : struct, IJob => job.Execute();

    /// <summary>Runs a single job in the background once <paramref name="dependency"/> has ended.</summary>
    public static Task Schedule<T>(T job, Task dependency) where T : struct, IJob =>
        dependency.ContinueWith(_ => job.Execute(), TaskScheduler.Default);

    internal static void RunRange<T>(T job, int start, int end) where T : struct, IParallelJob
    {
        for (int index = start; index < end; index++)
            job.Execute(index);
    }
}
