namespace Vandrelle.Engine;

/// <summary>The ends between which each particle draws its own value. Written as one number or as <c>(min, max)</c>.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) ends) => new(ends.Min, ends.Max);

    internal float Draw() => Min == Max ? Min : Chance.Between(Min, Max);
}
