namespace Vandrelle.Engine;

/// <summary>Lines the children up from left to right.</summary>
public sealed class RowLayout() : LineLayout(Vector2.UnitX);

/// <summary>Lines the children up from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Vector2.UnitY);

/// <summary>A row or a column. Each child keeps its own size unless a <see cref="LayoutItem"/> asks for another.</summary>
public abstract class LineLayout(Vector2 along) : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Makes every child as high as the row, or as wide as the column.</summary>
    public bool StretchesAcross { get; set; }

    private Vector2 Across => Vector2.One - along;

    protected override Vector2 ContentSize(List<UiRect> children)
    {
        var (sum, largest) = (Vector2.Zero, Vector2.Zero);
        foreach (var child in children)
        {
            var size = WantedSize(child);
            (sum, largest) = (sum + size, Vector2.Max(largest, size));
        }
        return (sum + new Vector2(Spacing * Math.Max(0, children.Count - 1))) * along + largest * Across;
    }

    protected override void Arrange(List<UiRect> children)
    {
        var (content, shares) = (ContentSize(children), 0f);
        foreach (var child in children) shares += Grow(child);
        var spare = shares > 0 ? Vector2.Max(Room - content, Vector2.Zero) * along : Vector2.Zero;

        var place = Align(content + spare) * along;
        foreach (var child in children)
        {
            var size = WantedSize(child) + spare * Maths.Ratio(Grow(child), shares);
            if (StretchesAcross) size = size * along + Room * Across;
            Place(child, place + Align(size) * Across, size);
            place += (size + new Vector2(Spacing)) * along;
        }
    }

    private static float Grow(UiRect child) => child.Get<LayoutItem>()?.Grow ?? 0;

    private Vector2 WantedSize(UiRect child)
    {
        if (child.Get<LayoutItem>() is not { } item) return child.Size;
        // The present length of a child that grows is the last layout's answer, not a wish.
        var own = item.Grow > 0 ? child.Size * Across : child.Size;
        return new(
            item.PreferredWidth < 0 ? own.X : item.PreferredWidth,
            item.PreferredHeight < 0 ? own.Y : item.PreferredHeight);
    }
}
