namespace Vandrelle.Game.UI;

/// <summary>Shows a dull blade under its rust, which the player rubs away to make it sharp again.</summary>
public sealed partial class DialogSharpening() : InterstitialDialog(ZRWInterLocations.BladeSharpen), IPressHandler
{
    private const float LeastMoveSquared = 1e-10f;

    private Sander? sander;
    private BladeSharpen? blade;
    private Routine? drag;

    public required Label title { get; init; }
    public required ButtonBase2 ButtonExit { get; init; }
    public required ParticleEmitter confetti { get; init; }
    public required SceneObject bladeHolder { get; init; }

    /// <summary>Has the centre and the scale of <see cref="RTImage"/>, so that the two share their points.</summary>
    public required UiRect sanderHolder { get; init; }

    public required UiRect sanderStartPosition { get; init; }
    public required ImagePainter painter { get; init; }
    public required FadeGroup tutorialCanvas { get; init; }
    public required Label tutorialText { get; init; }

    protected override bool WantsInterstitial => Settings.SharpeningInterstitial;

    /// <summary>False, with a warning, for a blade that has no model to be shown by.</summary>
    public static bool CanShow(BladeData blade)
    {
        var hasModel = Pooler.Contains(BladeSharpen.PoolKeyOf(blade.Def.Model));
        if (!hasModel) Logger.Warning($"The blade {blade.Def.Model} has no model for sharpening.");
        return hasModel;
    }

    public void Init(BladeData bladeData)
    {
        if (!CanShow(bladeData))
        {
            Destroy();
            return;
        }

        GameController.UI.Coins.SetOnTop = false;
        var (texts, def) = (Controller.Model.Translations, bladeData.Def);
        (ShadeOpacity, title.Text, tutorialText.Text) = (0, texts.Get("sharpen_title"), texts.Get("sharpen_tutorial"));
        SetSizeStretched();
        blade = Pooler.Spawn<BladeSharpen>(BladeSharpen.PoolKeyOf(def.Model), bladeHolder)?.Init(bladeData);
        sander = Pooler.Spawn<Sander>(Pooler.Contains(def.Sander) ? def.Sander : Sander.DefaultPoolKey, sanderHolder)?.Init();
        sander?.UiRect.Position = sanderStartPosition.Position;

        ButtonExit.OnClicked.Add(OnExitClicked);
        (confetti.SceneObject.Active, tutorialCanvas.Alpha) = (false, 0);
        Init();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (sander is null) return;
        tutorialCanvas.StopTweens();
        tutorialCanvas.TweenAlpha(0, 0.2f);
        sander.UiRect.StopTweens();
        drag?.Stop();
        drag = StartRoutine(DoDrag());
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        drag?.Stop();
        if (sander is null) return;
        sander.UiRect.TweenPosition(sanderStartPosition.Position, 0.2f);

        // Until the bench is open its rust is still being laid and not yet counted, so it would read as rubbed clean; once
        // it closes, a finger lifted during the fade would sharpen the blade that the player chose to leave dull.
        if (State == DialogState.OPEN && painter.GetPercentageDone() <= Settings.SharpeningThreshold) SharpeningCompleted();
    }

    /// <summary>Brings the sander to the finger, and answers where that is in fractions of the picture.</summary>
    public Vector2 GetPoint()
    {
        var (picture, local) = (RTImage.UiRect.Rect, sander?.UiRect.AnchoredPosition ?? default);
        if (Input.Touch is { } touch) local = RTImage.UiRect.ScreenToLocal(touch.Position);
        sander?.UiRect.AnchoredPosition = local;
        return new(Maths.Ratio(local.X - picture.Min.X, picture.Width), Maths.Ratio(local.Y - picture.Min.Y, picture.Height));
    }

    public void SharpeningCompleted()
    {
        Pooler.DestroyPoolable(ref sander);
        (confetti.SceneObject.Active, CanvasGroup.Interactable) = (true, false);
        blade?.Data?.Sharpen();

        // The player's work is kept at once, not at whatever saves next: a game killed meanwhile would bring the rust back.
        Controller.Model.Save();
        StartRoutine(DoHide());
    }

    public void OnExitClicked(ButtonBase2 button) => Hide();

    public override void Destroy()
    {
        StopRoutines();
        tutorialCanvas.StopTweens();
        confetti.SceneObject.Active = false;
        Pooler.DestroyPoolable(ref blade);
        Pooler.DestroyPoolable(ref sander);
        ReleasePictures();
        ButtonExit.OnClicked.Remove(OnExitClicked);
        base.Destroy();
    }

    protected override void PlayShow()
    {
        BuildRenderTextures();
        base.PlayShow();
    }

    protected override void OnShowEnd()
    {
        FinishPictures();
        base.OnShowEnd();
        tutorialCanvas.TweenAlpha(1, 0.4f).Delayed(0.6f);
    }

    protected override void OnBeforeInterstitial() => ZRWrapper.AddBreadCrumb("InterLocation: SHARPENING");

    private IEnumerator<Wait> DoDrag()
    {
        var last = GetPoint();
        painter.PaintStart(last);
        while (true)
        {
            var point = GetPoint();
            if (Vector2.DistanceSquared(point, last) >= LeastMoveSquared && painter.Paint(point) is > 0 and var removed)
                sander?.Spark(point - last, removed);
            last = point;
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> DoHide()
    {
        RotateBlade();
        yield return Wait.Seconds(2.5f);
        AttemptShowInterstitial();
    }
}
