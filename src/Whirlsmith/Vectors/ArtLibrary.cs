/*
 * Hands out the art folder's pictures and one FontSet per language, made on first request and kept
 * so that later callers share its opened fonts.
 */
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Vectors;

/// <summary>The pictures and fonts of the content folder. It needs no display.</summary>
public sealed class ArtLibrary(string contentFolder, ILog log)
{
    public const string IconPicture = "props/app-icon";

    /// <summary>
    /// A plain dictionary, so calls to Fonts must not overlap between threads.
    /// </summary>
    private readonly Dictionary<string, FontSet> fontSets = [];

    public PictureLibrary Pictures { get; } = new(Path.Combine(contentFolder, "art"), log);

    public FontSet Fonts(string language)
    {
        if (!fontSets.TryGetValue(language, out var fonts))
        {
            fontSets[language] = fonts = new FontSet(Path.Combine(contentFolder, "fonts"), language);
        }
        return fonts;
    }
}
