namespace Vandrelle.Engine;

/// <summary>
/// A way for a <see cref="MeshDeformer"/> to bend meshes. It works in the space of its own node, between the heights
/// <see cref="Bottom"/> and <see cref="Top"/>; what lies above the top is carried along.
/// </summary>
public abstract class MeshModifier : Component
{
    /// <summary>The strength; 0 changes nothing.</summary>
    public float Factor { get; set; }

    public float Bottom { get; set; }
    public float Top { get; set; } = 1;

    internal abstract Vector3 Bend(Vector3 point);

    /// <summary>0 at the bottom, 1 at the top.</summary>
    private protected float Level(Vector3 point) => Maths.InverseLerp(Bottom, Top, point.Y);
}

/// <summary>Leans the mesh: a point moves along x by the factor times its height above the bottom.</summary>
public sealed class SkewModifier : MeshModifier
{
    internal override Vector3 Bend(Vector3 point) => point with { X = point.X + Factor * Level(point) * (Top - Bottom) };
}

/// <summary>Wrings the mesh about y.</summary>
public sealed class TwistModifier : MeshModifier
{
    /// <summary>How far the top turns at factor 1.</summary>
    public float Degrees { get; init; } = 30;

    internal override Vector3 Bend(Vector3 point)
    {
        var (sin, cos) = MathF.SinCos(Factor * Level(point) * Degrees * Maths.DegreesToRadians);
        return new(point.X * cos + point.Z * sin, point.Y, point.Z * cos - point.X * sin);
    }
}

/// <summary>Makes the mesh 1 + factor times as high, or for a negative factor 1 / (1 - factor) times.</summary>
public sealed class SquashModifier : MeshModifier
{
    /// <summary>How much the waist bulges or narrows in return: 1 about keeps the volume, 0 keeps the width.</summary>
    public float Curvature { get; set; } = 1;

    internal override Vector3 Bend(Vector3 point)
    {
        var level = Level(point);
        var stretch = Factor >= 0 ? 1 + Factor : 1 / (1 - Factor);

        // The parabola's mean over the span is 1, so that the mean width is that of an evenly scaled body.
        var width = MathF.Max(0, 1 + Curvature * (1 / MathF.Sqrt(stretch) - 1) * 6 * level * (1 - level));
        return new(point.X * width, point.Y + (stretch - 1) * level * (Top - Bottom), point.Z * width);
    }
}
