namespace Vandrelle.Utils;

/// <summary>
/// What the two subdivided images share: a sliced sprite, drawn piece by piece. Without a sprite it is a plain
/// rectangle.
/// </summary>
public abstract class SubdividedGraphic : Graphic, ILayoutSize
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Drawn in place of <see cref="Sprite"/> while it is set. Reading it gives whichever is drawn.</summary>
    public Sprite? OverrideSprite { get => field ?? Sprite; set => Change(ref field, value); }

    public bool FillCenter { get; set => Change(ref field, value); } = true;

    // Our sprites are measured in canvas units and carry their alpha in their own texture, so there is no pixels per
    // unit to divide their sizes by and no separate alpha texture, nor a material to draw one with.
    public override Texture? MainTexture => OverrideSprite?.Texture;
    public bool HasBorder => Border != Vector4.Zero;
    public float PreferredWidth => MinimumSize.X;
    public float PreferredHeight => MinimumSize.Y;

    /// <summary>The left and bottom borders, shrunk where they and their opposites do not fit into the rectangle.</summary>
    protected Vector2 LowBorder => Low * BorderFit;

    /// <summary>The right and top borders, shrunk alike.</summary>
    protected Vector2 HighBorder => High * BorderFit;

    /// <summary>The texture coordinates of the sprite's edges and border lines.</summary>
    protected Slices Uvs => OverrideSprite is { Uv: var uv, Size: var size }
        ? new(uv.Min, uv.At(Low / size), uv.At(Vector2.One - High / size), uv.Max)
        : default;

    private Vector4 Border => OverrideSprite?.Border ?? default;
    private Vector2 Low => new(Border.X, Border.Y);
    private Vector2 High => new(Border.Z, Border.W);
    private Vector2 MinimumSize => HasBorder ? Low + High : OverrideSprite?.Size ?? default;

    private Vector2 BorderFit => Vector2.Min(Vector2.One,
        new(Maths.Ratio(UiRect.Size.X, Low.X + High.X), Maths.Ratio(UiRect.Size.Y, Low.Y + High.Y)));

    /// <summary>Gives the rectangle the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (OverrideSprite is { } sprite) UiRect.AnchorAt(UiRect.AnchorMin).SizeDelta = sprite.Size;
    }

    protected sealed override void Fill(GraphicMesh mesh)
    {
        if (OverrideSprite is null) mesh.AddQuad(UiRect.Rect, Rect.Unit, Color);
        else AddCells(mesh);
    }

    protected abstract void AddCells(GraphicMesh mesh);

    /// <summary>
    /// Repeats the whole sliced sprite over a grid. Pieces beyond <paramref name="limit"/> are squeezed to nothing.
    /// </summary>
    protected void AddTiles(GraphicMesh mesh, Rect area, int columns, int rows, Vector2 limit, bool withBorder)
    {
        var size = area.Size / new Vector2(columns, rows);
        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                var min = area.Min + size * new Vector2(column, row);
                AddTile(mesh, new Slices(min, min + LowBorder, min + size - HighBorder, min + size).LimitedTo(limit), withBorder);
            }
        }
    }

    private void AddTile(GraphicMesh mesh, Slices tile, bool withBorder)
    {
        var uvs = Uvs;
        for (var x = 0; x < 3; x++)
            for (var y = 0; y < 3; y++)
                if ((x, y) == (1, 1) ? FillCenter : withBorder) mesh.AddQuad(tile[x, y], uvs[x, y], Color);
    }

    /// <summary>Four lines each way, which cut a rectangle into nine pieces.</summary>
    protected readonly record struct Slices(Vector2 Min, Vector2 InnerMin, Vector2 InnerMax, Vector2 Max)
    {
        /// <summary>The piece in that column and row, each 0 to 2 from the lower left.</summary>
        public Rect this[int x, int y] => Rect.Between(new(Line(x).X, Line(y).Y), new(Line(x + 1).X, Line(y + 1).Y));

        public Slices LimitedTo(Vector2 limit) =>
            new(Vector2.Min(Min, limit), Vector2.Min(InnerMin, limit), Vector2.Min(InnerMax, limit), Vector2.Min(Max, limit));

        private Vector2 Line(int index) => index switch { 0 => Min, 1 => InnerMin, 2 => InnerMax, _ => Max };
    }
}
