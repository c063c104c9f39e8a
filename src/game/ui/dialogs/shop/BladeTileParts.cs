namespace Vandrelle.Game.UI;

/// <summary>One look of the strip under a blade's picture, and the label on it.</summary>
public sealed record TileStrip(UiRect Node, Label Text);

/// <summary>The parts of a blade tile's template.</summary>
public sealed class BladeTileParts
{
    /// <summary>Shrinks under the finger.</summary>
    public required UiRect imageHolder { get; init; }

    public required UiRect hiddenHolder { get; init; }
    public required UiRect unlockedHolder { get; init; }
    public required Image icon { get; init; }
    public required Image iconBack { get; init; }

    /// <summary>The marker of the blade in use, which slides out from under the picture.</summary>
    public required TileStrip selected { get; init; }

    public required Label textBuy { get; init; }
    public required TileStrip buy { get; init; }
    public required TileStrip buyDisabled { get; init; }
    public required TileStrip video { get; init; }
    public required TileStrip videoDisabled { get; init; }
    public required ParticleEmitter confetti { get; init; }
    public AudioClip? unlockClip { get; init; }

    /// <summary>Shows one of the four offers with a text on it, or none.</summary>
    public void ShowOffer(TileStrip? offer, string text = "")
    {
        foreach (var strip in (ReadOnlySpan<TileStrip>)[buy, buyDisabled, video, videoDisabled]) strip.Node.Active = strip == offer;
        offer?.Text.Text = text;
    }
}
