namespace Vandrelle.Content.Shapes;

public static partial class ShapeKit
{
    /// <summary>
    /// The solid where a distance function (see <see cref="Clay"/>) is negative, for forms that blend, branch or have
    /// holes. It must lie within the box. It has no texture coordinates until it is mapped.
    /// </summary>
    /// <param name="cell">The length of an edge; there are about 3 x area / cell² triangles.</param>
    public static Shape Sculpt(Func<Vector3, float> distance, Vector3 min, Vector3 max, float cell = 0.035f) =>
        new SurfaceNet(distance, min - new Vector3(cell), max + new Vector3(cell), cell).Build();

    /// <summary>Puts a vertex in every grid cell that the surface passes, and a quad across every edge that it crosses.</summary>
    private sealed class SurfaceNet
    {
        private readonly Func<Vector3, float> distance;
        private readonly Vector3 origin;
        private readonly float cell;
        private readonly int[] counts;
        private readonly int[] strides;
        private readonly float[] samples;
        private readonly Dictionary<int, int> vertexOfCell = [];
        private readonly List<Vector3> points = [];
        private readonly List<int> indices = [];

        public SurfaceNet(Func<Vector3, float> distance, Vector3 min, Vector3 max, float cell)
        {
            (this.distance, origin, this.cell) = (distance, min, cell);
            counts = [.. Enumerable.Range(0, 3).Select(axis => (int)MathF.Ceiling((max - min)[axis] / cell) + 1)];
            strides = [1, counts[0], counts[0] * counts[1]];
            samples = new float[strides[2] * counts[2]];
        }

        public Shape Build()
        {
            // The grid's skin counts as outside, so that even a solid that outgrows its box is closed.
            Parallel.For(0, samples.Length, node => samples[node] = IsOnSkin(node) ? cell : distance(PointOf(node)));
            for (var node = 0; node < samples.Length - strides[2]; node++)
                for (var axis = 0; axis < 3; axis++)
                    if (samples[node] < 0 != samples[node + strides[axis]] < 0) AddQuad(node, axis);
            return Outward([.. points.AsParallel().AsOrdered().Select(Settled)], [.. new Vector2[points.Count]], indices);
        }

        private int Coordinate(int node, int axis) => node / strides[axis] % counts[axis];

        private bool IsOnSkin(int node) => IsAtEnd(node, 0) || IsAtEnd(node, 1) || IsAtEnd(node, 2);

        private bool IsAtEnd(int node, int axis) => Coordinate(node, axis) % (counts[axis] - 1) == 0;

        private Vector3 PointOf(int node) => origin + new Vector3(Coordinate(node, 0), Coordinate(node, 1), Coordinate(node, 2)) * cell;

        private void AddQuad(int node, int axis)
        {
            var (u, v) = (strides[(axis + 1) % 3], strides[(axis + 2) % 3]);
            if (samples[node] >= 0) (u, v) = (v, u);
            var (a, b, c, d) = (VertexOf(node - u - v), VertexOf(node - v), VertexOf(node), VertexOf(node - u));
            if (Vector3.Distance(points[a], points[c]) < Vector3.Distance(points[b], points[d])) indices.AddRange(a, b, c, a, c, d);
            else indices.AddRange(a, b, d, b, c, d);
        }

        private int VertexOf(int corner)
        {
            if (vertexOfCell.TryGetValue(corner, out var vertex)) return vertex;
            var (sum, crossings) = (Vector3.Zero, 0);
            for (var edge = 0; edge < 12; edge++)
            {
                var axis = edge / 4;
                var from = corner + edge % 2 * strides[(axis + 1) % 3] + edge / 2 % 2 * strides[(axis + 2) % 3];
                var to = from + strides[axis];
                if (samples[from] < 0 == samples[to] < 0) continue;
                sum += Vector3.Lerp(PointOf(from), PointOf(to), Math.Clamp(samples[from] / (samples[from] - samples[to]), 0.02f, 0.98f));
                crossings++;
            }
            points.Add(sum / crossings);
            return vertexOfCell[corner] = points.Count - 1;
        }

        /// <summary>Slides a vertex onto the true surface, which irons the grid's ripples out of the shading.</summary>
        private Vector3 Settled(Vector3 point)
        {
            var (here, step) = (distance(point), cell / 16);
            var slope = new Vector3(Rise(Vector3.UnitX), Rise(Vector3.UnitY), Rise(Vector3.UnitZ)) / step;
            return Maths.MoveTowards(point, point - slope * Maths.Ratio(here, slope.LengthSquared()), cell / 4);

            float Rise(Vector3 axis) => distance(point + axis * step) - here;
        }
    }
}
