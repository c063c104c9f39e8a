namespace Vandrelle.Utils;

/// <summary>Repeats a sliced sprite in a grid of columns and rows.</summary>
public sealed class SubdividedImage : SubdividedGraphic
{
    public int SubdivideX { get; set => Change(ref field, Math.Max(value, 1)); } = 1;
    public int SubdivideY { get; set => Change(ref field, Math.Max(value, 1)); } = 1;

    /// <summary>A touch misses where the sprite is more transparent than this.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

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
