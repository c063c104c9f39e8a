namespace Vandrelle.Game.UI;

/// <summary>A row of key slots, filled as far as the player has keys.</summary>
public sealed class ButtonKeys : ButtonBase2
{
    public required IReadOnlyList<Image> Keys { get; init; }
    public required Sprite? KeyOn { get; init; }
    public Resource? Resource { get; set; }

    // Keys that are the player's, and saved, whose flight to the row has not landed yet.
    private int arriving;

    /// <summary>The slot of the newest key; none without a key.</summary>
    public UiRect? ParticleTarget => Keys.Take(Resource?.amount ?? 0).LastOrDefault()?.UiRect;

    public void Init(Resource resource)
    {
        Resource = resource;
        resource.OnChanged.Add(Show);
        Show(resource);
    }

    /// <summary>Leaves the slot of a key just granted empty until <see cref="Arrive"/>, while the key flies to it.</summary>
    public void Expect()
    {
        arriving++;
        if (Resource is { } held) Show(held);
    }

    public void Arrive()
    {
        arriving = Math.Max(arriving - 1, 0);
        if (Resource is { } held) Show(held);
    }

    public override void Destroy()
    {
        Resource?.OnChanged.Remove(Show);
        (Resource, arriving) = (null, 0);
        base.Destroy();
    }

    private void Show(Resource held)
    {
        for (var i = 0; i < Keys.Count; i++) Keys[i].OverrideSprite = i < held.amount - arriving ? KeyOn : null;
    }
}
