namespace Vandrelle.Game.UI;

/// <summary>A vertical bar that keeps its rounded shape when nearly empty, by sinking under a mask instead of shrinking.</summary>
public sealed class ProgressMasked : BaseBehaviour, IFollowable<Vector2>
{
    /// <summary>The id under which markers follow the blade's goal. Any other follows the progress.</summary>
    public const string BladeId = "blade";

    private float progress;
    private float bladeProgress = -1;

    /// <summary>Raised with true for a jump and with false for a step of an animation.</summary>
    public BoolEvent OnProgressChanged { get; } = new();

    public BoolEvent OnFollowChanged => OnProgressChanged;

    /// <summary>As high as the full bar. Its node carries the <see cref="Engine.Mask"/>.</summary>
    public required Image Mask { get; init; }

    public required UiRect Bar { get; init; }
    public float MinBarHeight { get; init; } = 240;
    public Label? Text { get; init; }
    public string TextFormat { get; init; } = "{0:0%}";

    public float Progress
    {
        get => progress;
        set => Set(value, bladeProgress, isInstant: false);
    }

    /// <summary>Below 0 when there is no blade to win.</summary>
    public float BladeProgress
    {
        get => bladeProgress;
        set => Set(progress, value, isInstant: false);
    }

    public void Init(float start, float bladeGoal) => Set(start, bladeGoal, isInstant: true);

    public void Refresh()
    {
        var height = Mask.UiRect.Size.Y;
        var sunk = MathF.Max(0, MinBarHeight - height * progress);
        Mask.SceneObject.Get<Mask>()?.Enabled = sunk > 0;
        (Bar.AnchorMin, Bar.AnchorMax) = (Vector2.Zero, new(1, sunk > 0 ? Maths.Ratio(MinBarHeight, height) : progress));
        (Bar.SizeDelta, Bar.AnchoredPosition) = (Vector2.Zero, new(0, -sunk));
    }

    public (bool Exists, Vector2 Value) GetFollowValue(string id)
    {
        if (id == BladeId && bladeProgress < 0) return default;
        var point = Mask.UiRect.Rect.At(new(0.5f, id == BladeId ? bladeProgress : progress));
        return (true, UiRect.PointToLocal(Mask.UiRect.PointToWorld(new(point, 0))).XY());
    }

    public void Destroy() => OnProgressChanged.Clear();

    private void Set(float fill, float bladeGoal, bool isInstant)
    {
        (progress, bladeProgress) = (fill, bladeGoal);
        OnProgressChanged.Raise(isInstant);
        Text?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, TextFormat, fill);
        Refresh();
    }
}
