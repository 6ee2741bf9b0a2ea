namespace Whirlsmith.Game.Look;

/// <summary>The game's colours.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex(0x231a2e);
    public static readonly Color Night = Color.Hex(0x35294a);
    public static readonly Color Wood = Color.Hex(0x8a5a3c);
    public static readonly Color Paper = Color.Hex(0xfbeed3);
    public static readonly Color Go = Color.Hex(0x58c15a);
    public static readonly Color Gold = Color.Hex(0xffc53d);
    public static readonly Color Ruby = Color.Hex(0xf0476b);
    public static readonly Color Piece = Color.Hex(0x5cc8ff);
    public static readonly Color Dragon = Color.Hex(0xff8a2a);

    /// <summary>Secondary buttons and tabs that are not chosen.</summary>
    public static readonly Color Dusk = Color.Hex(0x6c5a94);

    public static readonly Color Disabled = Color.Hex(0xa39eab);

    /// <summary>A sunken area on paper, such as the ground of an icon.</summary>
    public static readonly Color Sand = Color.Hex(0xefdcb6);

    /// <summary>Tints a slip of paper that has something to offer.</summary>
    public static readonly Color Highlight = Color.Hex(0xffe9a0);

    /// <summary>Text on paper: less important, good news, a warning.</summary>
    public static readonly Color Note = Color.Hex(0x7a5a44), Gain = Color.Hex(0x2b8a3a), Loss = Color.Hex(0xc92f52);

    public static readonly Color Dim = Ink.WithAlpha(0.62f);

    /// <summary>The tint that leaves only the shape of something undiscovered.</summary>
    public static readonly Color Silhouette = Color.Black.WithAlpha(0.3f);

    public static Color Of(Currency currency) => Currencies.Of(currency).Colour;
}
