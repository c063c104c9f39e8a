using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vandrelle.Slicing.Tessellation;

/// <summary>A point made where contours cross, as a fraction of the way between two earlier points.</summary>
internal readonly record struct Crossing(int From, int To, float Fraction);

/// <summary>
/// Fills contours with counter-clockwise triangles by the even-odd rule. Contours may run either way, nest, touch and cross.
/// Points are numbered as they are added, and <see cref="Crossings"/> after them.
/// </summary>
internal sealed class Tessellator
{
    // A rounded crossing seldom makes another, and one that does is split in the next attempt.
    private const int SplittingAttempts = 2;
    private const int NodingAttempts = 3;

    private readonly List<(double X, double Y)> input = [];
    private readonly List<GridPoint> points = [];
    private readonly List<(int From, int To)> segments = [];
    private readonly PlanarGraph graph = new();
    private readonly Sweep sweep = new();
    private readonly CrossingSplitter splitter = new();
    private int contourStart;

    public List<(int A, int B, int C)> Triangles => sweep.Triangles;

    public List<Crossing> Crossings { get; } = [];

    /// <summary>
    /// Whether the triangles border on every side of the contours, and on nothing else. Not so where points fell together,
    /// sides were drawn twice or had to be untangled.
    /// </summary>
    public bool KeptContours { get; private set; }

    public void Clear()
    {
        input.Clear();
        segments.Clear();
        Crossings.Clear();
        contourStart = 0;
    }

    public void AddPoint(double x, double y)
    {
        if (!double.IsFinite(x + y)) throw new ArgumentException("An outline has a point that is not finite.");
        input.Add((x, y));
    }

    /// <summary>Joins the points added since the last contour into a closed one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CloseContour()
    {
        for (int i = contourStart; i < input.Count; i++)
            segments.Add((i, i + 1 < input.Count ? i + 1 : contourStart));
        contourStart = input.Count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tessellate()
    {
        SnapToGrid();
        KeptContours = true;
        for (int attempt = 0; !TryFill(); attempt++)
        {
            if (attempt == SplittingAttempts + NodingAttempts)
                throw new InvalidOperationException("The outlines could not be untangled.");
            if (attempt < SplittingAttempts) splitter.Split(points, segments, Crossings);
            else Noder.SplitAtCrossings(points, segments, Crossings);
            KeptContours = false;
        }
        KeptContours &= graph.Nodes.Count == points.Count && graph.Links.Count == segments.Count;
    }

    private bool TryFill()
    {
        graph.Build(CollectionsMarshal.AsSpan(points), CollectionsMarshal.AsSpan(segments));
        return sweep.TryFill(graph);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SnapToGrid()
    {
        double left = double.MaxValue, bottom = double.MaxValue, extent = 1e-30;
        foreach (var (x, y) in input)
            (left, bottom) = (Math.Min(left, x), Math.Min(bottom, y));
        foreach (var (x, y) in input)
            extent = Math.Max(extent, Math.Max(x - left, y - bottom));

        points.Clear();
        double scale = GridPoint.Extent / extent;
        foreach (var (x, y) in input)
            points.Add(new GridPoint((int)Math.Round((x - left) * scale), (int)Math.Round((y - bottom) * scale)));
    }
}
