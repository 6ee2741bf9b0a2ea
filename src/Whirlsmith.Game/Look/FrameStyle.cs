namespace Whirlsmith.Game.Look;

/// <summary>A picture that stretches to any box at least twice its border wide and high.</summary>
public sealed record FrameStyle(string Picture, float Border)
{
    /// <summary>Paper in a wooden rim.</summary>
    public static readonly FrameStyle Card = new("ui/card", 64);

    /// <summary>A light slip of paper, for the rows of a list.</summary>
    public static readonly FrameStyle Row = new("ui/row", 34);

    /// <summary>Raised and outlined, to be tinted.</summary>
    public static readonly FrameStyle Button = new("ui/button", 38);

    /// <summary>Flat and outlined, to be tinted.</summary>
    public static readonly FrameStyle Plate = new("ui/plate", 24);

    /// <summary>Flat without an outline, to be tinted.</summary>
    public static readonly FrameStyle Round = new("ui/round", 24);

    /// <summary>Like <see cref="Round"/>, for thin bars.</summary>
    public static readonly FrameStyle Slim = new("ui/slim", 6);

    public static readonly FrameStyle Ribbon = new("ui/ribbon", 55);

    public Sprite Sprite(Vector2 size, Color color) => new(Picture, size) { Border = Border, Color = color };
}
