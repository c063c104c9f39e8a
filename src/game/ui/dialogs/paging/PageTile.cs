namespace Vandrelle.Game.UI;

/// <summary>A cell of a paged dialog: one large button whose picture gives way under the finger.</summary>
public abstract class PageTile : PoolableUI, IPressHandler
{
    private UiRect? pressed;

    protected static ControllerModel Player => Controller.Model;

    /// <summary>What shrinks under the finger just now, if anything.</summary>
    protected abstract UiRect? PressTarget { get; }

    /// <summary>The view has settled on this tile's page.</summary>
    public virtual void OnShow() { }

    public abstract void OnClicked();

    public void OnPress() => Squeeze(0.95f, 0.2f);

    public void OnRelease() => Squeeze(1, 0.15f);

    void IPressHandler.OnPointerDown(PointerEvent pointer) => OnPress();

    void IPressHandler.OnPointerUp(PointerEvent pointer) => OnRelease();

    public override void Destroy()
    {
        pressed?.RestoreScale();
        pressed = null;
        base.Destroy();
    }

    /// <summary>Starts or stops telling a listener when a video may have become available, or ceased to be.</summary>
    protected static void FollowVideos(Action listener, bool follows)
    {
        Signal?[] signals = [ZRWrapper.RewardedAds?.OnReady, ZRWrapper.Interstitials?.OnRewardedInterReady, ZRWrapper.Network?.OnStatusChanged];
        foreach (var signal in signals)
        {
            if (follows) signal?.Add(listener);
            else signal?.Remove(listener);
        }
    }

    protected override void OnCreate() => SceneObject.Get<Button>()?.Clicked.Add(() =>
    {
        Controller.ButtonTap();
        OnClicked();
    });

    private void Squeeze(float scale, float seconds)
    {
        if (PressTarget is not { } target) return;
        pressed = target;
        target.StopTweens();
        target.TweenScale(scale, seconds);
    }
}
