using System.Buffers.Binary;
using System.Text;

namespace Whirlsmith.Icons;

/// <summary>Windows' and macOS's icon files, each a list of PNG pictures of several sizes.</summary>
public static class IconFiles
{
    /// <summary>For the Linux launchers, which scale it down themselves.</summary>
    public const int LauncherSide = 256;

    // The share of a macOS icon's side that its body fills, and its shadow's drop, blur and colour.
    public const float MacBody = 824f / 1024;
    public const float MacShadowDrop = 10f / 1024;
    public const float MacShadowBlur = 10f / 1024;
    public static readonly SkiaSharp.SKColor MacShadow = new(0, 0, 0, 77);

    public static readonly ImmutableArray<int> IcoSides = [16, 24, 32, 48, 64, 128, 256];

    // The codes that hold PNG data, each for one size in pixels; the doubled ones are for sharp screens.
    public static readonly ImmutableArray<(string Code, int Side)> IcnsTypes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>A directory of little-endian entries, then the pictures. A side of 256 is written as 0.</summary>
    public static byte[] Ico(IReadOnlyList<(int Side, byte[] Png)> pictures)
    {
        const int HeaderSize = 6, EntrySize = 16;
        var file = new byte[HeaderSize + EntrySize * pictures.Count + pictures.Sum(picture => picture.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        var offset = HeaderSize + EntrySize * pictures.Count;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (side, png) = pictures[i];
            var entry = span.Slice(HeaderSize + EntrySize * i, EntrySize);
            entry[0] = entry[1] = (byte)(side % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>Big-endian blocks of a four-letter code and a length that counts its own eight bytes, in one such block.</summary>
    public static byte[] Icns(IReadOnlyList<(string Code, byte[] Png)> pictures)
    {
        const int BlockHeader = 8;
        var file = new byte[BlockHeader * (1 + pictures.Count) + pictures.Sum(picture => picture.Png.Length)];
        var span = file.AsSpan();
        WriteBlockHeader(span, "icns", file.Length);
        var offset = BlockHeader;
        foreach (var (code, png) in pictures)
        {
            WriteBlockHeader(span[offset..], code, BlockHeader + png.Length);
            png.CopyTo(span[(offset + BlockHeader)..]);
            offset += BlockHeader + png.Length;
        }
        return file;
    }

    private static void WriteBlockHeader(Span<byte> at, string code, int length)
    {
        Encoding.ASCII.GetBytes(code, at);
        BinaryPrimitives.WriteInt32BigEndian(at[4..], length);
    }
}
