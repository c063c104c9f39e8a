using System.Collections.Concurrent;
using System.Reflection;

namespace Vandrelle;

/// <summary>
/// The life of a dialog: <see cref="Init"/> puts it on its stack, which shows it; <see cref="Hide"/> ends in
/// <see cref="Destroy"/>. A dialog's own set-up ends with the base <see cref="Init"/>, and it changes how it comes and goes by
/// overriding <see cref="PlayShow"/> and <see cref="PlayHide"/>.
/// </summary>
public partial class DialogBase : PoolableUI
{
    private static readonly ConcurrentDictionary<Type, bool> ownHides = new();

    private readonly Payouts payouts = new();

    // The state cannot tell this: a dialog may be CLOSING, to refuse input, long before it is asked to hide.
    private bool canHide;

    public Signal OnShowStarted { get; } = new();

    /// <summary>The stack's shade is shown behind it.</summary>
    public bool IsModal { get; set; } = true;

    public float ShadeOpacity { get; set; } = 0.6f;
    public DialogState State { get; set; } = DialogState.CLOSED;
    public IDialogView? DialogView { get; set; }

    /// <summary>
    /// Fades the whole dialog and switches its input. Unless the template names one, it is the one on the root.
    /// </summary>
    public FadeGroup CanvasGroup { get => field ??= SceneObject.Get<FadeGroup>() ?? SceneObject.Add(new FadeGroup()); init; }

    /// <summary>CLOSED because it has yet to be shown, and not because it is on its way back to the pool.</summary>
    internal bool AwaitsShow { get; private set; }

    public virtual void Init()
    {
        (State, AwaitsShow, canHide) = (DialogState.CLOSED, true, true);
        SceneObject.Active = false;
        DialogView?.OnInitDialog(this);
    }

    public void Show()
    {
        OnShowStart();
        if (State == DialogState.OPENING) PlayShow();
    }

    /// <summary>
    /// Safe to call at any time. A dialog that keeps the plain way out goes only once it is open, so that a stack cleared
    /// while it still pops in leaves it be. One that brings its own <see cref="PlayHide"/> goes whenever it is asked, unless
    /// it is on its way out already, or gone.
    /// </summary>
    public void Hide()
    {
        if (!HasOwnHide && State != DialogState.OPEN) return;
        if (BeginHide()) PlayHide();
    }

    public override void Destroy()
    {
        (AwaitsShow, canHide) = (false, false);
        payouts.Settle();
        OnShowStarted.Clear();
        State = DialogState.CLOSED;
        ResetTransition();
        DialogView?.OnRemoveDialog(this);
        DialogView = null;
        SceneObject.Active = false;
        base.Destroy();
    }

    public virtual void OnMovedToFront() { }

    public virtual void OnMovedToBack() { }

    /// <summary>True when the dialog takes the key; otherwise it is offered to the dialog below.</summary>
    public virtual bool OnBackPress()
    {
        Hide();
        return true;
    }

    public virtual void OnShadeClick() => Hide();

    public void Center() => UiRect.AnchoredPosition = Vector2.Zero;

    public void SetSizeStretched() => UiRect.Stretch();

    /// <inheritdoc cref="Payouts.Owe"/>
    /// <remarks>What is still owed when the dialog is destroyed is paid then.</remarks>
    protected Action Owe(Action grant, Action? celebrate = null) => payouts.Owe(grant, celebrate);

    /// <summary>
    /// The start of every hide, for a dialog that has more than one way to go: stops the show and runs
    /// <see cref="OnHideStart"/>. False when there is nothing left to animate.
    /// </summary>
    protected bool BeginHide()
    {
        if (!canHide || IsPooled) return false;
        (AwaitsShow, canHide) = (false, false);
        StopTransition();
        OnHideStart();
        return State == DialogState.CLOSING;
    }

    protected virtual void OnShowStart()
    {
        (State, AwaitsShow, canHide) = (DialogState.OPENING, false, true);
        CanvasGroup.Interactable = false;
        SceneObject.Active = true;
        DialogView?.UpdateVisibility();
        OnShowStarted.Raise();
    }

    protected virtual void OnShowEnd() => (State, CanvasGroup.Interactable) = (DialogState.OPEN, true);

    protected virtual void OnHideStart() => (State, CanvasGroup.Interactable) = (DialogState.CLOSING, false);

    protected virtual void OnHideEnd()
    {
        State = DialogState.CLOSED;
        Destroy();
    }

    protected override void OnDispose() => payouts.Settle();

    private bool HasOwnHide => ownHides.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(PlayHide), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(DialogBase));
}
