namespace Whirlsmith.Platform.Storage;

/// <summary>Reads a file of the data folder that is never large, so that one that has grown huge cannot hold up a start.</summary>
internal static class SmallFile
{
    /// <summary>Something is there, and if it is a link, it leads to something: one that leads nowhere is no file.</summary>
    public static bool LeadsSomewhere(string path) => new FileInfo(path).LinkTarget is null
        ? Path.Exists(path)
        : new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true) is { } target && Path.Exists(target.FullName);

    /// <summary>False for a file beyond the bound, which is to be set aside as a damaged one is.</summary>
    /// <param name="content">The bytes; null where nothing is there, or a folder.</param>
    public static bool TryRead(string path, int maxBytes, out byte[]? content)
    {
        content = null;
        if (!LeadsSomewhere(path) || Directory.Exists(path))
        {
            return true;
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
        // One byte past the bound is read, as the length is no bound: it may grow meanwhile, and a device gives none.
        var buffer = new byte[file.CanSeek && file.Length < maxBytes ? file.Length + 1 : maxBytes + 1];
        var read = file.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        content = buffer[..read];
        return read <= maxBytes;
    }
}
