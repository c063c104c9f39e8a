namespace Vandrelle.Game.UI;

/// <summary>One segment of a <see cref="MysteryProgress"/>.</summary>
public class MysteryProgressItem : PoolableUI
{
    private const float Stagger = 0.1f;
    private const float LightingSeconds = 0.3f;

    public required Image Back { get; init; }
    public required Color ColorOff { get; init; }
    public required Color ColorOn { get; init; }
    public required AudioSource Audio { get; init; }
    public bool Active { get; private set; }

    /// <summary>How much wider it springs as it lights.</summary>
    protected virtual float Punch => 30;

    public MysteryProgressItem Init(bool active)
    {
        (Active, Back.Color) = (active, active ? ColorOn : ColorOff);
        return this;
    }

    /// <summary>Lights it, later and with a higher chime for each order. Returns when it is lit, or 0 if it was already.</summary>
    public virtual float Activate(float delay, int order)
    {
        if (Active) return 0;
        (Active, Audio.Pitch) = (true, 1.2f + 0.15f * order);
        var (start, rect) = (delay + Stagger * order, Back.UiRect);
        if (Controller.Model.Settings.hasSound) Audio.Play(start);
        Back.TweenColor(ColorOn, LightingSeconds).Delayed(start);
        Tween.Punch(() => new(rect.SizeDelta, 0), size => rect.SizeDelta = size.XY(), new(Punch, 0, 0), 0.5f, rect, 10, 1)
            .Delayed(start);
        return start + LightingSeconds;
    }

    public override void Destroy()
    {
        Back.StopTweens();

        // A punch that is cut short would leave the segment too wide for its next use.
        Back.UiRect.StopTweens(complete: true);
        base.Destroy();
    }
}
