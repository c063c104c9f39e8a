/*
 * Draws a segment whose fill is the width of a mask, so that the bar is cropped and not squeezed.
 * Init resets a pooled piece; the owner then sets its width, and may change fill and colour from
 * there. Bar and mask both follow from the inner width, so a new width has to size the two
 * together.
 */
namespace Vandrelle.Game.UI;

/// <summary>A rounded segment of a goal bar, with a border and a fill.</summary>
public sealed class ProgressBarCapsule : PoolableUI
{
    public const float Border = 4;

    /// <summary>Asks <see cref="SetWidth"/> to leave the fill as it is.</summary>
    public const float SameFill = -1;

    private const float ChangeSeconds = 0.2f;

    private float margin;

    public required Image ImageBorder { get; init; }
    public required Image ImageBarBack { get; init; }
    public required Image ImageBar { get; init; }

    /// <summary>Shows as much of the bar as it is wide.</summary>
    public required UiRect Mask { get; init; }

    public Sprite? BorderEnd { get; init; }
    public Sprite? BarEnd { get; init; }
    public float Fill { get; private set; } = 1;

    /// <summary>Its goal has been counted.</summary>
    public bool Activated { get; set; }

    /// <summary>
    /// What margin and border leave between them: a width of 70 with a margin of 2 gives 70 - 2 *
    /// (2 + 4) = 58. A segment too narrow for them gives 0.
    /// </summary>
    private float InnerWidth => MathF.Max(0, UiRect.SizeDelta.X - 2 * (margin + Border));

    public ProgressBarCapsule Init(LevelData level, float margin)
    {
        (Activated, this.margin) = (false, margin);
        StopAnimations();
        SetEnd(false);
        ImageBorder.UiRect.SizeDelta = new(-2 * margin, 0);
        ImageBorder.Color = level.Def.StyleDef.ColorUI;
        ImageBarBack.Color = ImageBar.Color = level.Def.StyleDef.ColorUIFront;
        SetFill(1, animate: false);
        return this;
    }

    public override void Destroy()
    {
        StopAnimations();
        base.Destroy();
    }

    /// <summary>Shows the segment as the open end of its bar.</summary>
    public void SetEnd(bool isEnd)
    {
        ImageBorder.OverrideSprite = isEnd ? BorderEnd : null;
        ImageBar.OverrideSprite = ImageBarBack.OverrideSprite = isEnd ? BarEnd : null;
    }

    public void SetFill(float amount, bool animate)
    {
        // Fill takes the final amount at once, even while the mask is still moving toward it.
        Fill = Maths.Clamp01(amount);
        var size = Mask.SizeDelta with { X = InnerWidth * Fill };
        if (animate) Mask.TweenSizeDelta(size, ChangeSeconds);
        else Mask.SizeDelta = size;
    }

    public float SetWidth(float width, float fill)
    {
        UiRect.SizeDelta = UiRect.SizeDelta with { X = width };
        ImageBar.UiRect.SizeDelta = new(InnerWidth, 0);
        // A negative fill keeps the current fraction, but the mask is still sized again for the
        // new inner width.
        SetFill(fill < 0 ? Fill : fill, animate: false);
        return width;
    }

    public void SetColor(Color color, float delay, bool blink, bool animate)
    {
        // A delayed tween from an earlier call would otherwise paint over the new colour.
        ImageBar.StopTweens();
        if (animate) ImageBar.TweenColor(color, ChangeSeconds).Delayed(delay);
        else ImageBar.Color = color;
        if (!animate || !blink) return;

        ImageBorder.UiRect.RestoreScale();
        ImageBorder.UiRect.PunchScale(new(0.3f), 0.5f, vibrato: 6);
    }

    private void StopAnimations()
    {
        Mask.StopTweens();
        ImageBar.StopTweens();
        ImageBorder.UiRect.RestoreScale();
    }
}
