namespace Vandrelle.Game.UI;

/// <summary>A button that can be pooled, and can carry a normal and a disabled look as child buttons.</summary>
public class ButtonBase2 : PoolableUI, IPressFeedback
{
    private const int PunchVibrato = 5;

    private Button? button;

    public ButtonBase2Event OnClicked { get; } = new();
    public FadeGroup? CanvasGroup { get; private set; }
    public ButtonBase2? StateDefault { get; init; }
    public ButtonBase2? StateDisabled { get; init; }
    public Label? Text { get; init; }
    public Image? Icon { get; init; }
    public UiRect? ScaleOnPress { get; init; }
    public float ScaleFactor { get; init; } = PressFeedback.DefaultScale;
    public float ScaleTime { get; init; } = PressFeedback.DefaultTime;

    /// <summary>The owner's to use, for example for the record that the button stands for.</summary>
    public object? payload { get; set; }

    /// <summary>
    /// Which look shows. Unlike <see cref="Component.Enabled"/> it stops nothing: the button still clicks, and its owner
    /// decides what that does.
    /// </summary>
    public new bool Enabled
    {
        get;
        set
        {
            field = value;
            ShowLook();
        }
    } = true;

    private ButtonBase2[] Looks => field ??= [.. new[] { StateDefault, StateDisabled }.OfType<ButtonBase2>()];

    /// <summary>Pops the button in, unless it is showing already.</summary>
    public void Activate(float delay, float time)
    {
        if (SceneObject.Active) return;
        SceneObject.Active = true;
        UiRect.TweenScale(1, time).From(Vector3.Zero).Eased(Ease.OutBack).Delayed(delay);
    }

    /// <summary>Draws the eye to the button. Its looks, if it has any, are punched instead, and by the default amounts.</summary>
    public void EffectPunch(float delay, float scale = 0.08f, float time = 0.8f)
    {
        if (!SceneObject.Active) return;
        foreach (var look in Looks) look.EffectPunch(delay);
        if (Looks.Length > 0) return;
        UiRect.RestoreScale();
        UiRect.PunchScale(new(scale), time, PunchVibrato).Delayed(delay);
    }

    public void SetText(string text)
    {
        foreach (var look in Looks) look.SetText(text);
        Text?.Text = text;
    }

    public void SetIcon(Sprite? sprite)
    {
        foreach (var look in Looks) look.SetIcon(sprite);
        Icon?.Sprite = sprite;
    }

    public override void Destroy()
    {
        CanvasGroup?.Alpha = 1;
        payload = null;
        RestoreScales();
        OnClicked.Clear();
        base.Destroy();
    }

    public virtual void OnPointerDown(PointerEvent pointer) => this.ShowPressed(true);

    public virtual void OnPointerUp(PointerEvent pointer) => this.ShowPressed(false);

    protected override void OnCreate()
    {
        CanvasGroup = SceneObject.Get<FadeGroup>();
        ShowLook();
    }

    protected override void OnEnable()
    {
        foreach (var look in Looks) look.OnClicked.Add(OnLookClicked);
        button = SceneObject.Get<Button>();
        button?.Clicked.Add(OnClick);
    }

    protected override void OnDisable()
    {
        // Hidden in the middle of a pop-in or a punch, it would otherwise come back at the wrong size.
        if (Tween.IsAnyPlaying(UiRect)) UiRect.RestoreScale();
        foreach (var look in Looks) look.OnClicked.Remove(OnLookClicked);
        button?.Clicked.Remove(OnClick);
    }

    protected override void OnDispose()
    {
        if (IsPooled) return;
        // Without its key it is not handed back: a pool must never queue a destroyed button.
        PoolKey = "";
        Destroy();
    }

    private void ShowLook()
    {
        StateDefault?.SceneObject.Active = Enabled;
        StateDisabled?.SceneObject.Active = !Enabled;
    }

    private void RestoreScales()
    {
        foreach (var look in Looks) look.RestoreScales();
        ScaleOnPress?.RestoreScale();
        UiRect.RestoreScale();
    }

    private void OnLookClicked(ButtonBase2 look) => OnClicked.Raise(this);

    private void OnClick()
    {
        Controller.ButtonTap();
        OnClicked.Raise(this);
    }
}
