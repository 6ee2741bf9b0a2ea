/*
 * Lays out labels with SquareLetters, where a letter is as wide as its font size, so that a box of
 * columns * 40 holds that many letters of size 40 and every expected break can be counted by hand.
 * LinesOf turns a layout back into text with a bar between lines. Spaces take up width but are not
 * among the placed characters, so the expected lines have none.
 */
using Whirlsmith.Platform.Drawing;

namespace Whirlsmith.Tests.Platform.Drawing;

public class TextLayoutTests
{
    private readonly SquareLetters metrics = new();

    [Theory]
    [InlineData("ab cd ef", 5, "abcd|ef")]
    [InlineData("ab\ncd", 9, "ab|cd")]
    [InlineData("auto-merge", 6, "auto-|merge")]
    [InlineData("ab 12-> 34", 6, "ab|12->|34")]                       // an arrow stays whole
    [InlineData("ab\u00adcdef", 4, "ab-|cdef")]
    [InlineData("ab\u00adcd", 4, "abcd")]
    [InlineData("ab cd !", 5, "ab|cd!")]
    [InlineData("표창 합치기", 5, "표창|합치기")]
    [InlineData("手裏剣を投げる", 4, "手裏剣を|投げる")]
    [InlineData("分裂スライムを倒す", 7, "分裂スライムを|倒す")]          // Japanese keeps compounds and their particles
    [InlineData("9つのエリアでモンスターを倒し", 8, "9つのエリアで|モンスターを倒し")]
    [InlineData("ドラゴン（5/5）", 5, "ドラゴン|（5/5）")]                 // and opens a bracket on a line of its own
    [InlineData("飞镖飞镖。「下」", 4, "飞镖|飞镖。|「下」")]
    [InlineData("金币x100个", 5, "金币|x100个")]
    [InlineData("击败可得红宝石", 3, "击败|可得|红宝石")]                 // Chinese words come from the dictionary
    [InlineData("得不到任何奖励", 4, "得不到|任何奖励")]
    [InlineData("点击打开云端", 3, "点击|打开|云端")]                   // Simplified words that ICU's dictionary lacks
    [InlineData("你的進度安然無恙。", 6, "你的進度|安然無恙。")]
    [InlineData("攻打第10关", 4, "攻打|第10关")]                         // and a numbered word its number
    [InlineData("データを読み込めません。", 8, "データを|読み込めません。")]  // and so do Japanese words
    [InlineData("報酬を受け取ろう", 5, "報酬を|受け取ろう")]
    [InlineData("Roboter Mk II", 11, "Roboter|MkII")]                  // a name keeps its number
    [InlineData("Ур. 5 и Lv 12", 7, "Ур.5и|Lv12")]
    [InlineData("Can I go", 4, "Can|Igo")]
    [InlineData("Jungle 1", 6, "Jungle|1")]                            // unless the line has no room for both
    [InlineData("击败吸血蛇", 3, "击败|吸血蛇", "吸血蛇")]                   // and a name stays whole
    [InlineData("Fire Star", 5, "Fire|Star", "Fire")]                    // words with spaces need no list
    public void Lines_break_where_the_language_allows(string text, int columns, string lines, string names = "")
    {
        // A scale of 1 is part of the check: the text has to fit by its breaks alone, not by
        // shrinking. The soft hyphen shows as a hyphen only where a line breaks at it.
        var layout = new Label(text, new(columns * 40, 500), 40).LayOut(metrics, new(names.Split(' ')));
        Assert.Equal((lines, 1f), (LinesOf(layout), layout.Scale));
    }

    // A count breaks its lines where its widest form does, so that they stay put as its number changes.
    [Theory]
    [InlineData("Up (2%)", "Up (100%)", 8, "Up|(2%)")]
    [InlineData("Up (100%)", "Up (100%)", 8, "Up|(100%)")]
    [InlineData("Up (2%)", "Up (10%)", 8, "Up(2%)")]
    [InlineData("Up (2%)", "Up", 8, "Up(2%)")]
    public void A_text_wraps_as_its_widest_form_would(string text, string widest, int columns, string lines)
    {
        // With its space, Up (100%) is 9 letters and breaks in 8 columns, so Up (2%) must break
        // too although its 7 would fit. Up (10%) is exactly 8 and stays on one line.
        var layout = new Label(text, new(columns * 40, 500), 40) { Widest = widest }.LayOut(metrics);
        Assert.Equal((lines, 1f), (LinesOf(layout), layout.Scale));
    }

    [Fact]
    public void A_word_that_must_stay_whole_makes_the_text_smaller_rather_than_break()
    {
        var layout = new Label("琥珀の蜂の巣", new(5 * 40, 500), 40).LayOut(metrics, new(["琥珀の蜂の巣"]));
        Assert.Equal("琥珀の蜂の巣", LinesOf(layout));
        // Six letters in five columns fit at 5/6 at most; the lower bound leaves room for
        // shrinking in steps.
        Assert.InRange(layout.Scale, 0.79f, 5 / 6f);
    }

    [Theory]
    [InlineData("abcde", 40, 160, 500, "abcde", true)]      // smaller, although there is room for a second line
    [InlineData("ab cd", 40, 150, 40, "abcd", true)]
    [InlineData("abcde", 40, 120, 40, "abcde", true)]       // exactly 60 %
    [InlineData("abcde", 40, 115, 40, "abcde", false)]
    [InlineData("abcde", 24, 85, 24, "abcde", false)]       // 70 %, but under 18 pixels
    [InlineData("abcdefgh", 40, 100, 500, "abcd|efgh", false)]
    public void Text_shrinks_into_its_box_and_says_when_that_is_too_small(
        string text, float fontSize, float width, float height, string lines, bool fits)
    {
        // Five letters of 40 need 200, so a width of 120 is exactly 60 % and 115 falls below it.
        // At size 24 a width of 85 gives about 17 pixels, under the 18. Eight letters in 100 would
        // need half the size, so the word is broken in two instead, and that counts as not
        // fitting.
        var layout = new Label(text, new(width, height), fontSize).LayOut(metrics);
        Assert.Equal((lines, fits), (LinesOf(layout), layout.Fits));
        // The pen is at a letter's left edge and a letter is c.Size wide, so this keeps both its
        // edges inside the box.
        Assert.All(layout.Characters.ToArray(), c => Assert.InRange(c.Pen.X, -width / 2 - 0.1f, width / 2 - c.Size + 0.1f));
    }

    [Theory]
    [InlineData("abcdefgh", "abcd\u2026")]
    [InlineData("abc defgh", "abc\u2026")]
    [InlineData("abcde", "abcde")]
    public void A_cut_text_ends_in_an_ellipsis_where_its_line_is_full(string text, string shown)
    {
        // The ellipsis takes one of the five columns, leaving four for letters; a text of exactly
        // five needs no cut.
        var layout = new Label(text, new(5 * 40, 200), 40) { IsCut = true }.LayOut(metrics);
        Assert.Equal((shown, 1f), (LinesOf(layout), layout.Scale));
    }

    [Theory]
    [InlineData(Align.Left, -100)]
    [InlineData(Align.Centre, -40)]
    [InlineData(Align.Right, 20)]
    public void Lines_are_aligned_without_their_trailing_space_and_centred_in_height(Align align, float firstX)
    {
        var placed = new Label("ab cdef", new(200, 300), 40) { Align = align }.LayOut(metrics).Characters;
        // The box holds five letters, so the text breaks after ab. That line is 80 wide without
        // its space: it starts at -100 on the left, -40 centred, and 100 - 80 = 20 on the right.
        Assert.Equal(firstX, placed[0].Pen.X);
        Assert.Equal(46, placed[0].Pen.Y - placed[2].Pen.Y, 0.01);
        // The space is not placed, so index 2 is the c that opens the second line. Halfway between
        // 0.7 of the size above the first pen and the last pen must lie the middle of the box.
        Assert.Equal(0, (placed[0].Pen.Y + 0.7 * 40 + placed[2].Pen.Y) / 2, 1.0);
    }

    [Fact]
    public void Tags_nest_and_other_brackets_are_text()
    {
        var text = "a<size=20>b<color=#FF000080>c</color>d</size>e</size><x><size=>";
        var layout = new Label(text, new(2000, 100), 40).LayOut(metrics);
        // Only the five letters have sizes and colours to check; the unknown tag and the size
        // without a number follow them as plain text.
        var placed = layout.Characters[..5].ToArray();
        Assert.Equal("abcde<x><size=>", LinesOf(layout));
        Assert.Equal([40, 20, 20, 20, 40], placed.Select(c => c.Size));
        Assert.Equal([null, null, new Color(1, 0, 0, 128 / 255f), null, null], placed.Select(c => c.Color));
    }

    [Fact]
    public void A_label_is_measured_again_only_when_it_changes()
    {
        var label = new Label("ab", new(200, 50), 40);
        label.LayOut(metrics);
        metrics.Calls = 0;
        label.LayOut(metrics);
        Assert.Equal(0, metrics.Calls);

        label.Text = "cd";
        Assert.Equal("cd", LinesOf(label.LayOut(metrics)));
        // Two letters of 40 need 80, and the height has no room for a second line, so a width of
        // 60 must shrink them.
        label.Size = new(60, 50);
        Assert.True(label.LayOut(metrics).Scale < 1);
    }

    [Fact]
    public void A_reserved_label_lays_out_its_first_text_of_that_length_without_garbage()
    {
        const string text = " <size=36>Critical</size>\n9,223,372,036,854,775,807";
        // Another label lays out the same text first, so that what is allocated only once, on
        // first use, does not count against the reserved one.
        new Label(text, new(2000, 300), 44).LayOut(metrics);
        var label = new Label("", new(2000, 300), 44).Reserve(text.Length);
        label.LayOut(metrics);

        label.Text = text;
        // The text is set before the count starts and LinesOf, which allocates, runs after it
        // ends, so only the layout is measured. The count is of this thread alone, so tests
        // running beside it do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.LayOut(metrics);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(" Critical|9,223,372,036,854,775,807".Replace(" ", ""), LinesOf(label.LayOut(metrics)));
    }

    /// <summary>
    /// Characters belong to one line when their pens have exactly the same height. GroupBy keeps
    /// the groups in the order they first appear, so the lines come out as they were placed.
    /// </summary>
    private static string LinesOf(TextLayout layout) => string.Join('|', layout.Characters.ToArray()
        .GroupBy(c => c.Pen.Y, (_, line) => string.Concat(line.Select(c => char.ConvertFromUtf32(c.Code)))));

    private sealed class SquareLetters : ITextMetrics
    {
        public int Calls { get; set; }

        /// <summary>
        /// The advance is in units of the font size. Counting the calls shows whether a layout
        /// measured its text again or reused the last result.
        /// </summary>
        public float Advance(int code)
        {
            Calls++;
            return 1;
        }
    }
}
