using System.Runtime.CompilerServices;
namespace Vandrelle.Slicing;

/// <summary>Writes one submesh's triangles into its index list and the mesh's vertex streams, on the job workers.</summary>
public struct BuildMeshJob : IParallelJob
{
    public const int BatchSize = 32;

    public NativeArray<Triangle> Triangles;
    public int[] ResultIndices;
    public VertexBuffer Result;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly void Execute(int index) => Result.Write(Triangles[index], ResultIndices, index);
}
