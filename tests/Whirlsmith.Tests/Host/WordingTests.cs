using System.Text.RegularExpressions;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Localisation;

namespace Whirlsmith.Tests.Host;

/// <summary>Texts that a player reads against the rest of the game: the controls they name, and the words they use for a thing.</summary>
public partial class WordingTests
{
    /// <summary>A tutorial line, which marks in colour the words of the controls that its finger points at.</summary>
    private sealed record Lesson(string Term, params string[] Controls);

    /// <summary>A hint that sends the player to a control by its words, unmarked.</summary>
    private sealed record Hint(string Term, params string[] Controls);

    private static readonly Lesson[] Lessons =
    [
        new("표창 제작 버튼을 눌러 표창을 제작해보세요.", "InstantiateShuriken"),
        new("표창 제작 버튼을 한번 더 눌러 표창을 제작해보세요.", "InstantiateShuriken"),
        new("전투 버튼을 누르고 스테이지를 선택하세요.", "SelectStagePopupOn"),
        // The finger moves on from the tab to the first shuriken's button, which a language may name as well.
        new("표창 강화 버튼을 누르고 기본표창을 강화하세요.", "ShurikenLevelUpUiOn", "ShurikenLevelUp:ShurikenLV0"),
    ];

    private static readonly Hint[] Hints =
    [
        new("표창이 꽉 찼습니다\n아이템을 눌러 표창 최대 개수 증가를 구매하세요", "ItemUiOn"),
        new("도감을 눌러 표창이 잠겨있는지 확인하세요", "ShurikenDogamUiOn"),
        new("저장 불러오기 설명", "SaveBtn", "LoadBtn"),
        new("한 번 이상 클리어하셔야 스킵이 가능합니다.", "OnSkipBtnClick"),
    ];

    /// <summary>
    /// One thing, one word: the word that a language chose for a thing, and the other words for it that its first texts used.
    /// Each variant is a pattern, so that a longer word that holds a shorter one ("방어전" holds "방어") can be let through.
    /// </summary>
    private sealed record Term(string Language, string Chosen, params string[] Variants);

    private static readonly Term[] Terms =
    [
        new("Korean", "방어전", "방어(?!전)", "디펜스"),
        new("Korean", "골드", "코인"),
        new("Korean", "ON", "켜기", "끄기", "(?<![가-힣])온(?![가-힣])", "오프"),
        new("Korean", "수련장", "메인"),
        new("Korean", "합성", "합치", "합쳐"),
        new("Korean", "피해", "데미지"),
        new("Korean", "체력", "HP"),
        new("Korean", "드래곤볼", "재화"),
        new("Korean", "맞히", "맞추", "맞춰"),
        new("Korean", "버전", "[Vv]er(sion)?\\b"),
        new("Japanese", "防衛戦", "防衛(?!戦)", "ディフェンス"),
        new("Japanese", "待ち時間", "クールタイム", "クール\\u200bタイム"),
        new("Japanese", "フォルダ", "フォルダー"),
        new("ChineseSimplified", "不受影响", "安然无恙"),
        new("ChineseTraditional", "不受影響", "安然無恙"),
        new("ChineseTraditional", "佔用", "占用"),
        new("ChineseTraditional", "存檔資料夾", "遊戲資料夾"),
    ];

    [Fact]
    public void A_text_that_names_a_control_uses_the_words_that_the_control_shows()
    {
        var faults = Languages.All.AsParallel().SelectMany(row =>
        {
            var texts = ContentTests.TextsIn(row.File).ToDictionary();
            var shown = ControlWords(row.Id);
            string Words(string control) => shown.TryGetValue(control, out var words) && words.Length > 0
                ? words
                : throw new InvalidOperationException($"No control {control} with words is shown to {row.File}.");

            var lessons = Lessons.SelectMany(lesson =>
            {
                var marked = Marked().Matches(texts[lesson.Term]).Select(match => Plain(match.Groups[1].Value)).ToList();
                var words = lesson.Controls.Select(Words).ToList();
                return marked.Contains(words[0]) && marked.All(words.Contains)
                    ? []
                    : new[] { $"{row.File} «{texts[lesson.Term]}» marks [{string.Join(", ", marked)}], not the controls' {string.Join(" or ", words)}" };
            });
            var hints = Hints.SelectMany(hint => hint.Controls.Select(Words)
                .Where(words => !Plain(texts[hint.Term]).Contains(words, StringComparison.CurrentCultureIgnoreCase))
                .Select(words => $"{row.File} «{texts[hint.Term]}» does not name the control {words}"));
            return lessons.Concat(hints).ToList();
        }).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_language_calls_one_thing_by_one_word()
    {
        var faults = Terms.SelectMany(term =>
        {
            // A parameter's name, {version}, is not shown.
            var texts = ContentTests.TextsIn(term.Language)
                .Select(text => KeyValuePair.Create(text.Key, Localiser.ParameterPattern.Replace(text.Value, ""))).ToList();
            var variants = new Regex(string.Join("|", term.Variants));
            return texts.Any(text => text.Value.Contains(term.Chosen, StringComparison.Ordinal))
                ? texts.Where(text => variants.IsMatch(text.Value))
                    .Select(text => $"{term.Language} says {variants.Match(text.Value).Value} for {term.Chosen} in {text.Key}: «{text.Value}»")
                : [$"{term.Language} never says {term.Chosen}"];
        }).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The words on each control that the lessons and hints name, as a player of the language sees them.</summary>
    private static Dictionary<string, string> ControlWords(SystemLanguage language)
    {
        using var game = TestGame.Settled().Speak(language).With(Keys.Discovered(0), true).Start();
        var words = new Dictionary<string, string>();
        void Read()
        {
            foreach (var button in game.Controls)
            {
                // A caption may carry a count or a chance aside, as 강화 (100%) and 표창 제작 (5 / 5) do, and a badge its count.
                var captions = game.Shown<Label>().Where(label => label.Node.IsUnder(button.Node))
                    .Select(label => Aside().Replace(Plain(label.Text), "").Trim()).Where(caption => caption.Any(char.IsLetter));
                words.TryAdd(button.Name, captions.FirstOrDefault() ?? "");
            }
        }

        Read();
        game.Tap("ShurikenLevelUpUiOn").Wait(1);
        Read();
        game.Back().Tap("CloudPopupOn").Wait(1);
        Read();
        game.Back().Tap("SelectStagePopupOn").Tap("BossBtn").Wait(1);
        Read();
        return words;
    }

    /// <summary>A text without its markup, its quotation marks and its invisible breaks.</summary>
    private static string Plain(string text) =>
        Markup().Replace(text, "").Trim('«', '»', '„', '“', '”', '「', '」', '"', '\'').Replace("\u00AD", "").Replace("\u200B", "").Trim();

    [GeneratedRegex("<color=[^>]*>(.*?)</color>")]
    private static partial Regex Marked();

    [GeneratedRegex(@"[(（][^)）]*[)）]")]
    private static partial Regex Aside();

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex Markup();
}
