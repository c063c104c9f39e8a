/*
 * Checks how one triangle is divided by a plane, and two rules of the vertices and planes
 * involved. Corner heights are written as signs and the results as letters, so a case reads as a
 * small drawing. With slicing on, only pieces above the plane remain and the cut's outline is
 * recorded; with it off, both sides stay and no outline is given.
 */
namespace Vandrelle.Slicing.Tests;

public class CutTriangleTests
{
    // Corners are a, b and c, new vertices 1 and 2; heights are - 0 +.
    [Theory]
    [InlineData("000", true, "abc", "")]
    [InlineData("0--", true, "", "")]
    [InlineData("0+0", true, "abc", "ac")]
    [InlineData("00-", true, "", "")]
    [InlineData("00-", false, "abc", "")]
    [InlineData("0+-", false, "ab1 a1c", "")]
    [InlineData("-0+", true, "1bc", "b1")]
    [InlineData("+-0", true, "a1c", "c1")]
    [InlineData("-++", true, "1bc 21c", "12")]
    [InlineData("+-+", false, "1b2 a12 a2c", "")]
    [InlineData("++-", false, "12c a21 ab2", "")]
    public void ATriangleIsKeptDroppedOrSplitByTheSidesOfItsCorners(string heights, bool slicing, string pieces, string outline)
    {
        Vertex[] corners = [.. heights.Select((sign, i) => new Vertex(i, new(i % 2, i / 2, "-0+".IndexOf(sign) - 1)))];
        var triangle = new Triangle(corners[0], corners[1], corners[2]);
        var cut = new CutTriangle { Triangles = [triangle], plane = new(default, Vector3.UnitZ), doSlice = slicing };
        List<Edge> edges = [];
        List<Triangle> results = [];

        // The highest id in use is 2, so new vertices get 3 and 4, named 1 and 2. For "-++", a is
        // dropped, sides ab and ca are cut, and 1bc and 21c remain along the outline 12.
        cut.Execute(2, edges, results);

        Assert.Equal(pieces, string.Join(' ', results.Select(piece => Name(piece.idA, piece.idB, piece.idC))));
        Assert.Equal(outline, string.Join(' ', edges.Select(edge => Name(edge.vA.id, edge.vB.id))));
    }

    [Fact]
    public void ATriangleWithoutAreaStillGivesSoundAttributes()
    {
        Vertex a = new(0, default) { uv = new(0, 4) }, b = new(1, Vector3.UnitX) { uv = new(4, 0) };
        // Two corners coincide, so weights by area would divide by zero. A quarter of the way from
        // (0, 4) to (4, 0) is (1, 3).
        var split = new Vertex(2, new(0.25f, 0, 0), 0.25f, new Triangle(a, b, b), a, b, VertexData.ALL);
        Assert.Equal(new Vector2(1, 3), split.uv);
    }

    [Fact]
    public void FlippingAPlaneTurnsItsNormalAndKeepsItsDistance()
    {
        var plane = new SlicePlane(new(0, 0, 2), Vector3.UnitZ);
        plane.FlipNormal();
        Assert.Equal((-Vector3.UnitZ, 2f), (plane.normal, plane.dist));
        // Along the turned normal the point lies at 3, beyond the distance of 2, and so counts as
        // up.
        Assert.Equal(SideOfPlane.UP, plane.SideOf(new(0, 0, -3)));
    }

    private static string Name(params int[] ids) => string.Concat(ids.Select(id => "abc12"[id]));
}
