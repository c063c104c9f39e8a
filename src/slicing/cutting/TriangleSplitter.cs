using System.Runtime.CompilerServices;
using static Vandrelle.Slicing.SideOfPlane;

namespace Vandrelle.Slicing;

/// <summary>Receives what a <see cref="TriangleSplitter{TOutput}"/> makes.</summary>
internal interface ICutOutput
{
    int TakeVertexId();

    void Add(in Triangle triangle);

    void Add(in Edge edge);
}

/// <summary>
/// Cuts triangles by a plane, keeping their winding. When slicing it keeps the upper pieces and reports the outline;
/// otherwise it keeps both sides.
/// </summary>
internal struct TriangleSplitter<TOutput>(SlicePlane plane, VertexData flags, bool slicing, bool capped, TOutput output)
    where TOutput : struct, ICutOutput
{
    public TOutput Output = output;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Split(in Triangle t)
    {
        switch (plane.SideOf(t.A.pos), plane.SideOf(t.B.pos), plane.SideOf(t.C.pos))
        {
            case (ON, ON, ON): KeepFlat(t); break;
            case (ON, ON, UP): KeepStanding(t, t.A, t.B); break;
            case (ON, UP, ON): KeepStanding(t, t.A, t.C); break;
            case (UP, ON, ON): KeepStanding(t, t.B, t.C); break;
            case (not DOWN, not DOWN, not DOWN): Keep(UP, t); break;
            case (not UP, not UP, not UP): Keep(DOWN, t); break;
            case (ON, var b, _): SplitThroughA(t, b); break;
            case (var a, ON, _): SplitThroughB(t, a); break;
            case (var a, _, ON): SplitThroughC(t, a); break;
            case var (a, b, c): SplitAcross(t, a, b, c); break;
        }
    }

    /// <summary>
    /// A face in the plane is kept as it is, unless a cap follows. Then it is either the skin of the kept part, and outlined
    /// so that the cap leaves it out, or the skin of the other part. Either would otherwise spoil the volume.
    /// </summary>
    private void KeepFlat(in Triangle t)
    {
        if (capped)
        {
            // Every face counts as lying in a plane that is not a number.
            if (!FlatNeedles.IsKeptSkin(t, plane)) return;

            Outline(t.A, t.B);
            Outline(t.B, t.C);
            Outline(t.C, t.A);
        }
        Output.Add(t);
    }

    private void KeepStanding(in Triangle t, in Vertex from, in Vertex to)
    {
        Outline(from, to);
        Output.Add(t);
    }

    private void SplitThroughA(in Triangle t, SideOfPlane sideOfB)
    {
        if (!TrySplitSide(t, t.B, t.C, sideOfB, out var v)) return;

        Outline(t.A, v);
        Keep(sideOfB, t.A, t.B, v);
        Keep(Opposite(sideOfB), t.A, v, t.C);
    }

    private void SplitThroughB(in Triangle t, SideOfPlane sideOfA)
    {
        if (!TrySplitSide(t, t.A, t.C, sideOfA, out var v)) return;

        Outline(t.B, v);
        Keep(sideOfA, t.A, t.B, v);
        Keep(Opposite(sideOfA), v, t.B, t.C);
    }

    private void SplitThroughC(in Triangle t, SideOfPlane sideOfA)
    {
        if (!TrySplitSide(t, t.A, t.B, sideOfA, out var v)) return;

        Outline(t.C, v);
        Keep(sideOfA, t.A, v, t.C);
        Keep(Opposite(sideOfA), v, t.B, t.C);
    }

    private void SplitAcross(in Triangle t, SideOfPlane a, SideOfPlane b, SideOfPlane c)
    {
        if (a == b || !TrySplitSide(t, t.A, t.B, a, out var v1)) CutOffC(t, a, c);
        else if (a == c) CutOffB(t, a, v1);
        else CutOffA(t, a, v1);
    }

    private void CutOffA(in Triangle t, SideOfPlane sideOfA, in Vertex v1)
    {
        if (!TrySplitSide(t, t.A, t.C, sideOfA, out var v2)) return;

        Outline(v1, v2);
        Keep(sideOfA, t.A, v1, v2);
        Keep(Opposite(sideOfA), v1, t.B, t.C);
        Keep(Opposite(sideOfA), v2, v1, t.C);
    }

    private void CutOffB(in Triangle t, SideOfPlane sideOfA, in Vertex v1)
    {
        if (!TrySplitSide(t, t.B, t.C, Opposite(sideOfA), out var v2)) return;

        Outline(v1, v2);
        Keep(Opposite(sideOfA), v1, t.B, v2);
        Keep(sideOfA, t.A, v1, v2);
        Keep(sideOfA, t.A, v2, t.C);
    }

    private void CutOffC(in Triangle t, SideOfPlane sideOfA, SideOfPlane sideOfC)
    {
        if (!TryCross(t, t.C, t.A, sideOfC, out var v1) || !TryCross(t, t.C, t.B, sideOfC, out var v2))
        {
            Output.Add(t);
            return;
        }

        v1.id = Output.TakeVertexId();
        v2.id = Output.TakeVertexId();
        Outline(v1, v2);
        Keep(Opposite(sideOfA), v1, v2, t.C);
        Keep(sideOfA, t.A, v2, v1);
        Keep(sideOfA, t.A, t.B, v2);
    }

    private bool TrySplitSide(in Triangle t, in Vertex from, in Vertex to, SideOfPlane sideOfFrom, out Vertex split)
    {
        if (!TryCross(t, from, to, sideOfFrom, out split)) return false;

        split.id = Output.TakeVertexId();
        return true;
    }

    /// <summary>Always works from the upper end, so that the two triangles sharing a side get the very same point.</summary>
    private readonly bool TryCross(in Triangle t, in Vertex from, in Vertex to, SideOfPlane sideOfFrom, out Vertex crossing)
    {
        ref readonly var upper = ref sideOfFrom == UP ? ref from : ref to;
        ref readonly var lower = ref sideOfFrom == UP ? ref to : ref from;
        bool crosses = plane.Intersect(plane.DistanceTo(upper.pos), upper.pos, lower.pos, out var point, out float fraction);
        crossing = new Vertex(0, point, fraction, t, upper, lower, flags);
        return crosses;
    }

    private void Outline(in Vertex from, in Vertex to)
    {
        if (slicing) Output.Add(new Edge(from, to));
    }

    private void Keep(SideOfPlane side, in Vertex a, in Vertex b, in Vertex c) => Keep(side, new Triangle(a, b, c));

    private void Keep(SideOfPlane side, in Triangle t)
    {
        if (side == UP || !slicing) Output.Add(t);
    }

    private static SideOfPlane Opposite(SideOfPlane side) => side == UP ? DOWN : UP;
}
