using System.Globalization;

namespace Vandrelle.Game.UI;

/// <summary>A fill bar with its percentage as the caption.</summary>
public sealed class ProgressBar : UiComponent
{
    // The same on every machine, with the sign against the number as players know it ("100%"), where the invariant
    // form puts a space between.
    private static readonly NumberFormatInfo Percent = new() { PercentPositivePattern = 1, PercentNegativePattern = 1 };

    public required Label Text { get; init; }
    public required Image Bar { get; init; }

    public float Progress
    {
        get;
        set
        {
            Bar.FillAmount = field = Maths.Clamp01(value);
            Text.Text = string.Format(Percent, "{0:P0}", field);
        }
    }

    /// <summary>Answers <paramref name="time"/>, for a caller that adds up a sequence.</summary>
    public float Animate(float progress, float time)
    {
        UiRect.StopTweens();
        Tween.To(() => Progress, shown => Progress = shown, progress, time, UiRect);
        return time;
    }

    protected override void OnDisable() => UiRect.StopTweens();
}
