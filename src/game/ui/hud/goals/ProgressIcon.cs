/*
 * Shows one goal by the colour of its bar: the owner sets Activated and calls SetColor, and Init
 * brings back the level's colours when the token is used again.
 */
namespace Vandrelle.Game.UI;

/// <summary>The token of one goal, which lights up when that is reached.</summary>
public sealed class ProgressIcon : PoolableUI
{
    public required ParticleTarget ParticleTarget { get; init; }
    public required Image ImageBorder { get; init; }
    public required Image ImageBar { get; init; }
    public bool Activated { get; set; }

    public ProgressIcon Init(LevelData level)
    {
        (Activated, ImageBorder.Color, ImageBar.Color) = (false, level.Def.StyleDef.ColorUI, level.Def.StyleDef.ColorUIFront);
        return this;
    }

    public void SetColor(Color color, float delay) => ImageBar.TweenColor(color, 0.2f).Delayed(delay);

    public override void Destroy()
    {
        Activated = false;
        // A tween still waiting or running would go on colouring the token after its release.
        ImageBar.StopTweens();
        base.Destroy();
    }
}
