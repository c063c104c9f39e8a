/*
 * Shows a button for the current group and one for each named column, and reports the tester's
 * pick through a callback. Controller.AskTester opens it and reads the chosen group once the view
 * has no dialogs left, so the callback has to run before the dialog hides.
 */
namespace Vandrelle.Game.Data;

/// <summary>Lets a tester pick the A/B group at start-up, from the columns of the settings sheet.</summary>
public sealed class DialogABDebug : DialogBase
{
    private const float FadeSeconds = 0.2f;
    private const float ShowDelay = 0.3f;

    private readonly List<ButtonBase> items = [];
    /// <summary>
    /// Null before Init, after the first choice and after Destroy.
    /// </summary>
    private Action<string?>? callback;

    /// <summary>Builds one button.</summary>
    public required Func<ButtonBase> ButtonProto { get; init; }

    /// <summary>The node that lays the buttons out.</summary>
    public required SceneObject ButtonHolder { get; init; }

    public void Init(IEnumerable<string> headers, string? currentGroup, Action<string?> onChosen)
    {
        callback = onChosen;
        ShadeOpacity = 0;
        Center();
        CanvasGroup.Alpha = 0;

        // A null group is shown as "unassigned" and passed on as null, which AskTester takes as
        // keeping the group it had.
        AddButton($"Remote Config\n<size=80%>({currentGroup ?? "unassigned"})", currentGroup);
        foreach (var name in headers.Select(header => header.ToUpperInvariant()))
        {
            // Names are compared and handed on in upper case, so the header "b" gives the group
            // "B". The key column and unnamed columns are no groups.
            if (name is not ("" or TSVParser.KeyColumn)) AddButton(name, name);
        }
        Init();
    }

    /// <summary>Does nothing: the start-up is waiting for an answer.</summary>
    public override void OnShadeClick() { }

    public override void Destroy()
    {
        foreach (var button in items)
        {
            button.OnClicked.Remove(OnClick);
            button.SceneObject.Destroy();
        }
        items.Clear();
        callback = null;
        base.Destroy();
    }

    protected override void PlayShow() => FadeIn(FadeSeconds, ShowDelay);

    protected override void PlayHide() => FadeOut(FadeSeconds);

    private void AddButton(string label, string? group)
    {
        var button = ButtonProto();
        button.Text?.Text = label;
        button.payload = group;
        button.OnClicked.Add(OnClick);
        ButtonHolder.AddChild(button.SceneObject);
        items.Add(button);
    }

    private void OnClick(ButtonBase button)
    {
        // Reports first and hides afterwards. Clearing the callback makes a second click, before
        // the dialog is gone, report nothing.
        callback?.Invoke(button.payload as string);
        callback = null;
        Hide();
    }
}
