namespace Vandrelle.Game.UI;

/// <summary>A row of key slots, filled as far as the player has keys.</summary>
public sealed class ButtonKeys : ButtonBase2
{
    public required IReadOnlyList<Image> Keys { get; init; }
    public required Sprite? KeyOn { get; init; }
    public Resource? Resource { get; set; }

    /// <summary>The slot of the newest key; none without a key.</summary>
    public UiRect? ParticleTarget => Keys.Take(Resource?.amount ?? 0).LastOrDefault()?.UiRect;

    public void Init(Resource resource)
    {
        Resource = resource;
        resource.OnChanged.Add(Show);
        Show(resource);
    }

    public override void Destroy()
    {
        Resource?.OnChanged.Remove(Show);
        Resource = null;
        base.Destroy();
    }

    private void Show(Resource held)
    {
        for (var i = 0; i < Keys.Count; i++) Keys[i].OverrideSprite = i < held.amount ? KeyOn : null;
    }
}
