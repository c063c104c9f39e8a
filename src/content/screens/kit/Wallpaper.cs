namespace Vandrelle.Content.Screens;

/// <summary>
/// A gradient in the colours of the level's sky, strewn with faint citrus slices. It is one untextured layer and a few small
/// quads, and it stands still, because a software renderer pays for every pixel of every layer.
/// </summary>
internal sealed class Wallpaper : Graphic
{
    private const float SliceGap = 360;

    private static readonly Sprite Slice = new(Texture.Paint(128, 128, uv => Color.White.WithAlpha(Citrus(uv * 2 - Vector2.One))));

    private (Color Top, Color Bottom) colors = (Palette.Blue, Palette.Cream);

    /// <summary>How far the sky's colours are drawn toward the ink.</summary>
    public float Darkness { get; init; }

    public bool HasPattern { get; init; } = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (GameController.Model.CurrentLevel?.Def.StyleDef is { } style) Change(ref colors, (style.ColorTop, style.ColorBottom));
    }

    protected override void Fill(GraphicMesh mesh)
    {
        var rect = UiRect.Rect;
        var bleed = new Vector2(FillsWindow ? ScreenKit.Bleed : 0);
        var area = Rect.Between(rect.Min - bleed, rect.Max + bleed);
        // Deeper than the sky itself, so that cream cards and white letters stand out on it.
        var (top, bottom) = (Shade(colors.Top.Deepened(0.2f)), Shade(Color.Lerp(colors.Top, colors.Bottom, 0.4f)));
        AddBand(area.Min.Y, rect.Min.Y, bottom, bottom);
        AddBand(rect.Min.Y, rect.Max.Y, bottom, top);
        AddBand(rect.Max.Y, area.Max.Y, top, top);
        if (HasPattern) AddSlices(mesh, area);

        Color Shade(Color sky) => Color.Lerp(sky, Palette.Ink, Darkness).WithAlpha(Alpha);

        void AddBand(float from, float to, Color low, Color high) => mesh.AddQuad(
            new CanvasVertex(new(area.Min.X, from), default, low), new(new(area.Min.X, to), default, high),
            new(new(area.Max.X, to), default, high), new(new(area.Max.X, from), default, low));
    }

    private void AddSlices(GraphicMesh mesh, Rect area)
    {
        mesh.UseTexture(Slice.Texture);
        var (columns, rows) = ((int)(area.Width / 2 / SliceGap), (int)(UiRect.Size.Y / SliceGap) + 1);
        for (var row = -rows; row <= rows; row++)
        {
            for (var column = -columns; column <= columns; column++)
            {
                var isSmall = row % 2 != 0;
                var (center, size) = (new Vector2(column + (isSmall ? 0.5f : 0), row * 0.6f) * SliceGap, new Vector2(isSmall ? 84 : 150));
                var quad = new Rect(center - size / 2, size);
                if (area.Contains(center)) mesh.AddQuad(quad, Rect.Unit, Color.White.WithAlpha(0.11f));
            }
        }
    }

    /// <summary>A ring of peel around eight segments.</summary>
    private static float Citrus(Vector2 point)
    {
        const float Segment = MathF.Tau / 8, Pixel = 1f / 64;
        var radius = point.Length();
        var fromWall = radius * MathF.Abs(MathF.Sin(MathF.IEEERemainder(MathF.Atan2(point.Y, point.X) + 0.2f, Segment)));
        var inside = MathF.Max(0.06f - MathF.Abs(radius - 0.91f), MathF.Min(0.75f - radius, fromWall - 0.045f));
        return Maths.Clamp01(inside / Pixel + 0.5f);
    }
}
