namespace Vandrelle;

/// <summary>The stack of one screen's dialogs, with the one shade that dims what lies behind the modal ones.</summary>
public class DialogView : BaseBehaviour, IDialogView
{
    private const float ShadeSeconds = 0.5f;

    private readonly List<DialogBase> activeDialog = [];

    /// <summary>A child of <see cref="DialogHolder"/>, so that it can take its place between the dialogs.</summary>
    public required Image Shade { get; init; }

    public required UiRect DialogHolder { get; init; }

    /// <summary>Raised when a dialog joins or leaves the stack, and by <see cref="Clear"/>.</summary>
    public Signal OnDialogUpdate { get; } = new();

    /// <summary>Bottom first, whatever their state.</summary>
    public IReadOnlyList<DialogBase> Dialogs => activeDialog;

    public bool HasDialogs => activeDialog.Count > 0;

    public void Init() => Shade.SceneObject.Active = false;

    public void Destroy()
    {
        StopRoutines();
        OnDialogUpdate.Clear();
        Clear(immediate: true);
    }

    /// <summary>Opens a dialog, unless one of its type is on the stack already.</summary>
    /// <param name="init">Runs the dialog's own set-up, which ends in <see cref="DialogBase.Init"/>.</param>
    /// <param name="name">The pool's key, when it is not the name of the class.</param>
    public T? AddDialog<T>(Action<T> init, string? name = null) where T : DialogBase
    {
        if (GetDialog<T>() is not null) return null;
        if (Pooler.Spawn<T>(name.ToStringDefault(typeof(T).Name), DialogHolder) is not { } dialog)
        {
            Logger.Error($"$Dialog# Cannot instantiate dialog of type {typeof(T).FullName}");
            return null;
        }

        dialog.DialogView = this;
        init(dialog);
        return dialog;
    }

    public T? GetDialog<T>() where T : DialogBase => (T?)activeDialog.Find(static dialog => dialog is T);

    /// <summary>Offers the key to the open dialogs from the top down; false when none takes it.</summary>
    public bool OnBackPress() => TopDown().Any(dialog => dialog.State == DialogState.OPEN && dialog.OnBackPress());

    public void OnShadeClick()
    {
        foreach (var dialog in TopDown().Where(dialog => dialog.State == DialogState.OPEN)) dialog.OnShadeClick();
    }

    public void HideDialogs()
    {
        foreach (var dialog in TopDown()) dialog.Hide();
    }

    /// <summary>Closes every dialog: at once, or each with its own animation.</summary>
    public void Clear(bool immediate)
    {
        if (!immediate) HideDialogs();
        while (immediate && HasDialogs) activeDialog[0].Destroy();
        OnDialogUpdate.Raise();
        var fade = ShadeHide();
        if (immediate) fade.Complete();
    }

    public void ShadeShow(float delay, float opacity)
    {
        Shade.SceneObject.Active = true;
        FadeShade(opacity).Delayed(delay);
    }

    public Tween ShadeHide() => FadeShade(0).OnComplete(() => Shade.SceneObject.Active = false);

    public void OnInitDialog(DialogBase dialog)
    {
        activeDialog.Add(dialog);
        OnDialogUpdate.Raise();
        UpdateVisibility();
    }

    public void OnRemoveDialog(DialogBase dialog)
    {
        activeDialog.Remove(dialog);
        OnDialogUpdate.Raise();
        UpdateVisibility();
    }

    /// <summary>Shows the lowest dialog that waits for it. When none does, tells the others where they stand.</summary>
    public void UpdateVisibility()
    {
        if (activeDialog.Find(static dialog => dialog.AwaitsShow) is { } waiting) Present(waiting);
        else Arrange();
    }

    private void Present(DialogBase dialog)
    {
        PlaceShadeBeneath(dialog);
        dialog.Show();

        // A dialog that closed while showing has had the shade set already for those that remain.
        if (activeDialog.Contains(dialog)) ShadeFor(dialog);
    }

    private void Arrange()
    {
        var showing = TopDown().Where(dialog => dialog.State is DialogState.OPEN or DialogState.OPENING).ToList();
        var lowestModal = showing.FindLast(dialog => dialog.IsModal);
        if (lowestModal is not null) PlaceShadeBeneath(lowestModal);
        ShadeFor(lowestModal);

        showing.FirstOrDefault()?.OnMovedToFront();
        foreach (var dialog in showing.Skip(1)) dialog.OnMovedToBack();
    }

    private void ShadeFor(DialogBase? dialog)
    {
        if (dialog is { IsModal: true }) ShadeShow(0, dialog.ShadeOpacity);
        else ShadeHide();
    }

    private void PlaceShadeBeneath(DialogBase dialog)
    {
        var (shade, place) = (Shade.SceneObject, dialog.SceneObject.SiblingIndex);
        // Moving a node takes it out before it goes back in: a shade from below lands one short of the dialog's place,
        // one from above on that very place. Either way it ends just beneath the dialog.
        shade.SiblingIndex = shade.SiblingIndex < place ? place - 1 : place;
    }

    private Tween FadeShade(float opacity)
    {
        Shade.StopTweens();
        return Shade.TweenAlpha(opacity, ShadeSeconds);
    }

    // A copy, since a dialog that is told something may leave the stack.
    private DialogBase[] TopDown() => [.. Enumerable.Reverse(activeDialog)];
}
