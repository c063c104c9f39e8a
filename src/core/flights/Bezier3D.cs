namespace Vandrelle.Utils;

/// <summary>A cubic curve from <see cref="P0"/> to <see cref="P1"/>, drawn toward the two control points.</summary>
public record struct Bezier3D(Vector3 P0, Vector3 C0, Vector3 C1, Vector3 P1)
{
    private const int DebugSegments = 100;

    /// <summary>With <paramref name="relative"/>, each control point is given as an offset from its end.</summary>
    public Bezier3D(Vector3 p0, Vector3 c0, Vector3 c1, Vector3 p1, bool relative)
        : this(p0, relative ? p0 + c0 : c0, relative ? p1 + c1 : c1, p1) { }

    public void UpdateTarget(Vector3 c1, Vector3 p1, bool relative) => (C1, P1) = (relative ? p1 + c1 : c1, p1);

    /// <summary>With <paramref name="t"/> limited to 0..1.</summary>
    public readonly Vector3 GetPoint(float t) => Maths.Bezier(P0, C0, C1, P1, Maths.Clamp01(t));

    /// <summary>The handles in red and the curve in yellow.</summary>
    public readonly void DrawDebug(float seconds)
    {
        if (!DebugLines.AreWatched) return;
        DebugLines.Draw(new(P0, C0, Color.Hex(0xFF0000), seconds, TestsDepth: true));
        DebugLines.Draw(new(P1, C1, Color.Hex(0xFF0000), seconds, TestsDepth: true));
        for (var i = 0f; i < DebugSegments; i++)
            DebugLines.Draw(new(GetPoint(i / DebugSegments), GetPoint((i + 1) / DebugSegments), Color.Hex(0xFFEB04), seconds));
    }
}

/// <summary>The same curve in the plane.</summary>
public readonly record struct Bezier2D(Vector2 P0, Vector2 C0, Vector2 C1, Vector2 P1)
{
    public Bezier2D(Vector2 p0, Vector2 c0, Vector2 c1, Vector2 p1, bool relative)
        : this(p0, relative ? p0 + c0 : c0, relative ? p1 + c1 : c1, p1) { }

    public Vector2 GetPoint(float t) => new Bezier3D(new(P0, 0), new(C0, 0), new(C1, 0), new(P1, 0)).GetPoint(t).XY();
}
