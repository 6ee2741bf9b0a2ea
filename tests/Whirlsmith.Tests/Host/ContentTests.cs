using System.Text.Json;
using Whirlsmith.Game.State;
using Whirlsmith.Vectors;

namespace Whirlsmith.Tests.Host;

public class ContentTests
{
    private const string ShownInEveryLanguage = "0123456789,.:/%+-∞×→← 한국어 日本語 繁體中文 简体中文 Türkçe Français Español Русский";

    private readonly ArtLibrary art = new(GameSetup.DefaultContentFolder, new FaultLog());

    [Fact]
    public void The_fonts_have_every_character_of_every_text()
    {
        var missing =
            from language in Enum.GetNames<SystemLanguage>()
            from character in TextsIn(language).Append(ShownInEveryLanguage).SelectMany(text => text.EnumerateRunes()).Distinct()
            where !char.IsWhiteSpace((char)character.Value) && character.Value != '\u200b' && !art.Fonts(language).Has(character.Value)
            select $"{character} in {language}";

        Assert.False(art.Fonts("English").Has(0x1f600));
        Assert.True(!missing.Any(), $"Run tools/cut-fonts.sh: the fonts lack {string.Join(", ", missing)}.");
    }

    [Fact]
    public void Every_picture_paints_something()
    {
        var names = art.Pictures.NamesIn("").ToList();
        Assert.Contains(ArtLibrary.IconPicture, names);
        Assert.Empty(names.AsParallel().Where(name =>
        {
            using var bitmap = art.Pictures.Find(name)?.Rasterise(32, 32);
            return bitmap is null || !bitmap.GetPixelSpan().ContainsAnyExcept((byte)0);
        }).ToList());
    }

    private static IEnumerable<string> TextsIn(string language) => Directory
        .EnumerateFiles(Path.Combine(GameSetup.DefaultContentFolder, "text"), $"{language}.json", SearchOption.AllDirectories)
        .SelectMany(path => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!.Values);
}
