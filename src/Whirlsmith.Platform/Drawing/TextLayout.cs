using System.Runtime.InteropServices;

namespace Whirlsmith.Platform.Drawing;

/// <summary>What laying out a text needs to know of the fonts.</summary>
public interface ITextMetrics
{
    /// <summary>How far a character moves the pen, as a share of the font size.</summary>
    float Advance(int code);
}

/// <summary>A character with the left end of its baseline, from the middle of the label's box, y up.</summary>
public readonly record struct PlacedCharacter(int Code, Vector2 Pen, float Size, Color? Color);

/// <summary>A label's text wrapped, shrunk and placed in its box. It is worked out again only when the label has changed.</summary>
public sealed class TextLayout
{
    public const float LineHeight = 1.15f;

    private const float SmallestShare = 0.6f;
    private const float SmallestSize = 18;
    private const float ShrinkStep = 0.96f;
    private const float VanishingScale = 0.05f;

    /// <summary>How far the baseline lies below the middle of a line: half the height of a capital.</summary>
    private const float BaselineDrop = 0.36f;

    private readonly List<StyledCharacter> characters;
    private readonly List<Line> lines;
    private readonly List<PlacedCharacter> placed;
    private bool[] joined;
    private bool[] numbered;
    private char[] plain;
    private bool keepsPhrases;

    // How much narrower than its box the text wraps, for the width that its widest form has over it.
    private float reserve;
    private const char Ellipsis = '\u2026';

    private (ITextMetrics Metrics, WholeWords Words, float Largest, string Text, string? Widest, Vector2 Box, float FontSize, Align Align, bool IsCut)
        source;

    /// <param name="characters">How many it holds before it has to grow.</param>
    public TextLayout(int characters = 0)
    {
        (this.characters, placed) = (new(characters), new(characters));
        (joined, numbered, plain) = (new bool[characters], new bool[characters], new char[characters]);
        lines = new(characters == 0 ? 0 : 4);
    }

    /// <summary>Everything but the spaces, in reading order.</summary>
    public ReadOnlySpan<PlacedCharacter> Characters => CollectionsMarshal.AsSpan(placed);

    /// <summary>Where each line but the first begins, as an index into the text without its tags.</summary>
    public IEnumerable<int> LineStarts => lines.Skip(1).Select(line => line.Start);

    /// <summary>The share of its font size at which the text is shown.</summary>
    public float Scale { get; private set; }

    /// <summary>False if the text had to become too small to read, or to be broken inside a word.</summary>
    public bool Fits { get; private set; }

    /// <summary>Counts the times that it was worked out again, so that a copy of what it showed can tell that it is out of date.</summary>
    public int Revision { get; private set; }

    /// <param name="largest">The share of its size above which the text is not shown, as when it keeps to its neighbours.</param>
    internal void Update(Label label, ITextMetrics metrics, WholeWords words, float largest)
    {
        var wanted = (metrics, words, largest, label.Text, label.Widest, label.Size, label.FontSize, label.Align, label.IsCut);
        if (wanted != source)
        {
            source = wanted;
            Revision++;
            characters.Clear();
            RichText.Parse(label.Text, label.FontSize, characters);
            if (label.IsCut)
            {
                Cut();
            }
            reserve = label.Widest is { } widest ? Math.Max(0, WidthOf(widest) - WidthOf(0, characters.Count)) : 0;
            Join();
            Shrink();
            Place();
        }
    }

    private void Cut()
    {
        var width = WidthOf(0, characters.Count);
        if (width <= source.Box.X || characters.Count == 0)
        {
            return;
        }
        var (size, color) = (characters[^1].Size, characters[^1].Color);
        var ellipsis = source.Metrics.Advance(Ellipsis) * size;
        while (characters.Count > 0 && (width + ellipsis > source.Box.X || LineBreaks.IsSpace(characters[^1].Code)))
        {
            width -= Advance(characters.Count - 1);
            characters.RemoveAt(characters.Count - 1);
        }
        characters.Add(new(Ellipsis, size, color));
    }

    private void Join()
    {
        if (joined.Length < characters.Count)
        {
            (joined, numbered, plain) = (new bool[characters.Count], new bool[characters.Count], new char[characters.Count]);
        }
        Array.Clear(joined);
        Array.Clear(numbered);
        keepsPhrases = false;
        for (var i = 0; i < characters.Count; i++)
        {
            var code = characters[i].Code;
            plain[i] = code <= char.MaxValue ? (char)code : '\ufffd';
            keepsPhrases |= EastAsianLetters.IsKana(code);
        }
        var text = plain.AsSpan(0, characters.Count);
        WordBreaks.Join(text, joined);
        WordBreaks.JoinNumbers(text, numbered);
        source.Words.Join(text, joined);
    }

    // A name lets go of its number before the text gets smaller, and a word breaks only when nothing else helps.
    private void Shrink()
    {
        Scale = source.Largest;
        Fits = TryWrap(mayBreakWords: false, keepsNumbers: true) || TryWrap(mayBreakWords: false, keepsNumbers: false)
            || ShrinksWhole(keepsNumbers: true) || ShrinksWhole(keepsNumbers: false);
        while (!Fits && !TryWrap(mayBreakWords: true) && Scale > VanishingScale)
        {
            Scale *= ShrinkStep;
        }
    }

    private bool ShrinksWhole(bool keepsNumbers)
    {
        var smallest = MathF.Min(Math.Clamp(SmallestSize / source.FontSize, SmallestShare, 1), source.Largest);
        for (Scale = source.Largest; !TryWrap(mayBreakWords: false, keepsNumbers); Scale = MathF.Max(smallest, Scale * ShrinkStep))
        {
            if (Scale <= smallest)
            {
                return false;
            }
        }
        return true;
    }

    private bool TryWrap(bool mayBreakWords, bool keepsNumbers = false)
    {
        var room = source.Box / Scale + new Vector2(0.01f - reserve, 0.01f);
        var (height, isWhole) = (0f, true);
        lines.Clear();
        for (var start = 0; start < characters.Count;)
        {
            var end = EndOfLine(start, room.X, keepsNumbers, ref isWhole);
            var line = Measure(start, end);
            lines.Add(line);
            height += line.Size * LineHeight;
            start = end;
        }

        // The leading above the first line and below the last may hang out of the box.
        var overhang = lines.Count == 0 ? 0 : (lines[0].Size + lines[^1].Size) * (LineHeight - 1) / 2;
        return height - overhang <= room.Y && (isWhole || mayBreakWords);
    }

    private int EndOfLine(int start, float room, bool keepsNumbers, ref bool isWhole)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < characters.Count; i++)
        {
            var code = characters[i].Code;
            if (code == '\n')
            {
                return i + 1;
            }
            if (i > start && !joined[i] && !(keepsNumbers && numbered[i]) && LineBreaks.IsAllowed(characters[i - 1].Code, code, keepsPhrases)
                && (!EndsHyphenated(i) || width + HyphenAdvance(i) <= room))
            {
                lastBreak = i;
            }
            width += Advance(i);
            if (width > room && !LineBreaks.IsSpace(code))
            {
                isWhole &= lastBreak > start;
                return lastBreak > start ? lastBreak : Math.Max(i, start + 1);
            }
        }
        return characters.Count;
    }

    private Line Measure(int start, int end)
    {
        while (end > start && (characters[end - 1].Code == '\n' || LineBreaks.IsSpace(characters[end - 1].Code)))
        {
            end--;
        }
        var (width, size) = (0f, characters[start].Size);
        for (var i = start; i < end; i++)
        {
            width += Advance(i);
            size = MathF.Max(size, characters[i].Size);
        }
        if (EndsHyphenated(end))
        {
            width += HyphenAdvance(end);
        }
        return new(start, end, width, size);
    }

    private void Place()
    {
        placed.Clear();
        var top = 0f;
        foreach (var line in lines)
        {
            top += line.Size * Scale * LineHeight / 2;
        }
        foreach (var line in lines)
        {
            var x = source.Align switch
            {
                Align.Left => -source.Box.X / 2,
                Align.Right => source.Box.X / 2 - line.Width * Scale,
                _ => -line.Width * Scale / 2,
            };
            var baseline = top - line.Size * Scale * (LineHeight / 2 + BaselineDrop);
            for (var i = line.Start; i < line.End; i++)
            {
                var (code, size, color) = characters[i];
                if (code == LineBreaks.SoftHyphen)
                {
                    if (i == line.End - 1 && EndsHyphenated(line.End))
                    {
                        placed.Add(new('-', new(x, baseline), size * Scale, color));
                    }
                }
                else if (!LineBreaks.IsSpace(code) && !IsFixedSpace(code))
                {
                    placed.Add(new(code, new(x, baseline), size * Scale, color));
                }
                x += Advance(i) * Scale;
            }
            top -= line.Size * Scale * LineHeight;
        }
    }

    // Some cultures group digits with these, and not every font has them.
    private static bool IsFixedSpace(int code) => code is '\u00a0' or '\u2009' or '\u202f';

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += Advance(i);
        }
        return width;
    }

    // Rare enough, and only when the text changes, to be parsed after the text itself.
    private float WidthOf(string text)
    {
        var count = characters.Count;
        RichText.Parse(text, source.FontSize, characters);
        var width = WidthOf(count, characters.Count);
        characters.RemoveRange(count, characters.Count - count);
        return width;
    }

    private float HyphenAdvance(int end) => source.Metrics.Advance('-') * characters[end - 1].Size;

    private bool EndsHyphenated(int end) => end > 0 && end < characters.Count && characters[end - 1].Code == LineBreaks.SoftHyphen;

    private float Advance(int index) => characters[index] switch
    {
        { Code: '\u200b' or LineBreaks.SoftHyphen } => 0,
        var (code, size, _) => source.Metrics.Advance(IsFixedSpace(code) ? ' ' : code) * size,
    };

    private readonly record struct Line(int Start, int End, float Width, float Size);
}
