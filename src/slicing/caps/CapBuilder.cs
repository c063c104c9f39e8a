using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vandrelle.Slicing.Tessellation;

namespace Vandrelle.Slicing;

/// <summary>Fills the outlines of a cut with textured triangles that face away from the kept side.</summary>
internal sealed class CapBuilder
{
    private readonly EdgeChainer chainer = new();
    private readonly Tessellator tessellator = new();
    private readonly List<Vertex> vertices = [];
    private readonly List<Triangle> triangles = [];
    private readonly CapSealer sealer = new();

    /// <summary>One builder for each thread, so that its buffers are reused.</summary>
    [field: ThreadStatic]
    public static CapBuilder Current => field ??= new CapBuilder();

    public static void ReportFailure(Exception error) =>
        Logger.Warning($"Error in Cap creation: {error.Message}\n{error.StackTrace}");

    public List<List<Edge>> SortEdges(List<Edge> edges)
    {
        chainer.Chain(CollectionsMarshal.AsSpan(edges));
        return chainer.Loops.ConvertAll(loop => chainer.Order.GetRange(loop.Start, loop.Length).ConvertAll(i => edges[i]));
    }

    /// <summary>The cap, valid until the next call. If this throws, no id has been taken.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ReadOnlySpan<Triangle> Build(Span<Edge> edges, ref int highestId, Vector3 normal, TextureRegion region, ref UVMap map)
    {
        if (edges.Length <= 2) return [];

        chainer.Chain(edges);
        if (chainer.Loops.Count == 0)
        {
            Logger.Info("No Countours found");
            return [];
        }

        var basis = new Basis(normal);
        Tessellate(edges, basis);
        Measure(basis, ref map);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices))
        {
            vertex.id = ++highestId;
            vertex.uv = region.Map((basis.Flatten(vertex.pos) - map.Min) / map.Diff);
            vertex.normal = -normal;
        }
        return CollectTriangles();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Tessellate(ReadOnlySpan<Edge> edges, Basis basis)
    {
        vertices.Clear();
        tessellator.Clear();
        foreach (var (start, length) in chainer.Loops)
        {
            foreach (int edge in CollectionsMarshal.AsSpan(chainer.Order).Slice(start, length))
            {
                ref readonly var vertex = ref edges[edge].vA;
                vertices.Add(vertex);
                tessellator.AddPoint(SlicePlane.Dot(vertex.pos, basis.U), SlicePlane.Dot(vertex.pos, basis.V));
            }
            tessellator.CloseContour();
        }

        tessellator.Tessellate();

        // Where outlines cross, the filling needs a point of its own. It gets one between the two points it lies between,
        // so that the faces around it are kept: leaving them out would leave a hole in the cap.
        foreach (var (from, to, fraction) in tessellator.Crossings)
            vertices.Add(Between(vertices[from], vertices[to], fraction));
    }

    private static Vertex Between(in Vertex a, in Vertex b, float fraction) =>
        a with { pos = Vector3.Lerp(a.pos, b.pos, fraction), color = Color.Lerp(a.color, b.color, fraction) };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Measure(Basis basis, ref UVMap map)
    {
        (map.minLocal, map.maxLocal) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices))
        {
            var flat = basis.Flatten(vertex.pos);
            (map.minLocal, map.maxLocal) = (Vector2.MinNumber(map.minLocal, flat), Vector2.MaxNumber(map.maxLocal, flat));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ReadOnlySpan<Triangle> CollectTriangles()
    {
        triangles.Clear();

        // Every face is kept, also those at a crossing point, so that the cap has no holes.
        foreach (var (a, b, c) in tessellator.Triangles)
        {
            var triangle = new Triangle(vertices[a], vertices[b], vertices[c]);
            triangle.CalculateSignedVolume();
            triangles.Add(triangle);
        }
        if (!tessellator.KeptContours) Seal();
        return CollectionsMarshal.AsSpan(triangles);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Seal()
    {
        sealer.Seal(tessellator.Triangles, chainer.Loops, vertices);
        foreach (var (a, b, c) in sealer.Patches)
        {
            var patch = new Triangle(vertices[a], vertices[b], vertices[c]);
            patch.CalculateSignedVolume();
            triangles.Add(patch);
        }
    }

    /// <summary>Axes in the plane. U × V is minus the normal, so a counter-clockwise triangle faces out of the cut.</summary>
    private readonly struct Basis
    {
        public readonly Vector3 U, V;

        public Basis(Vector3 normal)
        {
            U = Across(normal, Vector3.UnitY) ?? Across(normal, Vector3.UnitZ) ?? Across(normal, Vector3.UnitX) ?? Vector3.Zero;
            V = Vector3.Cross(U, normal);
        }

        public Vector2 Flatten(Vector3 point) => new(Vector3.Dot(point, U), Vector3.Dot(point, V));

        private static Vector3? Across(Vector3 normal, Vector3 axis)
        {
            var across = Vector3.Cross(normal, axis);
            return across.Length() > 1e-5f ? Vector3.Normalize(across) : null;
        }
    }
}
