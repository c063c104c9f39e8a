namespace Vandrelle.Engine;

/// <summary>
/// Work that a thread of the pool may do while the caller does its own. Whichever comes to it first does it, so a pool
/// busy with other work costs the caller no more than doing it itself.
/// </summary>
public sealed class Alongside<T>
{
    private readonly Func<T> work;
    private readonly Task task;
    private int taken;
    private T? result;

    public Alongside(Func<T> work)
    {
        this.work = work;
        task = Task.Run(() =>
        {
            if (Claim()) result = work();
        });
    }

    /// <summary>Whether another thread has done the work, so that <see cref="Take"/> would not wait.</summary>
    public bool IsDone => task.IsCompleted && Volatile.Read(ref taken) == 1;

    /// <summary>The result, worked out here if no other thread has begun on it. An error in the work is thrown here.</summary>
    public T Take()
    {
        if (Claim()) return work();
        task.GetAwaiter().GetResult();
        return result!;
    }

    /// <summary>Gives the work up: it is not begun if it has not been, and otherwise what it made goes to the discard.</summary>
    public void Drop(Action<T> discard)
    {
        if (Claim()) return;
        task.GetAwaiter().GetResult();
        discard(result!);
    }

    private bool Claim() => Interlocked.Exchange(ref taken, 1) == 0;
}
