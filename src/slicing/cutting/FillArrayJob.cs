/*
 * Moves items until TryDequeue first fails, without clearing the list beforehand; anything
 * enqueued after that stays in the queue.
 */
using System.Runtime.CompilerServices;
namespace Vandrelle.Slicing;

/// <summary>Drains a queue into a list.</summary>
public struct FillArrayJob<T> : IJob where T : unmanaged
{
    public NativeQueueEx<T> Queue;
    public NativeList<T> List;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly void Execute()
    {
        while (Queue.TryDequeue(out var item))
            List.Add(item);
    }
}
