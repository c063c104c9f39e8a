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
            var texture = mesh.TextureOf(quad);
            if (AddQuad(vertices.Slice(quad * 4, 4), toScreen, alpha, clip, JoinableClip(texture, clip, item), out var drawnIn))
                Batch(texture, drawnIn, item);
        }
    }

    private static Matrix3x2 ToScreen(in DrawItem item)
    {
        var world = item.Graphic.SceneObject.LocalToWorld;
        return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42)
            * Matrix3x2.CreateScale(item.State.PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);
    }

    /// <summary>
    /// The clip of the batch before, when a quad of this item could join it once cut to its own clip: a scissor that is
    /// changed splits the batch, and a software renderer pays as much for each draw call as for many triangles.
    /// </summary>
    private Rect? JoinableClip(Texture texture, Rect clip, in DrawItem item)
    {
        if (item.Stencil != StencilStep.None || List.Batches is not [.., var last]) return null;
        if (last.Clip == clip || last.Texture != texture || last.MaskDepth != item.State.MaskDepth) return null;
        if (last.Stencil != StencilStep.None || last.Material != item.Graphic.Material) return null;

        // The scissor keeps whole pixels, so the wider clip has to hold every pixel that this one does.
        var (wide, narrow) = (Rounded(last.Clip), Rounded(clip));
        var holds = wide.Min.X <= narrow.Min.X && wide.Min.Y <= narrow.Min.Y && wide.Max.X >= narrow.Max.X && wide.Max.Y >= narrow.Max.Y;
        return holds ? last.Clip : null;
    }

    private static Rect Rounded(Rect rect) => Rect.Between(Vector2.Round(rect.Min), Vector2.Round(rect.Max));

    /// <summary>Adds the quad unless it is transparent or lies wholly outside the clip.</summary>
    /// <param name="wider">A clip that holds <paramref name="clip"/>, to draw the quad in once it is cut to its own.</param>
    /// <param name="drawnIn">The clip that the quad is to be drawn in.</param>
    private bool AddQuad(ReadOnlySpan<CanvasVertex> corners, Matrix3x2 toScreen, float alpha, Rect clip, Rect? wider, out Rect drawnIn)
    {
        drawnIn = clip;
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
        if (wider is { } joined && CutTo(placed, min, max, Rounded(clip))) drawnIn = joined;

        var first = List.Vertices.Count;
        List.Vertices.AddRange(placed);
        List.Indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
        return true;
    }

    /// <summary>
    /// Cuts an upright quad to the whole pixels of a clip, as the scissor would: its picture stays where it was, so the
    /// same pixels come out but for a few at the cut edge, which the card may round the other way by a shade. A quad that
    /// leans, or whose corners differ in colour, is left to the scissor.
    /// </summary>
    private static bool CutTo(Span<CanvasVertex> quad, Vector2 min, Vector2 max, Rect clip)
    {
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0) return false;
        int? atMin = null, alongX = null, alongY = null;
        for (var i = 0; i < 4; i++)
        {
            var (p, q) = (quad[i], quad[0]);
            if (p.Color != q.Color || p.Field != q.Field) return false;
            var (onMinX, onMaxX) = (p.Position.X == min.X, p.Position.X == max.X);
            var (onMinY, onMaxY) = (p.Position.Y == min.Y, p.Position.Y == max.Y);
            if (!(onMinX || onMaxX) || !(onMinY || onMaxY)) return false;
            if (onMinX && onMinY) atMin = i;
            else if (onMaxX && onMinY) alongX = i;
            else if (onMinX && onMaxY) alongY = i;
        }
        if (atMin is not { } a || alongX is not { } b || alongY is not { } d) return false;

        // A picture laid straight on the quad changes evenly along each side.
        var (uvMin, uvPerX, uvPerY) = (quad[a].Uv, (quad[b].Uv - quad[a].Uv) / size.X, (quad[d].Uv - quad[a].Uv) / size.Y);
        for (var i = 0; i < 4; i++)
        {
            var expected = uvMin + uvPerX * (quad[i].Position.X - min.X) + uvPerY * (quad[i].Position.Y - min.Y);
            if (Vector2.DistanceSquared(expected, quad[i].Uv) > 1e-10f) return false;
        }

        for (var i = 0; i < 4; i++)
        {
            var position = Vector2.Clamp(quad[i].Position, clip.Min, clip.Max);
            quad[i] = quad[i] with { Position = position, Uv = uvMin + uvPerX * (position.X - min.X) + uvPerY * (position.Y - min.Y) };
        }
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
