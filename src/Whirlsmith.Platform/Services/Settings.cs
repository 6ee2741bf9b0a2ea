using System.Text.Json;
using System.Text.Json.Serialization;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Platform.Services;

/// <summary>What the player is to be told of settings.json.</summary>
public enum SettingsTrouble
{
    None,

    /// <summary>The file was ignored as a whole: the defaults are in use.</summary>
    Ignored,

    /// <summary>The profile name was too long, and only its beginning is used.</summary>
    NameCut,

    /// <summary>databaseUrl named one of the game's own files, and the default cloud is in use.</summary>
    OwnFileRefused,
}

/// <summary>What the player may set by hand in the data folder's settings.json. Every entry is optional.</summary>
public sealed record Settings
{
    public const string FileName = DataFiles.Settings;

    /// <summary>A longer name would be carried into every record and every account entry.</summary>
    public const int MaxProfileNameLength = 64;

    // Far beyond any real settings; a larger file is someone's mistake, and reading it whole could take all the memory.
    private const long MaxFileBytes = 1 << 20;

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

    /// <summary>One line for the log on what was wrong with the file, or null if all is well.</summary>
    [JsonIgnore]
    public string? Problem { get; init; }

    [JsonIgnore]
    public SettingsTrouble Trouble { get; init; }

    /// <summary>The game's own file that databaseUrl named, and that was refused as the cloud's; or empty.</summary>
    [JsonIgnore]
    public string RefusedOwnFile { get; init; } = "";

    /// <summary>Never throws: a missing file gives the defaults, a bad one the defaults and a <see cref="Problem"/>.</summary>
    public static Settings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (Directory.Exists(path))
            {
                return Ignored(path, "it is a folder");
            }
            if (File.Exists(path) && new FileInfo(path).Length > MaxFileBytes)
            {
                return Ignored(path, $"it is larger than {MaxFileBytes / 1024} KB");
            }

            var settings = File.Exists(path) ? JsonSerializer.Deserialize<Settings>(File.ReadAllText(path), Format) : new Settings();
            if (settings is not null && settings.ProfileName.Length > MaxProfileNameLength)
            {
                settings = settings.WithNameCut(path);
            }
            return settings is null ? Ignored(path, "it holds no settings")
                : !NamesAFile(settings.DatabaseUrl) ? Ignored(path, "databaseUrl must name a file")
                : DataFiles.OwnFileNamed(settings.DatabasePath(dataFolder), dataFolder) is { } own ? RefuseOwnFile(settings, path, own)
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

    // Opened as a database, the save would be called damaged and the lock or the log written over: the rest of the file still
    // holds, so that the player stays who they are.
    private static Settings RefuseOwnFile(Settings settings, string path, string own) => settings with
    {
        DatabaseUrl = "",
        Problem = $"{path}: databaseUrl was ignored: it names {own}, one of the game's own files, and the cloud is cloud.db.",
        Trouble = SettingsTrouble.OwnFileRefused,
        RefusedOwnFile = own,
    };

    private static Settings Ignored(string path, string reason) =>
        new() { Problem = $"{path} was ignored: {reason}.", Trouble = SettingsTrouble.Ignored };

    private Settings WithNameCut(string path)
    {
        var name = ProfileName[..MaxProfileNameLength];
        return this with
        {
            // Half of a pair of surrogates is no character.
            ProfileName = char.IsHighSurrogate(name[^1]) ? name[..^1] : name,
            Problem = $"In {path}, profileName has {ProfileName.Length} characters: only the first {MaxProfileNameLength} are used.",
            Trouble = SettingsTrouble.NameCut,
        };
    }
}
