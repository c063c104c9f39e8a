using System.Runtime.ExceptionServices;

namespace Vandrelle.Engine;

/// <summary>The threads behind <see cref="Jobs.For{T}"/>. They sleep between jobs and serve one job at a time.</summary>
internal sealed class WorkerPool
{
    // More chunks than threads, so that a thread that is held up leaves its share to the others.
    private const int ChunksPerThread = 8;

    private readonly object gate = new();
    private readonly int size = Math.Min(Environment.ProcessorCount, Jobs.MaxWorkers) - 1;
    private Action<int, int>? runRange;
    private ExceptionDispatchInfo? failure;
    private bool taken;
    private int count, chunkSize, openSeats, working;
    private long nextIndex;

    private WorkerPool()
    {
        foreach (int index in Enumerable.Range(1, size))
            new Thread(() => Serve(index)) { IsBackground = true, Name = $"Worker {index}" }.Start();
    }

    public static WorkerPool Shared { get; } = new();

    /// <summary>Shares the job among up to <paramref name="threads"/> threads; false if another job has the pool.</summary>
    public bool TryRun<T>(in T job, int indices, int threads) where T : struct, IParallelJob
    {
        if (Interlocked.Exchange(ref taken, true)) return false;

        Slot<T>.Job = job;
        Open(Slot<T>.RunRange, indices, Math.Min(threads - 1, size));
        Work();
        Close();
        Slot<T>.Job = default;

        var error = Interlocked.Exchange(ref failure, null);
        Volatile.Write(ref taken, false);
        error?.Throw();
        return true;
    }

    private void Open(Action<int, int> range, int indices, int helpers)
    {
        lock (gate)
        {
            (runRange, count, nextIndex, openSeats) = (range, indices, 0, helpers);
            chunkSize = indices / ((helpers + 1) * ChunksPerThread);
            for (int i = 0; i < helpers; i++)
                Monitor.Pulse(gate);
        }
    }

    /// <summary>Turns away the workers that have not woken yet, and waits for those in the middle of a chunk.</summary>
    private void Close()
    {
        lock (gate) openSeats = 0;

        var wait = new SpinWait();
        while (Volatile.Read(ref working) > 0)
            wait.SpinOnce(sleep1Threshold: -1);
    }

    private void Serve(int index)
    {
        Jobs.WorkerIndex = index;
        while (true)
        {
            TakeSeat();
            Work();
            Interlocked.Decrement(ref working);
        }
    }

    private void TakeSeat()
    {
        lock (gate)
        {
            while (openSeats == 0)
                Monitor.Wait(gate);
            openSeats--;
            Interlocked.Increment(ref working);
        }
    }

    private void Work()
    {
        try
        {
            for (long start; (start = Interlocked.Add(ref nextIndex, chunkSize) - chunkSize) < count;)
                runRange?.Invoke((int)start, (int)Math.Min(start + chunkSize, count));
        }
        catch (Exception error)
        {
            Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(error), null);
        }
    }

    /// <summary>Hands a job to the workers without boxing it.</summary>
    private static class Slot<T> where T : struct, IParallelJob
    {
        public static readonly Action<int, int> RunRange = (start, end) => Jobs.RunRange(Job, start, end);
        public static T Job;
    }
}
