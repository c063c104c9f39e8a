using System.Globalization;

namespace Vandrelle.Game.UI;

/// <summary>The panel of test controls that development builds show over the game.</summary>
public sealed partial class DebugManager : BaseBehaviour
{
    private const string PreferencePrefix = "debug_";

    private readonly List<SceneObject> items = [];
    private readonly List<Group> groups = [];

    /// <summary>Switched off, the panel is neither seen nor touched.</summary>
    public required Canvas Canvas { get; init; }

    public required UiRect Holder { get; init; }

    // The templates of the widgets. Each has a label, and the control that its name says.
    public required Func<UiRect> ProtoLabel { get; init; }
    public required Func<UiRect> ProtoText { get; init; }
    public required Func<UiRect> ProtoButton { get; init; }
    public required Func<UiRect> ProtoToggle { get; init; }
    public required Func<UiRect> ProtoSlider { get; init; }

    /// <summary>A toggle whose children "active" and "passive" are its open and its closed look.</summary>
    public required Func<UiRect> ProtoGroup { get; init; }

    /// <summary>The group that new widgets join.</summary>
    public Group? CurrentGroup { get; private set; }

    public void Init()
    {
        SceneObject.Active = true;
        Canvas.Enabled = App.IsDevelopment;

        // A player's build can never show the controls, so it does not spend its start-up on them.
        if (App.IsDevelopment) AddControls();
        EndGroup();
    }

    public void Destroy()
    {
        items.ForEach(item => item.Destroy());
        items.Clear();

        // Their headers went with the items; a group kept would only hold on to destroyed widgets.
        groups.Clear();
    }

    public void OnToggleClick()
    {
        if (App.IsDevelopment) Canvas.Enabled = !Canvas.Enabled;
    }

    /// <param name="isOn">Whether the group is open until the tester has opened or closed it once.</param>
    public void StartGroup(string text, bool isOn)
    {
        EndGroup();
        var group = new Group(text, AddWidget(ProtoGroup, text));
        group.Active = Preferences.GetInt(PreferencePrefix + text, isOn ? 1 : 0) == 1;
        Wire(group.Header, group.Active, isOpen =>
        {
            group.Active = isOpen;
            Preferences.SetInt(PreferencePrefix + text, isOpen ? 1 : 0);
            Preferences.Save();
        });
        groups.Add(CurrentGroup = group);
    }

    public void EndGroup() => CurrentGroup = null;

    public void AddLabel(string text) => AddWidget(ProtoLabel, text);

    public void AddSubLabel(string text) => AddLabel("<size=70%>" + text);

    public void AddButton(string text, Action onClick) => PartOf<Button>(AddWidget(ProtoButton, text)).Clicked.Add(onClick);

    public void AddToggle(string text, bool isOn, Action<bool> onChange) => Wire(AddWidget(ProtoToggle, text), isOn, onChange);

    /// <param name="wait">Makes the pause between two readings of a repeating text.</param>
    public void AddText(Func<string> source, Func<Wait>? wait = null, bool repeating = false)
    {
        var label = PartOf<Label>(AddWidget(ProtoText, source()));

        // The routine is the panel's own: the label's would end for good when its group is closed.
        if (repeating) StartRoutine(KeepReading());

        IEnumerator<Wait> KeepReading()
        {
            while (!label.IsDestroyed)
            {
                label.Text = source();
                yield return wait?.Invoke() ?? Wait.Seconds(0);
            }
        }
    }

    public void AddSlider(float value, Action<float> onChange, string format, float min, float max, bool wholeNumber)
    {
        var widget = AddWidget(ProtoSlider, Caption(value));
        var slider = PartOf<Slider>(widget);
        (slider.Min, slider.Max, slider.WholeNumbers) = (min, max, wholeNumber);
        slider.SetSilently(value);
        slider.Changed.Add(amount => PartOf<Label>(widget).Text = Caption(amount));
        slider.Changed.Add(onChange);

        string Caption(float amount) => string.Format(CultureInfo.InvariantCulture, format, amount);
    }

    protected override void OnCreate() => Canvas.Enabled = false;

    private static T PartOf<T>(SceneObject widget) where T : class =>
        widget.GetBelow<T>(includeInactive: true) ?? throw new InvalidOperationException($"{widget} has no {typeof(T).Name}.");

    private static void Wire(SceneObject widget, bool isOn, Action<bool> onChange)
    {
        var toggle = PartOf<Toggle>(widget);
        toggle.IsOn = isOn;
        toggle.Changed.Add(onChange);
    }

    private UiRect AddWidget(Func<UiRect> prototype, string text)
    {
        var widget = Holder.AddChild(prototype());
        widget.Name = PartOf<Label>(widget).Text = text;
        widget.Active = CurrentGroup?.Active ?? true;
        items.Add(widget);
        CurrentGroup?.Items.Add(widget);
        return widget;
    }

    /// <summary>The widgets under one header, which fold away together.</summary>
    public sealed record Group(string Id, SceneObject Header)
    {
        public List<SceneObject> Items { get; } = [];

        public bool Active
        {
            get;
            set
            {
                field = value;
                Header.Find("active")?.Active = value;
                Header.Find("passive")?.Active = !value;
                Items.ForEach(item => item.Active = value);
            }
        }
    }
}
