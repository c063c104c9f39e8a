namespace Vandrelle.Game.UI;

/// <summary>Marks a node of a template; it has no behaviour.</summary>
public sealed class BladeProgress : BaseBehaviour;
