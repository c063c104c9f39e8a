namespace Vandrelle.Engine;

/// <summary>Moves the graphics' cached meshes to the screen, joining neighbours that can share a draw call.</summary>
internal sealed class CanvasBatcher
{
    public CanvasDrawList List { get; } = new();

    public void Build(ReadOnlySpan<DrawItem> items)
    {
        List.Clear();
        foreach (ref readonly var item in items)
        {
            try
            {
                if (item.State.Alpha > 0 && item.State.Clip is { Width: > 0, Height: > 0 }) Add(item);
            }
            catch (Exception error)
            {
                Logger.Exception(error);
            }
        }
    }

    private void Add(in DrawItem item)
    {
        var mesh = item.Graphic.Mesh;
        var toScreen = ToScreen(item);
        // A mask keeps its shape while it fades.
        var alpha = item.Stencil == StencilStep.None ? item.State.Alpha : 1;
        var clip = item.Graphic.FillsWindow ? new Rect(-Screen.Area.Min, Screen.WindowSize) : item.State.Clip;
        var vertices = mesh.Vertices;
        for (var quad = 0; quad < mesh.QuadCount; quad++)
        {
            if (AddQuad(vertices.Slice(quad * 4, 4), toScreen, alpha, clip)) Batch(mesh.TextureOf(quad), clip, item);
        }
    }

    private static Matrix3x2 ToScreen(in DrawItem item)
    {
        var world = item.Graphic.SceneObject.LocalToWorld;
        return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42)
            * Matrix3x2.CreateScale(item.State.PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);
    }

    /// <summary>Adds the quad unless it is transparent or lies wholly outside the clip.</summary>
    private bool AddQuad(ReadOnlySpan<CanvasVertex> corners, Matrix3x2 toScreen, float alpha, Rect clip)
    {
        Span<CanvasVertex> placed = stackalloc CanvasVertex[4];
        var (min, max, opacity) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity, 0);
        for (var i = 0; i < 4; i++)
        {
            var position = Vector2.Transform(corners[i].Position, toScreen);
            var color = corners[i].Color with { A = (byte)(corners[i].Color.A * alpha + 0.5f) };
            placed[i] = corners[i] with { Position = position, Color = color };
            (min, max, opacity) = (Vector2.Min(min, position), Vector2.Max(max, position), opacity + color.A);
        }
        if (opacity == 0 || clip.Intersect(Rect.Between(min, max)) is not { Width: > 0, Height: > 0 }) return false;

        var first = List.Vertices.Count;
        List.Vertices.AddRange(placed);
        List.Indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
        return true;
    }

    private void Batch(Texture texture, Rect clip, in DrawItem item)
    {
        const int IndicesPerQuad = 6;
        var first = List.Indices.Count - IndicesPerQuad;
        var next = new CanvasBatch(texture, first, IndicesPerQuad, clip, item.State.MaskDepth, item.Stencil, item.Graphic.Material);
        if (List.Batches is [.., var last] && last with { FirstIndex = next.FirstIndex, IndexCount = next.IndexCount } == next)
            List.Batches[^1] = last with { IndexCount = last.IndexCount + IndicesPerQuad };
        else List.Batches.Add(next);
    }
}
