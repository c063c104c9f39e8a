namespace Vandrelle.Game.Gameplay;

/// <summary>How a blade that has made fewer than so many cuts dulls, over the share of its edge that is used up.</summary>
public sealed record DullnessCurves(int cuts, Curve curve);
