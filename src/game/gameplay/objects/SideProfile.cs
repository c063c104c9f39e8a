namespace Vandrelle.Game.Gameplay;

/// <summary>
/// An object's picture from the side, boiled down to the first and the last row that it covers in each column.
/// It is drawn on the processor, so that the rules are the same on every graphics card and without one.
/// </summary>
public sealed class SideProfile
{
    private const int FullHeight = 512;
    private const int MostColumns = 4090;

    private readonly Bounds bounds;

    /// <summary>In rows from the upper edge. A column that shows nothing has its top below its bottom.</summary>
    private readonly (float Top, float Bottom)[] columns;

    private SliceRange whole = SliceRange.Empty;

    public SideProfile(Bounds bounds, IEnumerable<MeshRenderer> renderers)
    {
        this.bounds = bounds;
        var aspect = Maths.Ratio(bounds.Size.X, bounds.Size.Y);
        Height = aspect * FullHeight > MostColumns ? Math.Max(1, Maths.RoundToInt(MostColumns / aspect)) : FullHeight;
        columns = new (float, float)[Maths.RoundToInt(aspect * Height)];
        Logger.Info($"Request size: {Width}x{Height}");
        if (Width == 0) return;

        Array.Fill(columns, (Height, 0));
        foreach (var renderer in renderers)
            if (renderer.Mesh is { } mesh) Draw(mesh, renderer.SceneObject.LocalToWorld);

        // A row is covered when its middle is.
        foreach (ref var column in columns.AsSpan()) column = (MathF.Ceiling(column.Top - 0.5f), MathF.Floor(column.Bottom - 0.5f));
        for (var i = 0; i < Width; i++) whole.Expand(RangeOf(i));
    }

    public int Width => columns.Length;
    public int Height { get; }

    /// <summary>From the highest point of the picture to its lowest.</summary>
    public SliceRange Whole => whole;

    /// <summary>The range at a share of the width, counted from the lowest x; empty outside 0..1.</summary>
    public SliceRange At(float u) => u is >= 0 and <= 1 && Width > 0 ? RangeOf(Math.Min((int)(u * Width), Width - 1)) : SliceRange.Empty;

    private SliceRange RangeOf(int column) => columns[column] is var (top, bottom) && top <= bottom
        ? new(false, HeightOf(top), HeightOf(bottom), false)
        : SliceRange.Empty;

    private float HeightOf(float row) => bounds.Max.Y - row * bounds.Size.Y / Height;

    // A column enters and leaves a triangle at its edges, so those are all that needs drawing.
    private void Draw(Mesh mesh, Matrix4x4 toWorld)
    {
        var toPicture = toWorld * Matrix4x4.CreateTranslation(-bounds.Min.X, -bounds.Max.Y, 0)
            * Matrix4x4.CreateScale(Width / bounds.Size.X, -Height / bounds.Size.Y, 1);
        var positions = mesh.Positions;
        var points = new Vector2[positions.Length];
        for (var i = 0; i < points.Length; i++) points[i] = Vector3.Transform(positions[i], toPicture).XY();

        for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            var indices = mesh.GetIndices(submesh);
            for (var i = 0; i < indices.Length; i++) DrawEdge(points[indices[i]], points[indices[i % 3 == 2 ? i - 2 : i + 1]]);
        }
    }

    private void DrawEdge(Vector2 from, Vector2 to)
    {
        if (from.X > to.X) (from, to) = (to, from);
        var slope = Maths.Ratio(to.Y - from.Y, to.X - from.X);
        var last = Math.Min((int)MathF.Floor(to.X - 0.5f), Width - 1);
        for (var i = Math.Max((int)MathF.Ceiling(from.X - 0.5f), 0); i <= last; i++)
        {
            var row = from.Y + (i + 0.5f - from.X) * slope;
            ref var column = ref columns[i];
            if (row < column.Top) column.Top = row;
            if (row > column.Bottom) column.Bottom = row;
        }
    }
}
