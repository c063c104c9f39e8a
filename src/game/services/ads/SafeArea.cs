namespace ZRPBannersService;

/// <summary>Keeps a full-screen panel clear of notches and system bars.</summary>
public sealed class SafeArea : UiComponent
{
    private Rect applied;

    protected override void OnCreate() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (Screen.SafeArea == applied) return;
        applied = Screen.SafeArea;
        UiRect.AnchorMin = applied.Min / Screen.Size;
        UiRect.AnchorMax = applied.Max / Screen.Size;
    }
}
