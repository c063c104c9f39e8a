namespace Vandrelle.Utils;

/// <summary>A sliced sprite as a row or column of tiles, as a bar of cells that fills, or as a stack of coloured cells.</summary>
public sealed class SubdividedImage2 : SubdividedGraphic
{
    public enum Mode { DEFAULT, TILE_HORIZONTAL, TILE_VERTICAL, FILL_HORIZONTAL, CELL_VERTICAL }

    public Mode Layout { get; set => Change(ref field, value); }
    public int Subdivide { get; set => Change(ref field, Math.Max(value, 1)); } = 1;

    /// <summary>How much is drawn: of a bar from the left, of tiles from the lower left along both axes.</summary>
    public new float Fill { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>For tiles: whether their borders are drawn.</summary>
    public bool FillBorder { get; set => Change(ref field, value); } = true;

    /// <summary>For tiles: the margin around them all.</summary>
    public Margins Pad { get; set => Change(ref field, value); }

    /// <summary>For a bar or a stack: the gap between two cells.</summary>
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>For a stack, from the bottom; the last colour also serves the cells above it.</summary>
    public IReadOnlyList<Color> Colors { get; set => Change(ref field, value); } = [];

    protected override void AddCells(GraphicMesh mesh)
    {
        if (Layout == Mode.FILL_HORIZONTAL) AddBar(mesh, Frame(new(Subdivide, 1)));
        else if (Layout == Mode.CELL_VERTICAL) AddStack(mesh, Frame(new(1, Subdivide)));
        else AddPaddedTiles(mesh, Layout == Mode.TILE_VERTICAL);
    }

    private void AddPaddedTiles(GraphicMesh mesh, bool vertical)
    {
        var area = new Rect(UiRect.Rect.Min + new Vector2(Pad.Left, Pad.Bottom), UiRect.Size - Pad.Total);
        AddTiles(mesh, area, vertical ? 1 : Subdivide, vertical ? Subdivide : 1, area.At(new(Fill)), FillBorder);
    }

    private void AddBar(GraphicMesh mesh, Slices frame)
    {
        // The fill end is reckoned from the node's origin and the bar's lines from its left edge, so a bar is meant to be
        // pivoted at its left edge; pivoted elsewhere, its fill ends short by as much as the origin lies inside it.
        var left = UiRect.Rect.Min.X;
        var end = left + left + UiRect.Size.X * Fill;
        var filled = frame.LimitedTo(new(end, float.PositiveInfinity));
        var reachesRight = frame.InnerMax.X < end;

        Add(mesh, filled, 0, 1, Color);
        for (var i = 0; i < Subdivide; i++)
        {
            var cell = Cell(frame, i, axis: 0);
            if (cell.InnerMin.X > end) break;
            for (var y = 0; y < 3; y++) Add(mesh, cell.LimitedTo(filled.Max), 1, y, Color);
        }

        if (reachesRight) Add(mesh, filled, 2, 1, Color);
        if (!HasBorder) return;
        AddCorner(0, 0);
        AddCorner(0, 2);
        if (!reachesRight) return;
        AddCorner(2, 2);
        AddCorner(2, 0);

        // A corner is cut off rather than squeezed, so that it keeps its curve.
        void AddCorner(int x, int y)
        {
            var (uv, shown) = (Uvs[x, y], Maths.Ratio(filled[x, y].Width, frame[x, y].Width));
            mesh.AddQuad(filled[x, y], uv with { Size = new(uv.Width * shown, uv.Height) }, Color);
        }
    }

    private void AddStack(GraphicMesh mesh, Slices frame)
    {
        var (bottom, top) = (ColorOf(0), ColorOf(Subdivide - 1));
        Add(mesh, frame, 1, 0, bottom);
        for (var i = 0; i < Subdivide; i++)
            for (var x = 0; x < 3; x++) Add(mesh, Cell(frame, i, axis: 1), x, 1, ColorOf(i));
        Add(mesh, frame, 1, 2, top);

        if (!HasBorder) return;
        for (var x = 0; x < 3; x += 2)
        {
            Add(mesh, frame, x, 0, bottom);
            Add(mesh, frame, x, 2, top);
        }
    }

    /// <summary>The whole rectangle, sliced so that no border is thicker than a cell less its gap.</summary>
    private Slices Frame(Vector2 cells)
    {
        var rect = UiRect.Rect;
        var thickest = rect.Size / cells - new Vector2(Spacing);
        return new(rect.Min, rect.Min + Vector2.Min(LowBorder, thickest), rect.Max - Vector2.Min(HighBorder, thickest), rect.Max);
    }

    /// <summary>The frame with its middle narrowed, along one axis, to one cell.</summary>
    private Slices Cell(Slices frame, int index, int axis)
    {
        var (min, max, size) = (frame.InnerMin, frame.InnerMax, UiRect.Size[axis] / Subdivide);
        min[axis] = Line(size * index + (index > 0 ? Spacing / 2 : 0));
        max[axis] = Line(size * (index + 1) - (index < Subdivide - 1 ? Spacing / 2 : 0));
        return frame with { InnerMin = min, InnerMax = max };

        float Line(float offset) => Maths.Clamp(frame.Min[axis] + offset, frame.InnerMin[axis], frame.InnerMax[axis]);
    }

    private Color ColorOf(int cell) => Colors.Count > 0 ? Colors[Math.Min(cell, Colors.Count - 1)] : Color;

    private void Add(GraphicMesh mesh, Slices slices, int x, int y, Color color)
    {
        if (FillCenter || (x, y) != (1, 1)) mesh.AddQuad(slices[x, y], Uvs[x, y], color);
    }
}
