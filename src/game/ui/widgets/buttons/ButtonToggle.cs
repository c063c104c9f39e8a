namespace Vandrelle.Game.UI;

/// <summary>An on/off switch with a sliding knob.</summary>
public class ButtonToggle : BaseBehaviour, IPressFeedback, IClickHandler
{
    private const float SlideTime = 0.3f;

    private Vector2 positionHandle;
    private bool isOn;

    public ButtonToggleEvent OnToggle { get; } = new();

    /// <summary>The knob, laid out in its off position. Its on position mirrors that about its anchor.</summary>
    public required UiRect Handle { get; init; }

    public UiRect? HandleOn { get; init; }
    public UiRect? HandleOff { get; init; }

    /// <summary>Whether the knob rolls as it slides.</summary>
    public bool AnimRotate { get; init; } = true;

    public bool StartsOn { init => isOn = value; }
    public Label? Text { get; init; }
    public UiRect? ScaleOnPress { get; init; }
    public float ScaleFactor { get; init; } = PressFeedback.DefaultScale;
    public float ScaleTime { get; init; } = PressFeedback.DefaultTime;
    public object? payload { get; set; }

    /// <summary>Setting it always raises <see cref="OnToggle"/>, even with the value it has.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            SetIsOn(value, animate: true, force: false);
            OnToggle.Raise(this);
        }
    }

    private Vector2 KnobTarget => isOn ? positionHandle with { X = -positionHandle.X } : positionHandle;

    /// <summary>Switches without raising <see cref="OnToggle"/>.</summary>
    public void SetIsOn(bool value, bool animate, bool force)
    {
        if (value == isOn && !force) return;
        isOn = value;
        HandleOn?.Active = value;
        HandleOff?.Active = !value;
        if (animate) SlideKnob();
        else PlaceKnob();
    }

    /// <summary>Makes the switch ready for its screen's next use.</summary>
    public void Destroy()
    {
        // The knob is put where it belongs and the switch back at full size, not only stopped: a slide or a press cut
        // short would show on the screen's next use.
        PlaceKnob();
        payload = null;
        ScaleOnPress?.RestoreScale();
        OnToggle.Clear();
    }

    public virtual void OnPointerDown(PointerEvent pointer) => this.ShowPressed(true);

    public virtual void OnPointerUp(PointerEvent pointer) => this.ShowPressed(false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        Controller.ButtonTap();
        IsOn = !isOn;
    }

    protected override void OnCreate()
    {
        positionHandle = Handle.AnchoredPosition;
        SetIsOn(isOn, animate: false, force: true);
    }

    private void PlaceKnob()
    {
        Handle.StopTweens();
        (Handle.AnchoredPosition, Handle.LocalRotation) = (KnobTarget, Quaternion.Identity);
    }

    private void SlideKnob()
    {
        Handle.StopTweens();
        Handle.TweenAnchoredPosition(KnobTarget, SlideTime);
        if (AnimRotate) Handle.TweenLocalAngles(new(0, 0, isOn ? -360 : 360), SlideTime);
    }
}
