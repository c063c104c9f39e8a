namespace Vandrelle.Game.UI;

/// <summary>The tab that slides in from the side of a dialog to receive a won blade.</summary>
public sealed class ShopTab : BaseBehaviour
{
    private const float SlideSeconds = 0.5f;

    public required ParticleTarget shopTarget { get; init; }

    /// <summary>Its anchored x while it is off the screen.</summary>
    public float HiddenX { get; init; } = -100;

    /// <summary>Flies a blade from its picture into the tab, shrinking to <paramref name="endScale"/>.</summary>
    /// <param name="size">At the start of the flight; without one, the picture's.</param>
    public void Receive(
        BladeData blade, UiRect picture, float endScale, PoolTracker track, ParticleCurves curves,
        Vector2? size = null, Action? onStart = null, Action? onArrival = null)
    {
        var destination = SlideIn();
        var options = new ParticleUI.Options
        {
            Sprite = Pictures.Load(blade.Def.Icon),
            Size = size ?? picture.WorldRect.Size,
            ScaleEnd = endScale,
            RotationInitial = 0,
            Delay = 0.2f,
        };
        Spawn<ParticleUI>(track)?.Init(picture.Position + CoinFlight.InFront, destination, options, Arrive, curves, onStart);

        void Arrive()
        {
            SlideOut();
            onArrival?.Invoke();
        }
    }

    /// <summary>Flies a blade's small icon into the tab.</summary>
    /// <param name="scale">At the start of the flight and at its end.</param>
    public void Receive(BladeData blade, Vector3 origin, float delay, Vector2 scale, PoolTracker track)
    {
        var destination = SlideIn();
        Spawn<ResourceParticleUI>(track)
            ?.Init(Pictures.Load(blade.Def.Icon), delay, origin + CoinFlight.InFront, destination, SlideOut, shopTarget, scale);
    }

    public void Hide()
    {
        UiRect.StopTweens();
        SceneObject.Active = false;
    }

    /// <summary>Answers where the target will be once the tab is in.</summary>
    private Vector3 SlideIn()
    {
        UiRect.StopTweens();
        (SceneObject.Active, UiRect.AnchoredPosition) = (true, UiRect.AnchoredPosition with { X = 0 });
        var destination = shopTarget.UiRect.Position + CoinFlight.InFront;
        UiRect.TweenAnchoredX(0, SlideSeconds).From(HiddenX);
        return destination;
    }

    private void SlideOut() => UiRect.TweenAnchoredX(HiddenX, SlideSeconds).Delayed(0.5f).OnComplete(Hide);

    private T? Spawn<T>(PoolTracker track) where T : PoolableUI => Pooler.Spawn<T>(SceneObject.GetAbove<DialogBase>()?.UiRect, track);
}
