using System.Runtime.CompilerServices;
using NetTopologySuite.Geometries;
using NetTopologySuite.Noding;
using NetTopologySuite.Noding.Snapround;

namespace Vandrelle.Slicing.Tessellation;

/// <summary>
/// Untangles contours by snap rounding, which never leaves a crossing behind. It is slow: the tessellator comes to it only
/// where splitting at the crossings alone did not do.
/// </summary>
internal static class Noder
{
    /// <summary>Replaces the segments by pieces that meet only at their ends, adding a point for each new crossing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SplitAtCrossings(List<GridPoint> points, List<(int From, int To)> segments, List<Crossing> crossings)
    {
        var numbers = points.Index().DistinctBy(point => point.Item).ToDictionary(point => point.Item, point => point.Index);
        var pieces = SnapRound(points, segments);
        segments.Clear();
        foreach (var piece in pieces)
        {
            var (from, to) = ((int, int))piece.Context;
            int[] chain = Array.ConvertAll(piece.Coordinates, place => NumberOf(place, from, to));
            segments.AddRange(chain.Zip(chain.Skip(1)));
        }

        int NumberOf(Coordinate place, int from, int to)
        {
            var point = new GridPoint((int)place.X, (int)place.Y);
            if (numbers.TryAdd(point, points.Count))
            {
                var segment = new LineSegment(ToCoordinate(points[from]), ToCoordinate(points[to]));
                crossings.Add(new Crossing(from, to, (float)segment.SegmentFraction(place)));
                points.Add(point);
            }
            return numbers[point];
        }
    }

    private static IList<ISegmentString> SnapRound(List<GridPoint> points, List<(int From, int To)> segments)
    {
        var noder = new SnapRoundingNoder(new PrecisionModel(scale: 1));
        noder.ComputeNodes([.. segments
            .Where(s => points[s.From] != points[s.To])
            .Select(s => new NodedSegmentString([ToCoordinate(points[s.From]), ToCoordinate(points[s.To])], s))]);
        return noder.GetNodedSubstrings();
    }

    private static Coordinate ToCoordinate(GridPoint point) => new(point.X, point.Y);
}
