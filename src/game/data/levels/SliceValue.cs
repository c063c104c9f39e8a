namespace Vandrelle.Game.Data;

/// <summary>The size of a slice or an object, in both of the measures that a goal can ask for.</summary>
public struct SliceValue(float thickness, float volume)
{
    public enum Type { NONE, THICKNESS, WEIGHT }

    public float thickness = thickness;
    public float volume = volume;

    public readonly float GetValue(Type type) => type switch
    {
        Type.THICKNESS => thickness,
        Type.WEIGHT => volume,
        _ => 0,
    };
}
