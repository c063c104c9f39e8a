namespace Vandrelle.Game.UI;

/// <summary>Stands each letter of the label on its node on a curve, and again whenever the text or the curve changes.</summary>
public abstract class TextOnCurve : Component
{
    private (string Text, TextStyle Style, Rect Box, TextMetrics Metrics)? bent;

    protected Label Text => field ??= SceneObject.Get<Label>() ?? throw new InvalidOperationException($"{this} has no label.");

    /// <summary>Whether the curve has changed since this was last asked.</summary>
    protected abstract bool ParametersHaveChanged();

    /// <summary>The pose of a letter whose origin is the middle of its baseline.</summary>
    /// <param name="along">Its place in the text, from 0 at the left edge to 1 at the right.</param>
    protected abstract Matrix4x4 ComputeTransformationMatrix(Vector3 midBaseline, float along, TextMetrics metrics, int index);

    protected override void OnEnable() => bent = null;

    protected override void OnLateFrame()
    {
        var current = (Text.Text, Text.Style, Text.UiRect.Rect, Text.Metrics);
        if (!ParametersHaveChanged() && bent == current) return;
        bent = current;
        Text.ResetCharacters();
        var letters = Text.Characters;
        for (var i = 0; i < letters.Length; i++)
            if (letters[i].IsVisible) Bend(ref letters[i], i, current.Metrics);
    }

    private void Bend(ref TextCharacter letter, int index, TextMetrics metrics)
    {
        var origin = new Vector3((letter.Corners[0].X + letter.Corners[2].X) / 2, letter.Baseline, 0);
        var along = Maths.Ratio(origin.X - metrics.Bounds.Min.X, metrics.Bounds.Width, 0.5f);
        var pose = ComputeTransformationMatrix(origin, along, metrics, index);
        foreach (ref var corner in letter.Corners) corner = Vector3.Transform(corner - origin, pose);
    }
}
