using System.Globalization;

namespace Vandrelle.Game.UI;

public sealed class ProgressBaseEvent : Signal<ProgressBase>;

/// <summary>A bar between a minimum and a maximum, with a caption and a marker for a stretch of it.</summary>
public class ProgressBase : BaseBehaviour
{
    private float valueMin;
    private float valueMax;

    /// <summary>The owner's to raise.</summary>
    public ProgressBaseEvent OnChanged { get; } = new();

    public Label? Text { get; init; }
    public Image? Back { get; init; }
    public Image? Bar { get; init; }
    public Image? Range { get; init; }

    /// <summary>Filled with the rounded progress, the minimum and the maximum.</summary>
    public string TextFormat { get; init; } = "{0}/{2}";

    /// <summary>The value that <see cref="Progress"/> shows or is heading for.</summary>
    public float Value { get; private set; }

    public float Progress
    {
        get;
        set
        {
            field = value;
            Text?.Text = string.Format(CultureInfo.InvariantCulture, TextFormat, Maths.RoundToInt(value), valueMin, valueMax);
            Span(Bar, 0, Maths.InverseLerp(valueMin, valueMax, value));
        }
    }

    /// <summary>Marks the stretch between two fractions of the bar; equal ones hide the marker.</summary>
    public void SetRange(float minPercent, float maxPercent)
    {
        Range?.SceneObject.Active = minPercent != maxPercent;
        Span(Range, Maths.Clamp01(minPercent), Maths.Clamp01(maxPercent));
    }

    public void SetProgress((float Value, float Min, float Max) progress) =>
        SetProgress(progress.Value, progress.Min, progress.Max);

    public void SetProgress(float value, float min, float max)
    {
        (Value, valueMin, valueMax) = (value, min, max);
        Tween.StopAll(this);
        Progress = value;
    }

    public Tween DoProgress(float value, float min, float max, float time, Easing ease)
    {
        (valueMin, valueMax) = (min, max);
        return DoProgress(value, time, ease);
    }

    public Tween DoProgress(float value, float time, Easing ease)
    {
        Value = value;
        Tween.StopAll(this);
        return Tween.To(() => Progress, shown => Progress = shown, value, time, this).Eased(ease);
    }

    public void Destroy()
    {
        Tween.StopAll(this);
        OnChanged.Clear();
    }

    private static void Span(Image? image, float from, float to)
    {
        if (image?.UiRect is { } rect) (rect.AnchorMin, rect.AnchorMax) = (new(from, 0), new(to, 1));
    }
}
