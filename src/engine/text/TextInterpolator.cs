/*
 * Collects the pieces of an interpolated string in a pooled buffer, which is exchanged for a
 * larger one whenever a piece does not fit. The compiler's generated code appends the pieces in
 * order; MoveTo then has to come last, and once, because it gives the buffer away.
 */
using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Vandrelle.Engine;

/// <summary>Writes an interpolated string into a borrowed buffer, so that a counter can change without making garbage.</summary>
[InterpolatedStringHandler]
public ref struct TextInterpolator(int literalLength, int formattedCount)
{
    private const int LongestNumber = 64;

    private char[] buffer = ArrayPool<char>.Shared.Rent(literalLength + formattedCount * LongestNumber);
    private int length;

    private readonly ReadOnlySpan<char> Written => buffer.AsSpan(0, length);

    public void AppendLiteral(string text) => AppendFormatted(text.AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> text)
    {
        while (!text.TryCopyTo(buffer.AsSpan(length))) Grow();
        length += text.Length;
    }

    public void AppendFormatted<T>(T value, string? format = null) where T : ISpanFormattable
    {
        // A failed attempt leaves length alone, so the retry overwrites whatever it wrote.
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, format, CultureInfo.InvariantCulture)) Grow();
        length += written;
    }

    /// <summary>Gives the buffer back, and tells whether the block's text changed.</summary>
    internal readonly bool MoveTo(TextBlock block)
    {
        // SetText copies the characters, so the buffer can go back to the pool afterwards, but not
        // before.
        var changed = block.SetText(Written);
        ArrayPool<char>.Shared.Return(buffer);
        return changed;
    }

    private void Grow()
    {
        // The added constant lets even an empty buffer grow, which doubling alone would not.
        var larger = ArrayPool<char>.Shared.Rent(buffer.Length * 2 + LongestNumber);
        Written.CopyTo(larger);
        ArrayPool<char>.Shared.Return(buffer);
        buffer = larger;
    }
}
