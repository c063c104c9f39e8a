namespace Vandrelle.Engine;

/// <summary>Which part of an image a fill amount below 1 leaves showing.</summary>
public enum ImageFill { FromLeft, FromBottom, Clockwise }

/// <summary>A sprite, or plain colour without one. A sprite with a border is sliced: only its middle stretches.</summary>
public class Image : Graphic, ILayoutSize
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set => Change(ref field, value); }

    /// <summary>Shrinks the picture on one axis, about the pivot, rather than distort it.</summary>
    public bool KeepsAspect { get; set => Change(ref field, value); }

    /// <summary>Scales the border of a sliced sprite, so that one sprite serves for every corner radius.</summary>
    public float BorderScale { get; set => Change(ref field, value); } = 1;

    /// <summary>A clockwise fill starts at the top, and ignores the sprite's border.</summary>
    public ImageFill FillMethod { get; set => Change(ref field, value); }

    public float FillAmount { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;
    public override Texture? MainTexture => ActiveSprite?.Texture;
    public float PreferredWidth => ActiveSprite?.Size.X ?? 0;
    public float PreferredHeight => ActiveSprite?.Size.Y ?? 0;

    private Rect Uv => ActiveSprite?.Uv ?? Rect.Unit;

    protected override void Fill(GraphicMesh mesh)
    {
        var area = DrawnArea();
        if (area is not { Width: > 0, Height: > 0 }) return;
        if (FillMethod == ImageFill.Clockwise) FillClockwise(mesh, area);
        else FillSlices(mesh, area);
    }

    private Rect DrawnArea()
    {
        var rect = UiRect.Rect;
        if (!KeepsAspect || ActiveSprite is not { Size: var natural }) return rect;
        var size = natural * MathF.Min(Maths.Ratio(rect.Width, natural.X), Maths.Ratio(rect.Height, natural.Y));
        return new(-UiRect.Pivot * size, size);
    }

    private void FillSlices(GraphicMesh mesh, Rect area)
    {
        var (border, natural) = (ActiveSprite?.Border ?? default, ActiveSprite?.Size ?? Vector2.One);
        var (low, high) = (new Vector2(border.X, border.Y), new Vector2(border.Z, border.W));
        // Borders that do not fit shrink on both axes alike, so that round corners stay round.
        var scale = MathF.Min(BorderScale, MathF.Min(
            Maths.Ratio(area.Width, low.X + high.X, BorderScale), Maths.Ratio(area.Height, low.Y + high.Y, BorderScale)));
        ReadOnlySpan<Vector2> lines = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvs = [Uv.Min, Uv.At(low / natural), Uv.At(Vector2.One - high / natural), Uv.Max];
        Vector2 share = FillMethod == ImageFill.FromLeft ? new(FillAmount, 1) : new(1, FillAmount);
        var shown = area with { Size = area.Size * share };

        for (var x = 0; x < 3; x++)
            for (var y = 0; y < 3; y++) AddSlice(mesh, Cell(lines, x, y), Cell(uvs, x, y), shown);

        static Rect Cell(ReadOnlySpan<Vector2> grid, int x, int y) =>
            Rect.Between(new(grid[x].X, grid[y].Y), new(grid[x + 1].X, grid[y + 1].Y));
    }

    private void AddSlice(GraphicMesh mesh, Rect slice, Rect uv, Rect shown)
    {
        var part = slice.Intersect(shown);
        if (part is { Width: > 0, Height: > 0 }) mesh.AddQuad(part, uv with { Size = uv.Size * part.Size / slice.Size }, Color);
    }

    /// <summary>A fan of up to eight triangles, each of which has its outer edge on one side of the rectangle.</summary>
    private void FillClockwise(GraphicMesh mesh, Rect area)
    {
        const float Eighth = 1f / 8;
        for (var from = 0f; from < FillAmount; from += Eighth)
        {
            var end = Vertex(Rim(MathF.Min(from + Eighth, FillAmount)));
            mesh.AddQuad(Vertex(new(0.5f)), Vertex(Rim(from)), end, end);
        }

        CanvasVertex Vertex(Vector2 fraction) => new(area.At(fraction), Uv.At(fraction), Color);

        static Vector2 Rim(float turns)
        {
            var (x, y) = MathF.SinCos(turns * MathF.Tau);
            return (new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) + Vector2.One) / 2;
        }
    }
}
