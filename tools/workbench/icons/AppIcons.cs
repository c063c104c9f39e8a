using System.Buffers.Binary;

namespace Vandrelle.Workbench;

/// <summary>
/// The program's own icon for the systems' file managers, drawn from the window's icon: an .ico for the Windows
/// program and an .icns for the macOS application. Both hold PNG pictures, one for each size the system asks for.
/// </summary>
internal static class AppIcons
{
    private const string Source = "pictures/window-icon.svg";

    // Each kind of picture in an .icns names its size; the second of a pair serves a display of twice the density.
    private static readonly (string Kind, int Side)[] MacSizes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    ];

    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Writes both files into the desktop program's folder and gives their paths.</summary>
    public static IEnumerable<string> Write(string folder)
    {
        var svg = Assets.ReadText(Source) ?? throw new FileNotFoundException($"The window's icon, {Source}, is missing.");
        var pictures = new Dictionary<int, byte[]>();
        byte[] Picture(int side) => pictures.TryGetValue(side, out var png) ? png : pictures[side] = Draw(svg, side);

        Directory.CreateDirectory(folder);
        var mac = Path.Combine(folder, "Vandrelle.icns");
        File.WriteAllBytes(mac, Icns(MacSizes.Select(size => (size.Kind, Picture(size.Side)))));
        yield return mac;
        var windows = Path.Combine(folder, "Vandrelle.ico");
        File.WriteAllBytes(windows, Ico(WindowsSizes.Select(side => (side, Picture(side)))));
        yield return windows;
    }

    private static byte[] Draw(string svg, int side)
    {
        var texture = VectorPicture.ToTexture(svg, side, side, name: Source);
        return Png.Encode(texture.Pixels, side, side);
    }

    /// <summary>The mark and the whole length, then each picture as its kind, its length with the header, and its PNG.</summary>
    internal static byte[] Icns(IEnumerable<(string Kind, byte[] Png)> pictures)
    {
        using var file = new MemoryStream();
        Span<byte> header = stackalloc byte[8];
        file.Write(header);
        foreach (var (kind, png) in pictures)
        {
            System.Text.Encoding.ASCII.GetBytes(kind, header);
            BinaryPrimitives.WriteInt32BigEndian(header[4..], png.Length + 8);
            file.Write(header);
            file.Write(png);
        }
        var bytes = file.ToArray();
        "icns"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        return bytes;
    }

    /// <summary>A directory of sixteen bytes a picture, then the PNGs; a side of 256 is written as 0.</summary>
    internal static byte[] Ico(IEnumerable<(int Side, byte[] Png)> pictures)
    {
        var list = pictures.ToList();
        var bytes = new byte[6 + 16 * list.Count + list.Sum(picture => picture.Png.Length)];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)list.Count);
        var offset = 6 + 16 * list.Count;
        for (var i = 0; i < list.Count; i++)
        {
            var (side, png) = list[i];
            var entry = span.Slice(6 + 16 * i, 16);
            entry[0] = entry[1] = (byte)(side % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return bytes;
    }
}
