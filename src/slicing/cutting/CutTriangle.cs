namespace Vandrelle.Slicing;

/// <summary>Keeps, drops or splits each triangle by a plane, in order and on the calling thread.</summary>
public sealed class CutTriangle
{
    public VertexData VertexData;
    public required List<Triangle> Triangles;
    public SlicePlane plane;

    /// <inheritdoc cref="CutTrianglesJob2.doSlice"/>
    public bool doSlice;

    /// <inheritdoc cref="CutTrianglesJob2.capped"/>
    public bool capped;

    /// <inheritdoc cref="CutTrianglesJob2.Intersect"/>
    public static bool Intersect(SlicePlane pl, float dotA, Vector3 a, Vector3 b, out Vector3 q, out float abPercent) =>
        pl.Intersect(dotA, a, b, out q, out abPercent);

    /// <summary>Numbers new vertices on from <paramref name="indexCounter"/> and returns the highest id then in use.</summary>
    public int Execute(int indexCounter, List<Edge> Edges, List<Triangle> ResultTriangles)
    {
        var output = new ListOutput(Edges, ResultTriangles) { HighestId = indexCounter };
        Span<Triangle> input = [.. Triangles];
        if (doSlice && capped) input = input[..FlatNeedles.Current.Settle(input, plane, ref output)];

        var splitter = new TriangleSplitter<ListOutput>(plane, VertexData, doSlice, capped, output);
        foreach (ref readonly var triangle in input)
            splitter.Split(triangle);
        return splitter.Output.HighestId;
    }

    internal struct ListOutput(List<Edge> edges, List<Triangle> triangles) : ICutOutput
    {
        public int HighestId;

        public readonly List<Triangle> Triangles => triangles;

        public int TakeVertexId() => ++HighestId;

        public readonly void Add(in Triangle triangle) => triangles.Add(triangle);

        public readonly void Add(in Edge edge) => edges.Add(edge);
    }
}
