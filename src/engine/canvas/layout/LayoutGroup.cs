namespace Vandrelle.Engine;

/// <summary>Where content lies in a rectangle that is larger than it.</summary>
public enum Alignment { UpperLeft, UpperCenter, UpperRight, MiddleLeft, Center, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Places the active children of its node. Places are measured right and down from the upper left corner.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutSize
{
    private readonly List<UiRect> items = [];

    public Margins Padding { get; set; }
    public Alignment Alignment { get; set; } = Alignment.Center;

    public float PreferredWidth => ContentSize(CollectItems()).X + Padding.Total.X;
    public float PreferredHeight => ContentSize(CollectItems()).Y + Padding.Total.Y;

    /// <summary>The size inside the padding.</summary>
    protected Vector2 Room => UiRect.Size - Padding.Total;

    protected internal sealed override void Arrange() => Arrange(CollectItems());

    /// <summary>The room that the children would like.</summary>
    protected abstract Vector2 ContentSize(List<UiRect> children);

    protected abstract void Arrange(List<UiRect> children);

    /// <summary>The place of a block of that size, by the padding and the alignment.</summary>
    protected Vector2 Align(Vector2 size) =>
        new Vector2(Padding.Left, Padding.Top) + (Room - size) * new Vector2((int)Alignment % 3, (int)Alignment / 3) / 2;

    protected static void Place(UiRect child, Vector2 place, Vector2 size)
    {
        child.AnchorAt(Vector2.UnitY).SizeDelta = size;
        child.AnchoredPosition = new(place.X + size.X * child.Pivot.X, -place.Y - size.Y * (1 - child.Pivot.Y));
    }

    private List<UiRect> CollectItems()
    {
        items.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is UiRect { Active: true } child && child.Get<LayoutItem>() is not { IsIgnored: true })
                items.Add(child);
        }
        return items;
    }
}
