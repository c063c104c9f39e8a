namespace Vandrelle.Engine;

/// <summary>Shows one of a row of pages, each as large as the view. A swipe turns the page, and the view snaps onto it.</summary>
public sealed class PagedView() : Scroller(-Vector2.UnitX)
{
    /// <summary>A drag over this part of the width turns the page, and so does a flick at this many widths a second.</summary>
    private const float TurningDrag = 0.2f, TurningSpeed = 0.6f;

    private readonly List<UiRect> pages = [];
    private bool isTurning;

    /// <summary>Raised with the new page as soon as the view heads for it.</summary>
    public Signal<int> PageChanged { get; } = new();

    /// <summary>Raised with the page when the view has come to rest on it.</summary>
    public Signal<int> PageSettled { get; } = new();

    public IReadOnlyList<UiRect> Pages => pages;
    public int CurrentPage { get; private set; }

    protected override float MaxOffset => LastPage * Width;
    protected override float RestingOffset => CurrentPage * Width;

    private float Width => UiRect.Size.X;
    private int LastPage => Math.Max(0, pages.Count - 1);

    /// <summary>Appends a page, moving it under <see cref="Scroller.Content"/>.</summary>
    public void AddPage(UiRect page)
    {
        page.SetParent(Content);
        pages.Add(page);
        Arrange();
    }

    /// <summary>Forgets the pages, whose nodes stay their owner's to remove, and returns to the start.</summary>
    public void ClearPages()
    {
        pages.Clear();
        (CurrentPage, Offset, isTurning) = (0, 0, false);
    }

    public void GoToPage(int page, bool animate = true)
    {
        (var before, CurrentPage, isTurning) = (CurrentPage, Math.Clamp(page, 0, LastPage), true);
        if (!animate) Offset = RestingOffset;
        if (CurrentPage != before) PageChanged.Raise(CurrentPage);
    }

    protected override void OnReleased(float advance)
    {
        var nearest = Maths.RoundToInt(Maths.Ratio(Offset, Width));
        var direction = MathF.Abs(Velocity) > TurningSpeed * Width ? Math.Sign(Velocity)
            : MathF.Abs(advance) > TurningDrag * Width ? Math.Sign(advance) : 0;
        // A flick against the drag takes the turn back.
        GoToPage(nearest == CurrentPage && direction == Math.Sign(advance) ? nearest + direction : nearest);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isTurning || IsDragged || Offset != RestingOffset) return;
        isTurning = false;
        PageSettled.Raise(CurrentPage);
    }

    protected override void OnRectResized() => Offset = RestingOffset;

    protected internal override void Arrange()
    {
        (Content.AnchorMin, Content.AnchorMax, Content.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        base.Arrange();
        for (var i = 0; i < pages.Count; i++)
        {
            (pages[i].AnchorMin, pages[i].AnchorMax) = (new(i, 0), new(i + 1, 1));
            (pages[i].SizeDelta, pages[i].AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
        }
    }
}
