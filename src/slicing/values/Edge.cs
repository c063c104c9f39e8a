namespace Vandrelle.Slicing;

/// <summary>One piece of the outline of a cut.</summary>
public struct Edge(in Vertex a, in Vertex b)
{
    public Vertex vA = a, vB = b;

    public Edge Flip()
    {
        (vA, vB) = (vB, vA);
        return this;
    }
}
