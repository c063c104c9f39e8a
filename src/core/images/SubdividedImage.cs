namespace Vandrelle.Utils;

/// <summary>Repeats a sliced sprite in a grid of columns and rows.</summary>
public sealed class SubdividedImage : SubdividedGraphic
{
    public int SubdivideX { get; set => Change(ref field, Math.Max(value, 1)); } = 1;
    public int SubdivideY { get; set => Change(ref field, Math.Max(value, 1)); } = 1;

    /// <summary>A touch misses where the sprite is more transparent than this.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    /// <summary>Kept with the image for its designer; the grid fills the whole rectangle either way.</summary>
    public bool PreserveAspect { get; set => Change(ref field, value); }

    /// <summary>Kept with the image for its designer; the grid is drawn of quads either way.</summary>
    public bool UseSpriteMesh { get; set => Change(ref field, value); }

    /// <summary>Tests as if the sprite covered the rectangle once, whatever the grid.</summary>
    public override bool HitTest(Vector2 local)
    {
        if (AlphaHitTestMinimumThreshold > 1) return false;
        if (AlphaHitTestMinimumThreshold <= 0 || OverrideSprite is not { } sprite) return true;
        if (sprite.Texture is RenderTexture)
        {
            Logger.Error("Using alphaHitTestMinimumThreshold greater than 0 on Image whose sprite texture cannot be read. "
                + "Its pixels are on the graphics card. Also make sure to disable sprite packing for this sprite.");
            return true;
        }

        var point = local - UiRect.Rect.Min;
        var fraction = new Vector2(SpriteFraction(sprite, point, axis: 0), SpriteFraction(sprite, point, axis: 1));
        return sprite.Texture.Sample(sprite.Uv.At(fraction)).A >= AlphaHitTestMinimumThreshold;
    }

    protected override void AddCells(GraphicMesh mesh) =>
        AddTiles(mesh, UiRect.Rect, SubdivideX, SubdivideY, Vector2.PositiveInfinity, withBorder: true);

    /// <summary>
    /// The rectangle, narrowed around the pivot to the sprite's shape when asked. Our sprites have no transparent
    /// margins to take off first.
    /// </summary>
    private Rect GetDrawingDimensions(bool shouldPreserveAspect)
    {
        var rect = UiRect.Rect;
        if (!shouldPreserveAspect || OverrideSprite is not { Size: { X: > 0, Y: > 0 } size } || rect.Height <= 0) return rect;
        var (spriteRatio, rectRatio) = (size.X / size.Y, rect.Width / rect.Height);
        var fitted = spriteRatio > rectRatio
            ? new Vector2(rect.Width, rect.Width / spriteRatio)
            : new Vector2(rect.Height * spriteRatio, rect.Height);
        return new(rect.Min + (rect.Size - fitted) * UiRect.Pivot, fitted);
    }

    /// <summary>A quad from four corners, lower left first and then clockwise, each with its texture point.</summary>
    private void AddQuad(GraphicMesh mesh, Vector2[] positions, Vector2[] uvs) => mesh.AddQuad(
        new CanvasVertex(positions[0], uvs[0], Color), new(positions[1], uvs[1], Color),
        new(positions[2], uvs[2], Color), new(positions[3], uvs[3], Color));

    /// <summary>The borders keep their size and the middle stretches.</summary>
    private float SpriteFraction(Sprite sprite, Vector2 point, int axis)
    {
        var (at, size, natural) = (point[axis], UiRect.Size[axis], sprite.Size[axis]);
        var (low, high) = (LowBorder[axis], size - HighBorder[axis]);
        var inSprite = at <= low ? at
            : at >= high ? at + natural - size
            : Maths.Lerp(sprite.Border[axis], natural - sprite.Border[axis + 2], Maths.InverseLerp(low, high, at));
        return Maths.InverseLerp(0, natural, inSprite);
    }
}
