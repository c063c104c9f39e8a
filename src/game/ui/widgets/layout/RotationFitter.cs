namespace Vandrelle.Game.UI;

/// <summary>Sizes the node so that, given a quarter turn, it covers its parent.</summary>
public sealed class RotationFitter : LayoutController
{
    protected override void OnCreate() => Arrange();

    protected override void Arrange()
    {
        if (SceneObject.Parent is not UiRect { Size: { X: > 0, Y: > 0 } parent }) return;
        var reach = new Vector2(parent.Y, parent.X) / parent / 2;
        (UiRect.AnchorMin, UiRect.AnchorMax) = (new Vector2(0.5f) - reach, new Vector2(0.5f) + reach);
        (UiRect.SizeDelta, UiRect.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
    }
}
