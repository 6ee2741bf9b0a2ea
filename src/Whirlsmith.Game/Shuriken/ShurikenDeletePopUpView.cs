/*
 * Lays out the auto-delete popup and shows whatever bound and switch it is given, storing neither.
 * The constructor builds two cards through RangeEnd, a fixed lower end and an upper end whose
 * picture and name are kept for Show, then the row with the arrows and the switch buttons. The
 * popup component attaches the clicks and calls Show after each change, so the view never reads a
 * setting itself.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>The auto-delete popup: the two ends of the range, the arrows that move its top, and the switch.</summary>
internal sealed class ShurikenDeletePopUpView
{
    public const float Width = 880, Height = 1000;

    private readonly Sprite deleteShurikenImage;
    private readonly Label deleteShurikenNameText;
    private readonly Label deleteIdText;
    private readonly Label deleteDescText;

    public ShurikenDeletePopUpView(Node body)
    {
        body.Label(body.Translate(FieldTerms.AutoDeleteHelp), 0, 420, Width - 30, 140, 32).Tinted(Theme.Note);
        // The returned picture and label are dropped, because the lower end stays at type 0.
        RangeEnd(body, -250);
        body.Picture("icons/arrow-right", 0, 180, 90).Tinted(Theme.Wood);
        (deleteShurikenImage, deleteShurikenNameText) = RangeEnd(body, 250);

        var row = body.Frame(FrameStyle.Row, 0, -80, Width, 150).Node;
        deleteDescText = row.Label("", -200, 4, 410, 110, 40).Left();
        DownBtn = row.IconButton("icons/minus", "", 90, 4, 110);
        deleteIdText = row.Label("", 220, 4, 130, 90, 64);
        UpBtn = row.IconButton("icons/plus", "", 350, 4, 110);

        OnBtn = body.PictureButton("icons/check", body.Translate(FieldTerms.AutoDeleteOn), -222, -240, 426);
        OffBtn = body.PictureButton("icons/check", body.Translate(FieldTerms.AutoDeleteOff), 222, -240, 426);
        OkBtn = body.TextButton(body.Translate(CommonTerms.Ok), 0, -415, 460, 130);
    }

    public RaisedButton UpBtn { get; }
    public RaisedButton DownBtn { get; }
    public RaisedButton OnBtn { get; }
    public RaisedButton OffBtn { get; }
    public RaisedButton OkBtn { get; }

    /// <summary>
    /// Takes a type counted from 0 and displays it counted from 1. For 4 the picture is that of
    /// type 4, its name begins with "5.", the number reads 5 and the range runs from 1 to 5.
    /// </summary>
    public void Show(int highestType, bool isOn)
    {
        var node = deleteDescText.Node;
        deleteShurikenImage.Picture = Art.Shuriken(highestType);
        deleteShurikenNameText.Text = NumberedName(node, highestType);
        deleteIdText.Text = $"{highestType + 1}";
        deleteDescText.Text = node.Game.Marks.Labelled(node.Translate(FieldTerms.AutoDeleteRange), node.Game.Marks.Range(1, highestType + 1, " ~ "));
        Mark(OnBtn, isOn);
        Mark(OffBtn, !isOn);
    }

    /// <summary>
    /// Both cards start out with type 0; the upper one keeps that look until the first Show.
    /// </summary>
    private static (Sprite Picture, Label Name) RangeEnd(Node body, float x)
    {
        var card = body.Frame(FrameStyle.Round, x, 175, 380, 320, Theme.Night).Node;
        card.Picture("effects/glow", 0, 40, 260).Tinted(Theme.Dusk);
        return (card.Picture(Art.Shuriken(0), 0, 40, 190), card.Label(NumberedName(body, 0), 0, -108, 350, 84).Outlined());
    }

    private static string NumberedName(Node node, int type) => $"{type + 1}. {node.Translate(Shurikens.NameTerm(type))}";

    /// <summary>
    /// Both switch buttons carry the same check icon, so hiding it on the other one is what marks
    /// the choice, along with the tint.
    /// </summary>
    private static void Mark(RaisedButton button, bool isChosen)
    {
        button.Tint = isChosen ? Theme.Gold : Theme.Dusk;
        button.Icon.Enabled = isChosen;
    }
}
