namespace Vandrelle.Core;

/// <summary>The whole numbers from one end to the other, written as "3-7" or "5".</summary>
public readonly record struct IntRange(int Min, int Max)
{
    /// <summary>A part that does not read counts as 0. The minus sign only separates, so "-5" is 0 to 5.</summary>
    public static IntRange Parse(string? text)
    {
        var parts = (text ?? "").Split('-');
        return new(Utilities.ToInt(parts[0]), Utilities.ToInt(parts[parts.Length > 1 ? 1 : 0]));
    }

    /// <summary>A random one, both ends included.</summary>
    public int GetValue() => Chance.Index(Min, Max + 1);
}
