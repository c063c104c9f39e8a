namespace Vandrelle.Engine;

/// <summary>A switch that a tap flips.</summary>
public sealed class Toggle : UiComponent, IClickHandler
{
    public Signal<bool> Changed { get; } = new();

    /// <summary>The node that is active exactly while the toggle is on.</summary>
    public SceneObject? Mark { get; init; }

    /// <summary>When false only code switches it.</summary>
    public bool Interactable { get; set; } = true;

    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            if (IsOn) value?.Select(this);
        }
    }

    /// <summary>Setting another value raises <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            ShowMark();
            if (value) Group?.Select(this);
            Changed.Raise(value);
        }
    }

    void IClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable) IsOn = !IsOn || Group is not null;
    }

    protected override void OnCreate() => ShowMark();

    private void ShowMark() => Mark?.Active = IsOn;
}
