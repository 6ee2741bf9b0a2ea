using System.Security.Cryptography;

namespace Whirlsmith.Platform.Storage;

/// <summary>The save's encryption key. It is kept twice, each with a checksum: without it the save's backup is lost as well.</summary>
internal sealed record SaveKey(byte[] Bytes, bool CameFromBackup)
{
    private const int Size = 32;

    public static SaveKey ReadOrMake(string path)
    {
        var backupPath = path + ".bak";
        var main = Read(path);
        var backup = Read(backupPath);
        var key = main ?? backup ?? RandomNumberGenerator.GetBytes(Size);
        Mend(path, main, key);
        Mend(backupPath, backup, key);
        return new SaveKey(key, CameFromBackup: main is null && backup is not null);
    }

    private static byte[]? Read(string path)
    {
        var file = File.Exists(path) ? File.ReadAllBytes(path) : [];
        return file.Length > Size && file.AsSpan(Size).SequenceEqual(SHA256.HashData(file.AsSpan(0, Size))) ? file[..Size] : null;
    }

    private static void Mend(string path, byte[]? found, byte[] key)
    {
        if (found.AsSpan().SequenceEqual(key))
        {
            return;
        }

        if (Path.Exists(path))
        {
            AtomicFile.MoveAside(path);
        }

        AtomicFile.Write(path, [.. key, .. SHA256.HashData(key)]);
    }
}
