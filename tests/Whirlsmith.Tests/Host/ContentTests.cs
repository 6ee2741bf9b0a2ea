/*
 * Checks the game's content folder as it is delivered: the texts of every language against each
 * other and against the fonts, and the pictures by rasterising them or by starting a scene that
 * foresees them. The text tests all read through TextsIn, which yields raw pairs of term and text,
 * and tell a language's own forms from general terms by the mark in the key. One ArtLibrary per
 * test instance supplies fonts and pictures.
 */
using System.Text.Json;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Localisation;
using Whirlsmith.Vectors;

namespace Whirlsmith.Tests.Host;

public class ContentTests
{
    /// <summary>
    /// Added to the texts of each language below, so the English fonts, for one, need 한 and Р as
    /// well.
    /// </summary>
    private const string ShownInEveryLanguage = "0123456789,.:/%+-∞×→← 한국어 日本語 繁體中文 简体中文 Türkçe Français Español Русский";

    private readonly ArtLibrary art = new(GameSetup.DefaultContentFolder, new FaultLog());

    [Fact]
    public void Every_language_has_the_same_terms_with_the_same_parameters()
    {
        // One string per term: its key, then its parameters in sorted order, so a translation may
        // move a parameter but not drop, add or repeat one. An empty text is left out and thus
        // counts as lacking wherever another language has that term filled.
        static HashSet<string> Outline(string language) =>
        [
            .. TextsIn(language).Where(text => text.Value.Length > 0 && !IsOwnForm(text.Key)).Select(text =>
                $"{text.Key} {string.Concat(Localiser.ParameterPattern.Matches(text.Value).Select(match => match.Value).Order())}"),
        ];

        var outlines = Languages.All.Select(row => row.File).ToDictionary(language => language, Outline);
        // The union serves as the measure, so no language is the reference: if one has an extra
        // parameter in a term, it is reported as lacking the others' outline, and they as lacking
        // its own.
        var all = outlines.Values.SelectMany(terms => terms).ToHashSet();
        Assert.Empty(outlines.SelectMany(own => all.Except(own.Value).Select(term => $"{own.Key} lacks {term}")));
    }

    [Fact]
    public void A_languages_own_form_of_a_text_for_a_name_holds_that_name()
    {
        static string Spaced(string text) => text.Replace('\u00A0', ' ');

        // A form under a misspelt term, or one copied from another name's, would be shown for the wrong thing or never.
        var faults = Languages.All.SelectMany(row =>
        {
            // ToDictionary throws on a repeated key, so a term that stands in two files of one
            // language fails here too.
            var texts = TextsIn(row.File).ToDictionary();
            return texts.Where(own => IsOwnForm(own.Key)).Where(own =>
            {
                // Before the mark stands the term of the general text, after it the term of the
                // name that is filled in.
                var (term, name) = (own.Key.Split(Localiser.OwnFormMark)[0], own.Key.Split(Localiser.OwnFormMark)[1]);
                // To pass, the general text must take {name}, the name must have a text, and the
                // own form must hold that text and no parameter, with no-break spaces counting as
                // plain ones.
                return !(texts.TryGetValue(term, out var general) && general.Contains("{name}", StringComparison.Ordinal)
                    && texts.TryGetValue(name, out var written) && !own.Value.Contains('{')
                    && Spaced(own.Value).Contains(Spaced(written), StringComparison.Ordinal));
            }).Select(own => $"{row.File} {own.Key}");
        });
        Assert.Empty(faults);
    }

    [Fact]
    public void The_fonts_have_every_character_of_every_text()
    {
        var missing =
            from language in Languages.All.Select(row => row.File)
            let texts = TextsIn(language).Select(text => text.Value).Append(ShownInEveryLanguage)
            from character in texts.SelectMany(text => text.EnumerateRunes()).Distinct()
            where !char.IsWhiteSpace((char)character.Value) && character.Value != '\u200b' && !art.Fonts(language).Has(character.Value)
            select $"{character} in {language}";

        // Guards the check below, which would pass for nothing if Has said yes to every character.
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
            // Fails for a name that finds no picture as well as for a bitmap of zero bytes only.
            return bitmap is null || !bitmap.GetPixelSpan().ContainsAnyExcept((byte)0);
        }).ToList());
    }

    [Fact]
    public void A_picture_let_go_paints_the_same_when_it_is_wanted_again()
    {
        var artwork = art.Pictures.Find(Art.Monster(3))!;
        using var first = artwork.Rasterise(40, 40);
        artwork.Release();
        // Releasing what is already released must do no harm.
        artwork.Release();
        using var again = artwork.Rasterise(40, 40);
        artwork.Release();
        // The picture came back through Rasterise alone before; this time Prepare brings it back
        // first, and the pixels must still match.
        artwork.Prepare();
        using var prepared = artwork.Rasterise(40, 40);
        Assert.True(first.GetPixelSpan().SequenceEqual(again.GetPixelSpan()) && first.GetPixelSpan().SequenceEqual(prepared.GetPixelSpan()));
    }

    public static TheoryData<string, string> Foreseen => new()
    {
        { SceneNames.Main, Art.Shuriken(47) },
        { SceneNames.Battle, Art.Monster(70) },
        { BossTable.Get(BossId.Dino).Scene, "bosses/dino-baby-hurt" },
        { BossTable.Get(BossId.Dino).Scene, FightPictures.Beam },
    };

    // A name that has no file is parsed ahead for nothing, and the picture that it meant is parsed in play after all.
    [Theory]
    [MemberData(nameof(Foreseen))]
    public void What_a_scene_foresees_is_there_to_be_parsed(string scene, string picture)
    {
        // The cases share this saved state, so a picture added to Foreseen must be one that its
        // scene foresees from it.
        using var game = new GameDriver().With(Saves.Max).With(Keys.Stage, 697).Start(scene);
        var names = art.Pictures.NamesIn("").ToHashSet();
        // Also proves that the list is not empty, for Assert.All passes on an empty one.
        Assert.Contains(picture, game.Engine.Foresight.Pictures);
        Assert.All(game.Engine.Foresight.Pictures, name => Assert.Contains(name, names));
    }

    private static bool IsOwnForm(string term) => term.Contains(Localiser.OwnFormMark);

    /// <summary>
    /// Gathers the language's files from all subfolders without merging them, and reads them anew
    /// at each enumeration.
    /// </summary>
    internal static IEnumerable<KeyValuePair<string, string>> TextsIn(string language) => Directory
        .EnumerateFiles(Path.Combine(GameSetup.DefaultContentFolder, "text"), $"{language}.json", SearchOption.AllDirectories)
        .SelectMany(path => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!);
}
