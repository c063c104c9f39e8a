using static System.Buffers.Binary.BinaryPrimitives;

namespace Vandrelle.Engine;

/// <summary>The pair list of a font's "kern" table, as tools/fonts writes it.</summary>
internal sealed class KerningTable
{
    private const int TableHeader = 4, SubtableHeader = 14, PairLength = 6;

    private readonly Dictionary<uint, float> pairs = [];

    public KerningTable(ReadOnlySpan<byte> table, int unitsPerEm)
    {
        for (var start = TableHeader; start + SubtableHeader <= table.Length;)
        {
            var count = ReadUInt16BigEndian(table[(start + 6)..]);
            start += SubtableHeader;
            for (; count > 0 && start + PairLength <= table.Length; count--, start += PairLength)
                pairs[ReadUInt32BigEndian(table[start..])] = ReadInt16BigEndian(table[(start + 4)..]) / (float)unitsPerEm;
        }
    }

    /// <summary>What to add, in ems, to the distance between two glyphs.</summary>
    public float Between(ushort left, ushort right) => pairs.TryGetValue((uint)left << 16 | right, out var ems) ? ems : 0;
}
