namespace Vandrelle.Utils;

public static class CanvasExtensions
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Alpha = alpha;

    /// <summary>Only reports the image's present size: the paddings have no effect.</summary>
    public static Vector2 SizeToParent(this RawImage image, float paddingH = 0, float paddingW = 0) => image.UiRect.SizeDelta;
}
