namespace Vandrelle.Game.UI;

/// <summary>
/// Works out where a camera sees bare steel. It is drawn on the processor, so that there is the same rust to rub away on every
/// graphics card and without one. Drawing a whole mask takes several frames' worth of work, so it is done a share at a time.
/// A mask is cleared and drawn again rather than made anew: its arrays are large, and each one left behind would be a hole
/// in the heap of large objects.
/// </summary>
internal sealed class RustMask(int width, int height)
{
    /// <summary>For each pixel, one over the distance to the nearest surface; negative when that is not steel.</summary>
    private readonly float[] nearness = new float[width * height];

    private readonly List<Triangle> triangles = [];

    /// <summary>Transparent until <see cref="Paint"/> has run to its end.</summary>
    public Texture Texture { get; } = new(width, height) { HasMipmaps = false };

    public bool HasSize(int w, int h) => (w, h) == (width, height);

    /// <summary>Forgets the triangles and the rust, for a projection afresh.</summary>
    public void Clear()
    {
        Array.Clear(nearness);
        triangles.Clear();
        Texture.Pixels.Clear();
    }

    /// <summary>Takes down where the camera sees the renderer's triangles now. They are filled in by <see cref="Paint"/>.</summary>
    public void Project(Camera camera, MeshRenderer renderer, Func<int, bool> isSteel)
    {
        if (renderer.Mesh is not { } mesh) return;
        var points = Array.ConvertAll(mesh.Positions.ToArray(), position => Project(camera, renderer.SceneObject.PointToWorld(position)));
        for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            var indices = mesh.GetIndices(submesh);
            var sign = isSteel(submesh) ? 1 : -1;
            for (var i = 0; i < indices.Length; i += 3) triangles.Add(new(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]], sign));
        }
    }

    /// <summary>
    /// Lays rust on the steel, by a function of the point in fractions of the height. Each step is an even share of the work,
    /// and the texture is complete after the last one.
    /// </summary>
    public IEnumerable<int> Paint(Func<Vector2, float> rustAt, int steps)
    {
        var half = Math.Max(steps / 2, 1);
        for (var step = 0; step < half; step++)
        {
            var (first, end) = ShareOf(triangles.Count, step, half);
            for (var i = first; i < end; i++) Fill(triangles[i]);
            yield return step;
        }

        for (var step = 0; step < half; step++)
        {
            var (first, end) = ShareOf(height, step, half);
            for (var y = first; y < end; y++) Colour(y, rustAt);
            yield return half + step;
        }
        Texture.MarkChanged();
    }

    private static (int First, int End) ShareOf(int count, int step, int steps) =>
        ((int)((long)count * step / steps), (int)((long)count * (step + 1) / steps));

    private static float Cross(Vector3 from, Vector3 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    private Vector3 Project(Camera camera, Vector3 world)
    {
        var view = camera.WorldToViewport(world);
        return new(view.X * width, view.Y * height, Maths.Ratio(1, view.Z));
    }

    private void Colour(int y, Func<Vector2, float> rustAt)
    {
        var row = Texture.Pixels.Slice(y * width, width);
        for (var x = 0; x < width; x++)
            if (nearness[y * width + x] > 0) row[x] = Color.White.WithAlpha(rustAt(new Vector2(x, y) / height));
    }

    private void Fill(in Triangle triangle)
    {
        var (a, b, c) = (triangle.A, triangle.B, triangle.C);
        var (low, high, area) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)), Cross(a, b, c.XY()));
        // Seen from its front, a triangle runs clockwise.
        if (area >= 0 || low.Z <= 0) return;

        for (var y = Math.Max((int)low.Y, 0); y <= Math.Min((int)high.Y, height - 1); y++)
        {
            for (var x = Math.Max((int)low.X, 0); x <= Math.Min((int)high.X, width - 1); x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                var weights = new Vector3(Cross(b, c, centre), Cross(c, a, centre), Cross(a, b, centre));
                if (weights.X > 0 || weights.Y > 0 || weights.Z > 0) continue;
                var near = Vector3.Dot(weights, new(a.Z, b.Z, c.Z)) / area;
                if (near > MathF.Abs(nearness[y * width + x])) nearness[y * width + x] = triangle.Sign * near;
            }
        }
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, int Sign);
}
