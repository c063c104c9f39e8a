namespace Vandrelle.Game.UI;

/// <summary>The standard button. Its click passes the button itself, so that one handler can serve several.</summary>
public class ButtonBase : BaseBehaviour, IPressFeedback
{
    public BaseDataEvent _OnPointerDown { get; } = new();
    public BaseDataEvent _OnPointerUp { get; } = new();
    public ButtonBaseEvent OnClicked { get; } = new();

    /// <summary>The source of clicks: unless one is given, the one on the same node.</summary>
    public Button? Button { get => field ??= SceneObject.Get<Button>(); init; }

    public FadeGroup? CanvasGroup { get; init; }
    public Label? Text { get; init; }
    public Label? TextPrice { get; init; }
    public Image? Back { get; init; }
    public Image? Icon { get; init; }
    public Image? IconCurrency { get; init; }
    public Sprite? BackOverride { get; init; }
    public Sprite? IconOverride { get; set; }
    public Sprite? IconCurrencyOverride { get; init; }
    public UiRect? ScaleOnPress { get; init; }
    public float ScaleFactor { get; init; } = PressFeedback.DefaultScale;
    public float ScaleTime { get; init; } = PressFeedback.DefaultTime;

    /// <summary>The owner's to use, for example for the record that the button stands for.</summary>
    public object? payload { get; set; }

    public Canvas? Canvas => SceneObject.Get<Canvas>();

    public Color TextColor
    {
        get => Text?.Color ?? Color.White;
        set => Text?.Color = value;
    }

    /// <summary>Shows the alternative pictures, on the images that have one.</summary>
    public bool Override
    {
        get;
        set
        {
            field = value;
            ShowOverride(Icon, IconOverride);
            ShowOverride(Back, BackOverride);
            ShowOverride(IconCurrency, IconCurrencyOverride);
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        this.ShowPressed(true);
        _OnPointerDown.Raise(pointer);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        this.ShowPressed(false);
        _OnPointerUp.Raise(pointer);
    }

    protected override void OnEnable() => Button?.Clicked.Add(OnClick);

    protected override void OnDisable() => Button?.Clicked.Remove(OnClick);

    protected override void OnDispose()
    {
        payload = null;

        // Back at full size, not only stopped: a button let go mid-press would come back shrunk on the screen's next use.
        ScaleOnPress?.RestoreScale();
        OnClicked.Clear();
    }

    private void OnClick()
    {
        Controller.ButtonTap();
        OnClicked.Raise(this);
    }

    private void ShowOverride(Image? image, Sprite? alternative)
    {
        if (alternative is not null) image?.OverrideSprite = Override ? alternative : null;
    }
}
