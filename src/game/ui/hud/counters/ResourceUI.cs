namespace Vandrelle.Game.UI;

/// <summary>A counter that follows one of the player's resources, and can run up to it after rewards have flown in.</summary>
public sealed class ResourceUI : BaseBehaviour, IBlinkable
{
    /// <summary>The counter's own, by which it is hidden or drawn above the dialogs.</summary>
    public required Canvas Canvas { get; init; }

    public required Label Text { get; init; }
    public required Image Icon { get; init; }
    public required ParticleTarget ParticleTarget { get; init; }
    public Resource? Resource { get; private set; }
    public UiRect BlinkTarget => Icon.UiRect;

    public Color Color { get; set => Text.Color = field = value; } = Color.White;

    /// <summary>The number shown. Setting it leaves the resource alone.</summary>
    public int DisplayAmount { get; set => Text.SetText($"{field = value}"); }

    public bool SetOnTop
    {
        set
        {
            Log($"Resource Set On Top: {value}");
            Canvas.OverrideSorting = value;
        }
    }

    public void Init(Resource resource)
    {
        Destroy();
        Resource = resource;
        resource.OnChanged.Add(Show);
        Show(resource);
    }

    public void Destroy()
    {
        UiRect.StopTweens();
        Resource?.OnChanged.Remove(Show);
        Resource = null;
    }

    public void SetVisible(bool visible) => Canvas.Enabled = visible;

    /// <summary>Counts from <paramref name="amount"/> to the resource's, unless a change of the resource cuts it short.</summary>
    public void AnimateFrom(int amount, float delay, float time)
    {
        if (time <= 0 || Resource is not { } resource) return;

        UiRect.StopTweens();
        DisplayAmount = amount;
        Tween.To(() => amount, shown => DisplayAmount = shown, resource.amount, time, UiRect)
            .Delayed(delay).OnComplete(() => DisplayAmount = resource.amount);
    }

    /// <summary>Does nothing: it is the <see cref="ParticleTarget"/> that answers arrivals.</summary>
    public void Blink() { }

    /// <summary>Does nothing: a counter leads nowhere.</summary>
    public void OnClick() { }

    private void Show(Resource resource)
    {
        UiRect.StopTweens();
        DisplayAmount = resource.amount;
    }
}
