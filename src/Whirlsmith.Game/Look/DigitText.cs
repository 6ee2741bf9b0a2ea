namespace Whirlsmith.Game.Look;

/// <summary>
/// How much room a line of digits and signs takes in the game's font, known before it is laid out: enough to keep the numbers
/// that fly and rise apart from one another.
/// </summary>
public static class DigitText
{
    /// <summary>The width of a character, as a share of the font size.</summary>
    public const float Width = 0.56f;

    /// <summary>The height of a line of digits, as a share of the font size.</summary>
    public const float LineHeight = 0.76f;

    /// <summary>The size of that many characters on one line at that font size, in the font's units.</summary>
    public static Vector2 Size(int characters, float fontSize) => new(characters * Width * fontSize, LineHeight * fontSize);
}
