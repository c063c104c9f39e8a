namespace Vandrelle.Game.UI;

/// <summary>Colours a text from left to right across this node's rectangle.</summary>
public sealed class GradientEffect : BaseBehaviour
{
    public required Label Text { get; init; }
    public Color32 StartColor { get; set; } = Color.White;
    public Color32 EndColor { get; set; } = Color.Black;

    /// <summary>Paints the letters. The owner calls it again after changing the text.</summary>
    public void Refresh()
    {
        var box = UiRect.Rect;
        if (box.Width <= 0) return;
        foreach (ref var letter in Text.Characters)
        {
            for (var i = 0; i < 4; i++) letter.Colors[i] = ColorAt(Maths.InverseLerp(box.Min.X, box.Max.X, letter.Corners[i].X));
        }
    }

    private Color32 ColorAt(float t)
    {
        var (from, to) = (StartColor, EndColor);
        return new(Blend(from.R, to.R), Blend(from.G, to.G), Blend(from.B, to.B), Blend(from.A, to.A));

        byte Blend(byte start, byte end) => (byte)Maths.Lerp(start, end, t);
    }
}
