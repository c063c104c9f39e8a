namespace Vandrelle.Game.UI;

/// <summary>
/// Works out where a camera sees bare steel. It is drawn on the processor, so that there is the same rust to rub away on every
/// graphics card and without one.
/// </summary>
internal sealed class RustMask(Camera camera, int width, int height)
{
    /// <summary>For each pixel, one over the distance to the nearest surface; negative when that is not steel.</summary>
    private readonly float[] nearness = new float[width * height];

    public void Draw(MeshRenderer renderer, Func<int, bool> isSteel)
    {
        if (renderer.Mesh is not { } mesh) return;
        var points = Array.ConvertAll(mesh.Positions.ToArray(), position => Project(renderer.SceneObject.PointToWorld(position)));
        for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            var indices = mesh.GetIndices(submesh);
            var sign = isSteel(submesh) ? 1 : -1;
            for (var i = 0; i < indices.Length; i += 3) Fill(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]], sign);
        }
    }

    /// <summary>A picture whose alpha is the rust on the steel, by a function of the point in fractions of the height.</summary>
    public Texture ToTexture(Func<Vector2, float> rustAt)
    {
        var mask = new Texture(width, height) { HasMipmaps = false };
        Parallel.For(0, height, y =>
        {
            var row = mask.Pixels.Slice(y * width, width);
            for (var x = 0; x < width; x++)
                if (nearness[y * width + x] > 0) row[x] = Color.White.WithAlpha(rustAt(new Vector2(x, y) / height));
        });
        return mask;
    }

    private static float Cross(Vector3 from, Vector3 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    private Vector3 Project(Vector3 world)
    {
        var view = camera.WorldToViewport(world);
        return new(view.X * width, view.Y * height, Maths.Ratio(1, view.Z));
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, int sign)
    {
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
                if (near > MathF.Abs(nearness[y * width + x])) nearness[y * width + x] = sign * near;
            }
        }
    }
}
