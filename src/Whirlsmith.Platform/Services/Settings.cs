using System.Text.Json;
using System.Text.Json.Serialization;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Platform.Services;

/// <summary>What the player may set by hand in the data folder's settings.json. Every entry is optional.</summary>
public sealed record Settings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>The database file: a path, absolute or from the data folder, or a file: address. Empty for the default.</summary>
    public string DatabaseUrl { get; init; } = "";

    /// <summary>The signed-in player. Empty makes a guest.</summary>
    public string ProfileName { get; init; } = Environment.UserName;

    /// <summary>Web addresses by the name of the link.</summary>
    public ImmutableDictionary<string, string> Links { get; init; } = ImmutableDictionary<string, string>.Empty;

    /// <summary>One line on why the file was ignored, or null if all is well.</summary>
    [JsonIgnore]
    public string? Problem { get; init; }

    /// <summary>Never throws: a missing file gives the defaults, a bad one the defaults and a <see cref="Problem"/>.</summary>
    public static Settings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var settings = File.Exists(path) ? JsonSerializer.Deserialize<Settings>(File.ReadAllText(path), Format) : new Settings();
            return settings is null ? Ignored(path, "it holds no settings")
                : !NamesAFile(settings.DatabaseUrl) ? Ignored(path, "databaseUrl must name a file")
                : settings;
        }
        catch (JsonException e)
        {
            return Ignored(path, $"there is a mistake on line {e.LineNumber + 1}");
        }
        catch (Exception e) when (AtomicFile.IsDiskError(e))
        {
            return Ignored(path, "it cannot be read");
        }
    }

    /// <summary>The address of a link, or "" if it has none.</summary>
    public string Link(string name) => Links.GetValueOrDefault(name) ?? "";

    public string DatabasePath(string dataFolder)
    {
        var path = DatabaseUrl.Length == 0 ? "cloud.db" : AsFileAddress(DatabaseUrl)?.LocalPath ?? DatabaseUrl;
        return Path.GetFullPath(path, Path.GetFullPath(dataFolder));
    }

    private static Uri? AsFileAddress(string url) =>
        url.StartsWith("file:", StringComparison.OrdinalIgnoreCase) && Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri : null;

    private static bool NamesAFile(string url) =>
        AsFileAddress(url) is { } address ? !address.LocalPath.Contains('\0') : !url.Contains("://") && !url.Contains('\0');

    private static Settings Ignored(string path, string reason) => new() { Problem = $"{path} was ignored: {reason}." };
}
