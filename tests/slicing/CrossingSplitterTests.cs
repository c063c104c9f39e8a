/*
 * Checks, on random contours, that splitting leaves segments which meet only at their ends.
 * Contours are flattened into one point list with index pairs as segments, the form the splitter
 * changes in place. An exact comparison of all pairs then judges the pieces, and each added point
 * is compared with the side its crossing record names.
 */
using CsCheck;
using Vandrelle.Slicing.Tessellation;

namespace Vandrelle.Slicing.Tests;

public class CrossingSplitterTests
{
    [Theory]
    [InlineData(8)] // Few places on the tessellator's grid, so that segments overlap, touch and end on each other.
    [InlineData(GridPoint.Extent)]
    public void SplitContoursMeetOnlyAtTheirEndsAndEachNewPointIsOnTheSideItNames(int places)
    {
        // With 8 places the points lie an eighth of the extent apart and often coincide; with the
        // full extent the spacing is 1.
        int spacing = GridPoint.Extent / places;
        var point = Gen.Select(Gen.Int[0, places], Gen.Int[0, places], (x, y) => new GridPoint(x * spacing, y * spacing));
        point.Array[3, 12].Array[1, 3].Sample(contours =>
        {
            List<GridPoint> points = [.. contours.SelectMany(contour => contour)];
            List<(int From, int To)> segments = [];
            int start = 0;
            foreach (var contour in contours)
            {
                int end = start + contour.Length;
                // The last point of a contour is joined to its first, not to the next contour's.
                segments.AddRange(Enumerable.Range(start, contour.Length).Select(i => (i, i + 1 < end ? i + 1 : start)));
                start += contour.Length;
            }

            // As in the tessellator: a second round for the crossings that rounding made.
            var (splitter, crossings, original) = (new CrossingSplitter(), new List<Crossing>(), points.Count);
            splitter.Split(points, segments, crossings);
            splitter.Split(points, segments, crossings);

            // Segments whose ends coincide have no inside and are left out.
            var pieces = segments.Select(s => (A: points[s.From], B: points[s.To])).Where(s => s.A != s.B).ToList();
            for (int i = 0; i < pieces.Count; i++)
                for (int j = i + 1; j < pieces.Count; j++)
                    Assert.False(MeetBetweenEnds(pieces[i], pieces[j]), $"{pieces[i]} and {pieces[j]}");

            // New points are only appended, one for each record, so record i describes point
            // original + i.
            Assert.Equal(points.Count - original, crossings.Count);
            foreach (var (made, i) in crossings.Select((made, i) => (made, original + i)))
            {
                var (a, b, p) = (points[made.From], points[made.To], points[i]);
                // The differences are taken as long so that they cannot overflow. Rounding to the
                // grid may move a point by up to 8 units on each axis.
                double x = a.X + made.Fraction * ((long)b.X - a.X), y = a.Y + made.Fraction * ((long)b.Y - a.Y);
                Assert.InRange(Math.Max(Math.Abs(x - p.X), Math.Abs(y - p.Y)), 0, 8);
            }
        }, iter: 300, threads: 1);
    }

    /// <summary>Whether two segments share a point that is not an end of both, checked pair by pair with exact turns.</summary>
    private static bool MeetBetweenEnds((GridPoint A, GridPoint B) s, (GridPoint A, GridPoint B) t)
    {
        long c = GridPoint.Turn(s.A, s.B, t.A), d = GridPoint.Turn(s.A, s.B, t.B);
        long a = GridPoint.Turn(t.A, t.B, s.A), b = GridPoint.Turn(t.A, t.B, s.B);
        // A true crossing has each segment's ends strictly on opposite sides of the other.
        // Multiplying signs instead of turns keeps the product small.
        if (Math.Sign(c) * Math.Sign(d) < 0 && Math.Sign(a) * Math.Sign(b) < 0) return true;
        // A turn of zero puts an end on the other's line, where only a place strictly between its
        // ends counts. Two identical pieces therefore pass.
        return (c == 0 && Inside(s, t.A)) || (d == 0 && Inside(s, t.B))
            || (a == 0 && Inside(t, s.A)) || (b == 0 && Inside(t, s.B));
    }

    /// <summary>
    /// Expects a point already known to be on the line, for which the bounding box is enough.
    /// </summary>
    private static bool Inside((GridPoint A, GridPoint B) s, GridPoint p) =>
        p != s.A && p != s.B && Math.Min(s.A.X, s.B.X) <= p.X && p.X <= Math.Max(s.A.X, s.B.X)
        && Math.Min(s.A.Y, s.B.Y) <= p.Y && p.Y <= Math.Max(s.A.Y, s.B.Y);
}
