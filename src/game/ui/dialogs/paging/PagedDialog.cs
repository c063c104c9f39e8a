namespace Vandrelle.Game.UI;

/// <summary>The parts that the template of every paged dialog has.</summary>
public sealed record PagedFrame(
    ButtonBase ButtonExit, Label textTitle, PagedView scroller, UiRect indicatorContainer, ToggleGroup indicatorGroup);

/// <summary>The pools that a paged dialog takes its pages from.</summary>
public sealed record PageKeys(string Page, string More = "DialogGroupMore", string Indicator = "DialogGroupIndicator");

/// <summary>
/// A full-screen dialog with pages of tiles, a dot for each page, and a last page that promises more. It is built anew at each
/// opening, and tells the tiles of a page when the view has settled on them.
/// </summary>
public abstract class PagedDialog<TTile> : DialogBase where TTile : PageTile
{
    private readonly List<DialogPage> pages = [];
    private readonly List<PageIndicator> indicators = [];
    private readonly List<List<TTile>> items = [];
    private int activePage;
    private int lastPage = -1;

    public required PagedFrame Frame { get; init; }

    /// <summary>The tiles of each page but the last, which has none.</summary>
    public IReadOnlyList<IReadOnlyList<TTile>> Items => items;

    public IEnumerable<TTile> Tiles => items.SelectMany(page => page);

    protected static ControllerModel Player => Controller.Model;

    protected abstract PageKeys Keys { get; }
    protected virtual float ShowSeconds => Player.Settings.DialogTransitionShowTime * 0.3f;
    protected virtual float HideSeconds => Player.Settings.DialogTransitionHideTime * 0.2f;

    public void OnPageChange(int page)
    {
        activePage = page;
        indicators.ElementAtOrDefault(page)?.Toggle.IsOn = true;
    }

    public void OnPageChangeEnd(int page)
    {
        if (activePage != lastPage) items.ElementAtOrDefault(activePage)?.ForEach(tile => tile.OnShow());
        lastPage = activePage;
    }

    public virtual void OnExitClick(ButtonBase? button) => Leave();

    public override bool OnBackPress()
    {
        OnExitClick(null);
        return true;
    }

    public override void Destroy()
    {
        ClearPages();
        base.Destroy();
    }

    protected override void OnCreate()
    {
        Frame.ButtonExit.OnClicked.Add(OnExitClick);
        Frame.scroller.PageChanged.Add(OnPageChange);
        Frame.scroller.PageSettled.Add(OnPageChangeEnd);
    }

    protected override void PlayShow() => FadeIn(ShowSeconds);

    protected override void PlayHide() => FadeOut(HideSeconds);

    /// <summary>Hides, and takes along a settings dialog that lies beneath.</summary>
    protected void Leave()
    {
        DialogSettings.CloseAll();
        Hide();
    }

    /// <summary>Deals the entries onto as many pages as they need, in their order.</summary>
    /// <param name="spawnTile">Makes the tile of an entry under the page given.</param>
    protected void Build<TEntry>(string titleKey, string moreKey, IEnumerable<TEntry> entries, Func<TEntry, UiRect, TTile?> spawnTile)
    {
        (lastPage, ShadeOpacity, Frame.textTitle.Text) = (-1, 0, Player.Translations.Get(titleKey));
        SetSizeStretched();
        ClearPages();

        var waiting = new Queue<TEntry>(entries);
        while (waiting.Count > 0 && AddPage(Keys.Page) is { } page)
        {
            items.Add([]);
            for (var room = page.ItemCount; room > 0 && waiting.TryDequeue(out var entry); room--)
                if (spawnTile(entry, page.UiRect) is { } tile) items[^1].Add(tile);
        }

        AddPage(Keys.More, Player.Translations.Get(moreKey));
        OnPageChange(Frame.scroller.CurrentPage);
    }

    private DialogPage? AddPage(string key, string? title = null)
    {
        if (Pooler.Spawn<DialogPage>(key, Frame.scroller.Content)?.Init(title) is not { } page) return null;
        var index = pages.Count;
        pages.Add(page);
        Frame.scroller.AddPage(page.UiRect);
        if (Pooler.Spawn<PageIndicator>(Keys.Indicator, Frame.indicatorContainer) is { } indicator)
            indicators.Add(indicator.Init(Frame.indicatorGroup, () => Frame.scroller.GoToPage(index)));
        return page;
    }

    private void ClearPages()
    {
        items.ForEach(Pooler.DestroyPoolable);
        items.Clear();
        Frame.scroller.ClearPages();
        Pooler.DestroyPoolable(pages);
        Pooler.DestroyPoolable(indicators);
    }
}
