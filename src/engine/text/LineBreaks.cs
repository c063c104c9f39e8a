namespace Vandrelle.Engine;

/// <summary>Where a line may end: after spaces and hyphens, and anywhere in the scripts that have no spaces.</summary>
internal static class LineBreaks
{
    public const char ZeroWidthSpace = '\u200B';

    // French sets a space before some of these, and they still belong to the word before.
    private const string NeverFirst = "!?:;,.%)]»”’…、。，．：；！？％）」』】》〉・ー〜～々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NeverLast = "([«“‘（「『【《〈";

    public static bool IsSpace(int code) => code is ' ' or '\t' or '\u3000' or ZeroWidthSpace;

    public static bool AllowedBetween(int before, int after)
    {
        if (IsSpace(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before)) return false;
        if (before == '-') return after is < '0' or > '9';
        return IsSpace(before) || IsUnspaced(before) || IsUnspaced(after);
    }

    // Hangul is left out: Korean has spaces, and reads badly when cut elsewhere.
    private static bool IsUnspaced(int code) =>
        code is >= 0x2E80 and <= 0x30FF or >= 0x3400 and <= 0x9FFF or >= 0xFF00 and <= 0xFF9F or >= 0x20000 and <= 0x2FFFF;

    private static bool IsIn(string set, int code) => code <= char.MaxValue && set.Contains((char)code);
}
