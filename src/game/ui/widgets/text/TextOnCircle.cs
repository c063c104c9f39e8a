namespace Vandrelle.Game.UI;

/// <summary>Lays a text on an arc about its node. Later lines lie on smaller circles.</summary>
public sealed class TextOnCircle : TextOnCurve
{
    private (float, float, float, int)? previous;

    public float Radius { get; set; } = 10;
    public float ArcDegrees { get; set; } = 90;

    /// <summary>Where the middle of the text lies, in degrees clockwise from the right: -90 is the top.</summary>
    public float AngularOffset { get; set; } = -90;

    /// <summary>Keeps a short text from being spread over the whole arc.</summary>
    public int MaxDegreesPerLetter { get; set; } = 360;

    protected override bool ParametersHaveChanged()
    {
        (var before, previous) = (previous, (Radius, ArcDegrees, AngularOffset, MaxDegreesPerLetter));
        return before != previous;
    }

    protected override Matrix4x4 ComputeTransformationMatrix(Vector3 midBaseline, float along, TextMetrics metrics, int index)
    {
        var letters = Text.Characters;
        var lettersPerLine = metrics.LineCount > 0 ? letters.Length / metrics.LineCount : 0;
        var degrees = AngularOffset + (along - 0.5f) * MathF.Min(ArcDegrees, lettersPerLine * MaxDegreesPerLetter);
        var radius = Radius - metrics.Size * Text.Style.LineHeight * letters[index].Line;
        return Matrix4x4.CreateTranslation(0, radius, 0) * Matrix4x4.CreateRotationZ((-degrees - 90) * Maths.DegreesToRadians);
    }
}
