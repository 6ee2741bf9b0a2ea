using System.Collections.Concurrent;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Vectors;

/// <summary>The pictures of the art folder by name, for any thread. One that cannot be read is logged once and left out.</summary>
public sealed class PictureLibrary(string artFolder, ILog log)
{
    private readonly ConcurrentDictionary<string, Artwork?> pictures = new();

    public Artwork? Find(string name) => pictures.GetOrAdd(name, static (name, library) => library.Load(name), this);

    /// <summary>Lets go of every parsed picture, for one that is needed again to be parsed again.</summary>
    public void Release()
    {
        foreach (var artwork in pictures.Values)
        {
            artwork?.Release();
        }
    }

    /// <summary>The names of the pictures in and under a folder, in order.</summary>
    public IEnumerable<string> NamesIn(string folder) => Directory
        .EnumerateFiles(Path.Combine(artFolder, folder), "*.svg", SearchOption.AllDirectories)
        .Select(path => Path.ChangeExtension(Path.GetRelativePath(artFolder, path), null).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    private SvgArtwork? Load(string name)
    {
        try
        {
            return new SvgArtwork(Path.Combine(artFolder, name + ".svg"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            log.Info($"The picture {name} is missing: {e.Message}");
            return null;
        }
    }
}
