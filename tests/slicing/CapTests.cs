/*
 * Checks how the open outline left by a cut is closed with triangles. Some tests pass edges to the
 * capping code and inspect loops, vertices and rims; others pass bare contours to the tessellator
 * and compare its triangles with an even-odd test written here. Sides turns a list of corners into
 * closed outlines for both groups. Contours may cross, touch, repeat or collapse to a point.
 */
using System.Globalization;
using CsCheck;
using Vandrelle.Slicing.Tessellation;

namespace Vandrelle.Slicing.Tests;

public class CapTests
{
    [Fact]
    public void ScrambledEdgesChainIntoOneLoopEvenWhereSomeAreShorterThanTheTolerance()
    {
        Vector2[] corners = [new(0, 0), new(0.00003f, 0), new(0.00006f, 0), new(1, 0), new(1, 1), new(0.00002f, 1), new(0, 1)];
        var random = new Random(1);
        for (int round = 0; round < 50; round++)
        {
            // Each edge may be reversed as well as moved, so sorting has to restore direction and
            // order. The seed is fixed, which makes a failing round repeatable.
            Edge[] edges = [.. Outline(corners).Select(edge => random.Next(2) == 0 ? edge : edge.Flip())];
            random.Shuffle(edges);

            var loop = Assert.Single(SlicerCappingJobs.SortEdges([.. edges]));
            Assert.Equal(corners.Length, loop.Count);
            // Each edge must end where the next begins, and the last where the first begins.
            Assert.Equal(loop.Skip(1).Append(loop[0]).Select(edge => edge.vA.pos), loop.Select(edge => edge.vB.pos));
        }
    }

    [Fact]
    public void EveryOneOfManyOutlinesIsCapped()
    {
        // A comb cut across its forty teeth.
        List<Edge> teeth = [.. Enumerable.Range(0, 40).SelectMany(i => Outline([new(2 * i, 0), new(2 * i + 1, 0), new(2 * i + 1, 1), new(2 * i, 1)]))];
        List<Triangle> cap = [];
        var map = new UVMap();

        SlicerCapping.MonotoneChain(teeth, cap, 0, Vector3.UnitZ, new(default, Vector2.One), ref map);

        Assert.Equal(40, SlicerCappingJobs.SortEdges(teeth).Count);
        // Forty separate squares need two triangles each.
        Assert.Equal(80, cap.Count);
    }

    [Fact]
    public void CrossingOutlinesAreFilledWithAVertexTakenFromTheOutline()
    {
        List<Triangle> cap = [];
        var map = new UVMap();
        var bowTie = Outline([new(0, 0), new(1, 1), new(1, 0), new(0, 1)]);

        int highestId = SlicerCapping.MonotoneChain(bowTie, cap, 9, Vector3.UnitZ, new(default, Vector2.One), ref map);

        // Ids continue after the 9 passed in: the four corners take 10 to 13 and the crossing 14,
        // which is also returned as the highest.
        Assert.Equal((14, 2), (highestId, cap.Count));
        // Both diagonals cross halfway, so place, texture coordinate and colour are all midway
        // between the corners. The normal points against the one passed in.
        var knot = new Vertex(14, new(0.5f, 0.5f, 0), new(0.5f), -Vector3.UnitZ, new Color(0.5f, 0.5f, 0));
        Assert.All(cap, triangle => Assert.Contains(knot, new[] { triangle.A, triangle.B, triangle.C }));
    }

    [Fact]
    public void ACapMeetsEverySideOfItsOutlineThoughTwoOfItsPointsAreTooCloseToTellApart()
    {
        List<Triangle> cap = [];
        var map = new UVMap();
        var outline = Outline([new(0, 0), new(1, 0), new(1, 1e-9f), new(1, 1), new(0, 1)]);

        SlicerCapping.MonotoneChain(outline, cap, 0, Vector3.UnitZ, new(default, Vector2.One), ref map);

        var sides = cap.SelectMany(t => new[] { (t.posA, t.posB), (t.posB, t.posC), (t.posC, t.posA) }).ToList();
        // A side shared by two triangles occurs in both directions; one without its reverse lies
        // on the rim. The rim runs against the outline, hence vB before vA in the expected text.
        var rim = sides.Where(side => !sides.Contains((side.Item2, side.Item1)));
        Assert.Equal(outline.Select(edge => $"{edge.vB.pos} {edge.vA.pos}").Order(), rim.Select(side => $"{side.Item1} {side.Item2}").Order());
    }

    [Theory]
    [InlineData(4)] // Few places, so that contours touch, overlap and repeat themselves.
    [InlineData(1000)]
    public void AnyContoursAreCoveredOnceWhereTheEvenOddRuleSaysInside(int places)
    {
        var point = Gen.Select(Gen.Int[0, places], Gen.Int[0, places], (x, y) => new Vector2(x, y) / places);
        point.Array[3, 9].Array[1, 4].Sample(AssertCoveredOnce, iter: 300, threads: 1);
    }

    [Theory]
    [InlineData("0 0, 1 0, 1 1, 0 1 | 1 0.5, 1 0.5")] // An outline drawn to one place, on a side of another.
    [InlineData("0 0, 1 0, 1 1, 0 1 | 0.5 0.5, 1 0.5 | 0.25 0.25, 0.25 0.75, 0.75 0.75, 0.75 0.25")] // One whose sides cancel.
    [InlineData("0.75 1, 0.75 1, 0.75 1 | 0.5 0.25, 0.5 0.25, 0.75 0.25, 0.5 0.5, 0 1"
        + " | 0.5 0.75, 1 1, 0.5 1, 0 0, 1 0.75, 0.5 0.75, 0.5 0.75, 0.5 0.25, 0.25 0.25")]
    public void OutlinesThatBorderNothingWhereTheyLieOnAnotherLeaveItCoveredOnce(string outlines) =>
        AssertCoveredOnce([.. outlines.Split('|').Select(contour => contour.Split(',').Select(ParsePoint).ToArray())]);

    private static Vector2 ParsePoint(string point)
    {
        // Splitting at commas and bars leaves spaces round the points, which would otherwise yield
        // empty numbers.
        var xy = point.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        return new(xy[0], xy[1]);
    }

    private static void AssertCoveredOnce(Vector2[][] contours)
    {
        var triangles = Fill(contours);
        // Slivers without area may pass, but no triangle may turn clockwise beyond rounding.
        Assert.All(triangles, t => Assert.True(Vector2.Cross(t[1] - t[0], t[2] - t[0]) > -1e-6));

        // A probe may fall within rounding of an edge, so one in the whole net may disagree.
        var probes = Enumerable.Range(0, 400).Select(i => new Vector2(i % 20 + 0.3183f, i / 20 + 0.5772f) / 20);
        // The contours give 0 or 1 by parity while triangles are counted in full, so a gap and an
        // overlap both show: a place covered twice counts 2 and can match neither. The odd offsets
        // keep probes off the quarter marks on which many corners lie.
        int wrong = probes.Count(p => contours.Count(c => Encloses(c, p)) % 2 != triangles.Count(t => Encloses(t, p)));
        Assert.InRange(wrong, 0, 1);
    }

    private static List<Vector2[]> Fill(Vector2[][] contours)
    {
        var tessellator = new Tessellator();
        foreach (var contour in contours)
        {
            Array.ForEach(contour, point => tessellator.AddPoint(point.X, point.Y));
            tessellator.CloseContour();
        }
        tessellator.Tessellate();

        // Triangles refer to points by number: the input in the order added, then the crossings in
        // the order made. Keep this order, and append one at a time, since a crossing may name an
        // earlier one.
        List<Vector2> points = [.. contours.SelectMany(contour => contour)];
        tessellator.Crossings.ForEach(made => points.Add(Vector2.Lerp(points[made.From], points[made.To], made.Fraction)));
        return tessellator.Triangles.ConvertAll(t => new[] { points[t.A], points[t.B], points[t.C] });
    }

    /// <summary>
    /// Counts the sides to the right of the point that span its height; an odd count means inside.
    /// Comparing with &gt; at both ends counts a corner shared by two rising sides once.
    /// </summary>
    private static bool Encloses(Vector2[] polygon, Vector2 p) => Sides(polygon)
        .Where(side => side.A.Y > p.Y != side.B.Y > p.Y)
        .Count(side => Vector2.Cross(side.B - side.A, p - side.A) > 0 == side.B.Y > p.Y) % 2 == 1;

    private static IEnumerable<(Vector2 A, Vector2 B)> Sides(Vector2[] polygon) => polygon.Zip([.. polygon[1..], polygon[0]]);

    private static List<Edge> Outline(Vector2[] corners) => [.. Sides(corners).Select(side => new Edge(At(side.A), At(side.B)))];

    /// <summary>
    /// Colour repeats the place, so an interpolated vertex can be checked against where it lies.
    /// </summary>
    private static Vertex At(Vector2 place) => new(0, new Vector3(place, 0)) { color = new Color(place.X, place.Y, 0) };
}
