using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Whirlsmith.Platform.Storage;

/// <summary>
/// Which file or folder a name stands for, whatever it is called: the same name may come to stand for another, and two names for one.
/// Known on Linux and macOS only; elsewhere every name is unknown.
/// </summary>
internal readonly record struct FileIdentity(ulong Device, ulong Inode)
{
    private const int AtCurrentFolder = -100;
    private const int StatxInode = 0x100;

    // Larger than either system's record, which the systems fill only in part.
    private const int RecordSize = 256;

    /// <summary>What the path stands for, by way of any links; null where nothing is there, or on a system that cannot tell.</summary>
    public static FileIdentity? Of(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return null;
        }

        try
        {
            return OperatingSystem.IsLinux() ? OfLinux(path) : OfMac(path);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library too old to tell: the game plays on as it did before it could.
            return null;
        }
    }

    private static FileIdentity? OfLinux(string path)
    {
        Span<byte> record = stackalloc byte[RecordSize];
        record.Clear();
        // The one record whose layout is the same on every processor.
        if (Statx(AtCurrentFolder, path, 0, StatxInode, ref MemoryMarshal.GetReference(record)) != 0)
        {
            return null;
        }
        var device = ((ulong)BinaryPrimitives.ReadUInt32LittleEndian(record[136..]) << 32)
            | BinaryPrimitives.ReadUInt32LittleEndian(record[140..]);
        return new(device, BinaryPrimitives.ReadUInt64LittleEndian(record[32..]));
    }

    private static FileIdentity? OfMac(string path)
    {
        Span<byte> record = stackalloc byte[RecordSize];
        record.Clear();
        var result = RuntimeInformation.ProcessArchitecture == Architecture.X64
            ? StatIntel(path, ref MemoryMarshal.GetReference(record))
            : Stat(path, ref MemoryMarshal.GetReference(record));
        return result != 0 ? null
            : new((ulong)BinaryPrimitives.ReadInt32LittleEndian(record), BinaryPrimitives.ReadUInt64LittleEndian(record[8..]));
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, ref byte record);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte record);

    // On Intel Macs the plain name is the older record, whose file numbers have 32 bits.
    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int StatIntel([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte record);
}
