using System.Security.Cryptography;

namespace Whirlsmith.Platform.Storage;

/// <summary>The save's encryption key. It is kept twice, each with a checksum: without it the save's backup is lost as well.</summary>
internal sealed record SaveKey(byte[] Bytes, bool CameFromBackup)
{
    private const int Size = 32;

    // A key file is the key and its checksum: anything much longer is not one, and is read no further.
    private const int MaxFileBytes = 4096;

    /// <summary>
    /// The key that opens the save, of the two that are kept; failing that the first that is whole, or a new one. Where the two
    /// differ (one was copied from another folder, say), the one that is not used is set aside, never written over.
    /// </summary>
    public static SaveKey ReadOrMake(string path, Func<byte[], bool> opensSave)
    {
        var backupPath = BackupOf(path);
        var main = Read(path);
        var backup = Read(backupPath);
        byte[]?[] found = [main, backup];
        var key = Array.Find(found, candidate => candidate is not null && opensSave(candidate))
            ?? main ?? backup ?? RandomNumberGenerator.GetBytes(Size);
        Mend(path, main, key);
        Mend(backupPath, backup, key);
        return new SaveKey(key, CameFromBackup: !key.AsSpan().SequenceEqual(main) && key.AsSpan().SequenceEqual(backup));
    }

    /// <summary>Writes the key back where neither copy holds it any more, so that the save about to be written can be read.</summary>
    public void KeepOnDisk(string path)
    {
        if (!Bytes.AsSpan().SequenceEqual(Read(path)) && !Bytes.AsSpan().SequenceEqual(Read(BackupOf(path))))
        {
            Mend(path, Read(path), Bytes);
            Mend(BackupOf(path), Read(BackupOf(path)), Bytes);
        }
    }

    private static string BackupOf(string path) => path + ".bak";

    private static byte[]? Read(string path)
    {
        if (!SmallFile.TryRead(path, MaxFileBytes, out var file) || file is null)
        {
            return null;
        }
        return file.Length == Size + SHA256.HashSizeInBytes && file.AsSpan(Size).SequenceEqual(SHA256.HashData(file.AsSpan(0, Size)))
            ? file[..Size]
            : null;
    }

    private static void Mend(string path, byte[]? found, byte[] key)
    {
        if (found.AsSpan().SequenceEqual(key))
        {
            return;
        }

        // Damaged, too long, or another folder's key: kept aside all the same.
        if (Path.Exists(path))
        {
            AtomicFile.MoveAside(path);
        }

        AtomicFile.Write(path, [.. key, .. SHA256.HashData(key)]);
    }
}
