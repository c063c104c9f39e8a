namespace Vandrelle.Content.Screens;

/// <summary>Pops its node in, or fades its graphic in, each time it is shown.</summary>
public sealed class Entrance(float delay = 0, bool fades = false) : Component
{
    private Tween? tween;

    protected override void OnEnable() => tween = (fades && SceneObject.Get<Graphic>() is { } graphic
        ? graphic.TweenAlpha(graphic.Alpha, 0.3f).From(0)
        : SceneObject.TweenScale(1, 0.35f).From(new(0.001f)).Eased(Ease.OutBack)).Delayed(delay).InRealTime();

    protected override void OnDisable() => tween?.Complete();
}
