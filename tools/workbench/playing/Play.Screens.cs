namespace Vandrelle.Workbench;

// Using the screens as a player does: only what a finger can reach can be tapped.
public sealed partial class Play
{
    private const float Patience = 15;

    /// <summary>The dialogs on the stack, bottom first.</summary>
    public IReadOnlyList<DialogBase> Dialogs => GameController.DialogView?.Dialogs ?? [];

    /// <summary>Whether a tap in the middle of the node would press an enabled button on or inside it.</summary>
    public static bool CanTap(SceneObject node) =>
        node is UiRect { IsActiveInScene: true } rect && new Rect(Vector2.Zero, Screen.Size).Contains(rect.ScreenCenter)
        && node.GetBelow<Button>()?.Interactable != false && Pointer.Reaches(node, rect.ScreenCenter);

    public bool CanTap(string name) => Tappable(name) is not null;

    /// <summary>Waits until a node of that name can be tapped, and taps it.</summary>
    public Play Tap(string name) => Until(() => CanTap(name), Patience, $"something to tap named {name}").Tap(Tappable(name)!);

    public Play Tap(Component target) => Tap(target.SceneObject);

    public Play Tap(SceneObject node)
    {
        Until(() => CanTap(node), Patience, $"{node} to take taps");

        // A button that is still flying in would slip from under the finger between press and release.
        var rect = (UiRect)node;
        for (var (frames, before) = (0, Vector2.Zero); frames < 60 && Vector2.Distance(before, rect.ScreenCenter) > 2; frames++)
        {
            before = rect.ScreenCenter;
            Step();
        }

        Tap(rect.ScreenCenter);
        return this;
    }

    /// <summary>Presses the back key, once no dialog is opening or closing.</summary>
    public new Play Back()
    {
        RunUntil(() => Dialogs.All(dialog => dialog.State == DialogState.OPEN), Patience);
        base.Back();
        return this;
    }

    public bool Shows<T>() where T : DialogBase => Dialogs.OfType<T>().Any();

    /// <summary>Waits until the dialog is open.</summary>
    public T Dialog<T>() where T : DialogBase
    {
        Until(() => Dialogs.Any(dialog => dialog is T { State: DialogState.OPEN }), what: typeof(T).Name);
        return Dialogs.OfType<T>().First();
    }

    public Play UntilNoDialogs() => Until(() => Dialogs.Count == 0);

    /// <summary>The active node of that name.</summary>
    public SceneObject Node(string name) => Scene.Find(name) ?? throw Failure($"Nothing named {name} is showing.");

    /// <summary>What the first label on or inside the named node reads.</summary>
    public string? TextOf(string name) => Node(name).GetBelow<Label>()?.Text;

    private static SceneObject? Tappable(string name) =>
        Scene.Roots.SelectMany(root => root.Tree()).FirstOrDefault(node => node.Name == name && CanTap(node));
}
