using System.Collections.Concurrent;

namespace Vandrelle.Engine;

/// <summary>Brings work back to the frame: a task awaited by game code resumes here, at the start of a frame.</summary>
public static class MainThread
{
    private static Context context = new();

    /// <summary>May be called from any thread.</summary>
    public static void Post(Action action) => context.Post(_ => action(), null);

    /// <summary>Lets a task run on unawaited, logging its error if it ends in one.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Logger.Exception(error);
        }
    }

    /// <summary>Makes awaits resume in the frame until the scope is disposed.</summary>
    public static Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(context);
        return scope;
    }

    internal static void RunPosted()
    {
        for (var left = context.Posted.Count; left > 0 && context.Posted.TryDequeue(out var action); left--) Logger.Guard(action);
    }

    /// <summary>Tasks of an app that has shut down keep their old queue, which nobody runs.</summary>
    internal static void Reset() => context = new();

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    private sealed class Context : SynchronizationContext
    {
        public ConcurrentQueue<Action> Posted { get; } = new();

        public override void Post(SendOrPostCallback callback, object? state) => Posted.Enqueue(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
