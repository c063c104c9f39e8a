using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Vandrelle.Slicing.SideOfPlane;

namespace Vandrelle.Slicing;

/// <summary>
/// A face of no area that lies in the cutting plane has no side to face, so whether it is skin of the kept part cannot be
/// told from it alone. It goes with the faces that share its sides in the plane, or the skin would be left open around it.
/// </summary>
internal sealed class FlatNeedles
{
    private readonly Dictionary<(Vector3, Vector3), int> votes = [];

    [field: ThreadStatic]
    public static FlatNeedles Current => field ??= new FlatNeedles();

    /// <summary>Whether a face lying in the plane is the skin of the part above it.</summary>
    public static bool IsKeptSkin(in Triangle t, SlicePlane plane) =>
        SlicePlane.Dot(t.FaceNormal, plane.normal) < 0 && !float.IsNaN(plane.dist);

    /// <summary>
    /// Takes the needles out of the triangles and gives those that are kept to the output, with their outline. Returns how
    /// many triangles are left, at the start of the span.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Settle<TOutput>(Span<Triangle> triangles, SlicePlane plane, ref TOutput output) where TOutput : struct, ICutOutput
    {
        if (!HasNeedle(triangles, plane)) return triangles.Length;

        Count(triangles, plane);
        int left = 0;
        foreach (ref readonly var t in triangles)
        {
            if (!IsNeedle(t, plane))
            {
                triangles[left++] = t;
                continue;
            }
            if (Vote(t.A.pos, t.B.pos) + Vote(t.B.pos, t.C.pos) + Vote(t.C.pos, t.A.pos) <= 0) continue;

            output.Add(new Edge(t.A, t.B));
            output.Add(new Edge(t.B, t.C));
            output.Add(new Edge(t.C, t.A));
            output.Add(t);
        }
        return left;
    }

    /// <summary>Whether the face lies in the plane and is too thin for the sign of its normal to mean anything.</summary>
    private static bool IsNeedle(in Triangle t, SlicePlane plane)
    {
        if (plane.SideOf(t.A.pos) != ON || plane.SideOf(t.B.pos) != ON || plane.SideOf(t.C.pos) != ON) return false;

        float longest = MathF.Max(Vector3.DistanceSquared(t.A.pos, t.B.pos),
            MathF.Max(Vector3.DistanceSquared(t.B.pos, t.C.pos), Vector3.DistanceSquared(t.C.pos, t.A.pos)));
        return Math.Abs(SlicePlane.Dot(t.FaceNormal, plane.normal)) <= 1e-5 * longest;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool HasNeedle(ReadOnlySpan<Triangle> triangles, SlicePlane plane)
    {
        foreach (ref readonly var t in triangles)
        {
            if (IsNeedle(t, plane)) return true;
        }
        return false;
    }

    /// <summary>Each side in the plane counts for keeping the faces along it if its face is kept, and against if not.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Count(ReadOnlySpan<Triangle> triangles, SlicePlane plane)
    {
        votes.Clear();
        foreach (ref readonly var t in triangles)
        {
            if (IsNeedle(t, plane)) continue;

            var (a, b, c) = (plane.SideOf(t.A.pos), plane.SideOf(t.B.pos), plane.SideOf(t.C.pos));
            int onPlane = (a == ON ? 1 : 0) + (b == ON ? 1 : 0) + (c == ON ? 1 : 0);
            if (onPlane < 2) continue;

            // A face standing on the plane is kept if it stands above it.
            bool kept = onPlane == 3 ? IsKeptSkin(t, plane) : a == UP || b == UP || c == UP;
            int vote = kept ? 1 : -1;

            Add(t.A, t.B, plane, vote);
            Add(t.B, t.C, plane, vote);
            Add(t.C, t.A, plane, vote);
        }
    }

    private void Add(in Vertex a, in Vertex b, SlicePlane plane, int vote)
    {
        if (plane.SideOf(a.pos) != ON || plane.SideOf(b.pos) != ON) return;

        ref int count = ref CollectionsMarshal.GetValueRefOrAddDefault(votes, Key(a.pos, b.pos), out _);
        count += vote;
    }

    private int Vote(Vector3 a, Vector3 b) => votes.GetValueOrDefault(Key(a, b));

    private static (Vector3, Vector3) Key(Vector3 a, Vector3 b) =>
        a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z <= b.Z))) ? (a, b) : (b, a);
}
