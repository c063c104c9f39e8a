/*
 * Each tween hands Tween.To a getter and a setter over one property, so values pass through that
 * property's own rules. StopTweens gives Tween.StopAll the same tag, the graphic or group, whereas
 * the rectangle's tweens carry the UiRect.
 */
namespace Vandrelle.Engine;

/// <summary>Tweens of the interface, each tagged with the rectangle or the component that it is called on.</summary>
public static class CanvasTweens
{
    extension(UiRect rect)
    {
        public ValueTween<Vector2> TweenAnchoredPosition(Vector2 end, float seconds) =>
            Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, seconds, rect);

        // Y is read afresh at each write, so a change made to it meanwhile is kept.
        public ValueTween<float> TweenAnchoredX(float end, float seconds) => Tween.To(
            () => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, seconds, rect);

        // The end is relative to the anchors' span: stretched across a parent 1000 wide, an X of
        // -100 gives a width of 900.
        public ValueTween<Vector2> TweenSizeDelta(Vector2 end, float seconds) =>
            Tween.To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, seconds, rect);
    }

    extension(Graphic graphic)
    {
        public ValueTween<Color> TweenColor(Color end, float seconds) =>
            Tween.To(() => graphic.Color, value => graphic.Color = value, end, seconds, graphic);

        public ValueTween<float> TweenAlpha(float end, float seconds) =>
            Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, seconds, graphic);

        public void StopTweens() => Tween.StopAll(graphic);
    }

    extension(FadeGroup group)
    {
        // The group clamps what is written to 0..1, so an end of 1.5 stops at 1.
        public ValueTween<float> TweenAlpha(float end, float seconds) =>
            Tween.To(() => group.Alpha, value => group.Alpha = value, end, seconds, group);

        public void StopTweens() => Tween.StopAll(group);
    }
}
