/*
 * Turns tagged text into a flat list of styled characters. Read calls itself at each opening tag
 * it accepts, and all levels advance the same span by reference, so the outer one resumes where
 * the inner one stopped. Plain takes the same path and keeps only the characters.
 */
using System.Globalization;
using System.Text;

namespace Whirlsmith.Platform.Drawing;

/// <summary>A character with the size and colour that the tags around it give it. No colour means the label's own.</summary>
public readonly record struct StyledCharacter(int Code, float Size, Color? Color);

/// <summary>Reads <c>&lt;size=N&gt;</c> and <c>&lt;color=#RRGGBBAA&gt;</c>. Anything else in angle brackets is ordinary text.</summary>
public static class RichText
{
    public static void Parse(ReadOnlySpan<char> text, float fontSize, List<StyledCharacter> characters) =>
        Read(ref text, fontSize, null, characters, "");

    /// <summary>The text as it reads, without its tags.</summary>
    public static string Plain(string text)
    {
        List<StyledCharacter> characters = [];
        Parse(text, 1, characters);
        return string.Concat(characters.Select(character => new Rune(character.Code)));
    }

    private static void Read(ref ReadOnlySpan<char> text, float size, Color? color, List<StyledCharacter> characters, string closingTag)
    {
        while (!text.IsEmpty)
        {
            // Without a closing bracket IndexOf gives -1 and the tag is empty, so the '<' falls
            // through to ordinary text.
            var tag = text[0] == '<' ? text[..(text.IndexOf('>') + 1)] : [];
            if (tag is "</size>" or "</color>")
            {
                text = text[tag.Length..];
                // Only the innermost open tag can be closed. Any other closing tag is swallowed
                // and the style goes on, and a tag left open lasts to the end of the text.
                if (tag.SequenceEqual(closingTag))
                {
                    return;
                }
            }
            else if (SizeOf(tag) is { } innerSize)
            {
                text = text[tag.Length..];
                Read(ref text, innerSize, color, characters, "</size>");
            }
            else if (ColorOf(tag) is { } innerColor)
            {
                text = text[tag.Length..];
                Read(ref text, size, innerColor, characters, "</color>");
            }
            else
            {
                // An unpaired surrogate decodes to the replacement character and still consumes
                // one char, so the loop moves on.
                Rune.DecodeFromUtf16(text, out var rune, out var length);
                text = text[length..];
                if (rune.Value == '\n' || !Rune.IsControl(rune))
                {
                    characters.Add(new(rune.Value, size, color));
                }
            }
        }
    }

    /// <summary>
    /// A size that does not parse or is out of range gives null, which leaves its tag to be shown
    /// as text.
    /// </summary>
    private static float? SizeOf(ReadOnlySpan<char> tag) =>
        tag.StartsWith("<size=") && float.TryParse(tag[6..^1], CultureInfo.InvariantCulture, out var size) && size is > 0 and < 1000
            ? size
            : null;

    private static Color? ColorOf(ReadOnlySpan<char> tag)
    {
        var digits = tag.StartsWith("<color=#") ? tag[8..^1] : [];
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            return null;
        }
        // With eight digits the alpha is the lowest byte: FF000080 shifts to FF0000, red, with
        // alpha 128 / 255.
        return digits.Length == 6 ? Color.Hex(value) : Color.Hex(value >> 8).WithAlpha((value & 255) / 255f);
    }
}
