namespace Vandrelle.Core;

/// <summary>The shape of a flight over its progress 0..1. Each value says how far it is from its start to its end.</summary>
public sealed class ParticleCurves
{
    private static readonly Curve straight = Curve.Linear((0, 0), (1, 1));

    /// <summary>Everything changes evenly.</summary>
    public static ParticleCurves Even { get; } = new();

    public Curve CurvePosition { get; init; } = straight;
    public Curve CurveScale { get; init; } = straight;
    public Curve CurveAlpha { get; init; } = straight;
}
