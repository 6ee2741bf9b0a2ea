using System.Globalization;

namespace Whirlsmith.Game.State;

/// <summary>How a language writes the marks that the game puts between its words and numbers.</summary>
/// <param name="Colon">Between a label and its value.</param>
/// <param name="Percent">A percentage: {0} is the number, without its sign, which goes in front of the whole.</param>
/// <param name="Times">A multiple, as of a reward: {0} is the number.</param>
/// <param name="Count">A count of things in the upgrade shop: {0} is the number.</param>
/// <param name="LevelJoint">Between the level word and its number; null where each screen keeps the joint that it gives.</param>
/// <param name="AfterLevel">Between a numbered level and what it is, as a boss in a list of levels.</param>
/// <param name="GroupsEveryNumber">Whether the numbers that some screens write in plain digits are grouped like their neighbours.</param>
public sealed record Marks(string Colon, string Percent, string Times, string Count, string? LevelJoint, string AfterLevel, bool GroupsEveryNumber)
{
    /// <summary>The marks that scripts read in English and Korean, as the screens have always joined them.</summary>
    public static readonly Marks Composed = new(" : ", "{0}%", "X {0}", "X{0}", null, ". ", false);

    /// <summary>Where the language writes a colon straight after the word, the times sign for a multiple, an arrow and a dash.</summary>
    public static readonly Marks Own = new(": ", "{0}%", "×{0}", "×{0}", "\u00A0", " – ", true) { Arrow = " → ", RangeJoint = "–", OutOfJoint = "/" };

    /// <summary>Chinese and Japanese, whose colon is a full-width character with its own room after it, and who write "Lv.5".</summary>
    public static readonly Marks FullWidth = Own with { Colon = "：", LevelJoint = "", AfterLevel = "　", SentenceGap = "", RangeJoint = "～", Bracket = "（{0}）" };

    /// <summary>Between two sentences told as one message: Chinese and Japanese end a sentence with a mark that holds its own room.</summary>
    public string SentenceGap { get; init; } = " ";

    /// <summary>Between a value now and the value next; null where each screen keeps the arrow that it gives.</summary>
    public string? Arrow { get; init; }

    /// <summary>Between the first and the last number of a range; null where each screen keeps the joint that it gives.</summary>
    public string? RangeJoint { get; init; }

    /// <summary>Between a count and the total that it counts towards; null where each screen keeps the joint that it gives.</summary>
    public string? OutOfJoint { get; init; }

    /// <summary>What is said aside, after a text: {0} is what the brackets hold, with the room before them.</summary>
    public string Bracket { get; init; } = " ({0})";

    /// <summary>The sign between the factors of a product, as in "17 × 2".</summary>
    public string TimesSign => Multiple("").Trim();

    /// <summary>A number that English and Korean write in plain digits beside grouped ones.</summary>
    public string Plain(long number, CultureInfo culture) =>
        GroupsEveryNumber ? number.ToString("n0", culture) : number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A number with as many decimals as it needs, grouped where <see cref="Plain(long, CultureInfo)"/> groups.</summary>
    public string Plain(float number, CultureInfo culture)
    {
        var plain = number.ToString(culture);
        var point = plain.IndexOf(culture.NumberFormat.NumberDecimalSeparator, StringComparison.Ordinal);
        var decimals = point < 0 ? 0 : plain.Length - point - culture.NumberFormat.NumberDecimalSeparator.Length;
        return GroupsEveryNumber && Math.Abs(number) >= 1000 && !plain.Contains('E') ? number.ToString("N" + decimals, culture) : plain;
    }

    public string Labelled(string label, string value) => label + Colon + value;

    public string Sentences(string first, string second) => first + SentenceGap + second;

    public string Percentage(string number) => number.Length > 0 && number[0] is '+' or '-' or '−'
        ? number[0] + string.Format(CultureInfo.InvariantCulture, Percent, number[1..])
        : string.Format(CultureInfo.InvariantCulture, Percent, number);

    /// <param name="text">What the aside is said after; where it is empty, the brackets stand alone.</param>
    public string Aside(string text, string inner) =>
        text + (text.Length == 0 ? Bracket.TrimStart() : Bracket).Replace("{0}", inner, StringComparison.Ordinal);

    public string Multiple(string number) => string.Format(CultureInfo.InvariantCulture, Times, number);

    public string Counted(string number) => string.Format(CultureInfo.InvariantCulture, Count, number);

    /// <param name="joint">The arrow that the screen gives where the language keeps it.</param>
    public string Change(string now, string next, string joint) => now + (Arrow ?? joint) + next;

    /// <param name="joint">What the screen puts between the two numbers where the language keeps it.</param>
    public string Range(long first, long last, string joint) =>
        first.ToString(CultureInfo.InvariantCulture) + (RangeJoint ?? joint) + last.ToString(CultureInfo.InvariantCulture);

    /// <param name="joint">What the screen puts between the count and the total where the language keeps it.</param>
    public string OutOf(string count, string total, string joint) => count + (OutOfJoint ?? joint) + total;

    /// <summary>A count out of a total in plain digits, grouped where <see cref="Plain(long, CultureInfo)"/> groups.</summary>
    public string OutOf(long count, long total, string joint, CultureInfo culture) => OutOf(Plain(count, culture), Plain(total, culture), joint);

    /// <param name="word">The level word of the language.</param>
    /// <param name="joint">What the screen puts between the word and the number where the language keeps it.</param>
    public string Level(string word, long level, string joint) => word + (LevelJoint ?? joint) + level.ToString(CultureInfo.InvariantCulture);
}
