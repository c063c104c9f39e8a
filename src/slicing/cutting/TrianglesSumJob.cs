using System.Runtime.CompilerServices;
namespace Vandrelle.Slicing;

/// <summary>Drains a queue of triangles into a list, working out their volumes on the way.</summary>
public struct TrianglesSumJob : IJob
{
    public NativeQueueEx<Triangle> Queue;
    public NativeList<Triangle> List;
    public bool calculateSum;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly void Execute()
    {
        while (Queue.TryDequeue(out var triangle))
        {
            if (calculateSum) triangle.CalculateSignedVolume();
            List.Add(triangle);
        }
    }
}
