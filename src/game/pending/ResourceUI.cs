/*
 * Exposes a resource counter's label, blink area and display values; AnimateFrom leaves
 * DisplayAmount as it was.
 */
namespace Vandrelle.Game.UI;

// PENDING: hud
public sealed class ResourceUI : BaseBehaviour
{
    /// <summary>
    /// Looked up anew on each read; a Label must exist below this node, as the "!" checks nothing
    /// at run time.
    /// </summary>
    public Label Text => SceneObject.GetBelow<Label>()!;
    public ParticleTarget? ParticleTarget { get; init; }
    public Resource? Resource { get; init; }
    public UiRect BlinkTarget => UiRect;
    public bool SetOnTop { get; set; }
    public Color Color { get; set; } = Color.White;
    public int DisplayAmount { get; set; }
    public void AnimateFrom(int amount, float delay, float time) { }
}
