/*
 * Lays out a shop row once in its constructor, with the picture tile at the left, the texts in the
 * middle and the buy button at the right. Show then fills in what depends on the ware's level, and
 * ShopRow calls it when that level differs from the one last shown. Title, note and picture are
 * read only at construction. The texts get their places from Stack, so they have none until the
 * first Show.
 */
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Shop;

/// <summary>A shop row's picture and level, its three texts and its buy button.</summary>
internal sealed class ShopRowView
{
    private const float Left = -454, Right = 454;
    private const float ButtonWidth = 232;
    private const float TitleHeight = 54, EffectHeight = 46;

    private readonly Label title;
    private readonly Label note;
    private readonly Label effect;
    private readonly Label level;
    private readonly Sprite levelBar;
    private readonly Label caption;
    private readonly Label price;

    public ShopRowView(Node row, float height, Ware ware)
    {
        // Of the heights that the shops pass, only the 302 of the shot skills gets the large tile;
        // 176, 190 and 214 get the small one.
        var tile = height > 250 ? 180 : 140;
        var hasLevels = ware.MaxLevel > 1;
        var picture = row.Group(Left + tile / 2, hasLevels ? 9 : 2);
        picture.Frame(FrameStyle.Round, 0, 0, tile, tile, ware.Emblem is null ? Theme.Sand : Theme.Night);
        Icon = picture.Picture(ware.Picture, 0, hasLevels ? 8 : 0, tile - 22).Node;
        if (ware.Emblem is { } emblem)
        {
            picture.Picture(emblem, tile / 2 - 14, tile / 2 - 10, 54);
        }
        levelBar = picture.Bar(0, 6 - tile / 2, tile, 40, Theme.Of(ware.Currency));
        level = levelBar.Node.Parent!.Label("", 0, 0, tile - 8, 40, Ui.SmallestBodySize).Outlined();
        // A ware with a single level has no use for a level bar, so the bar is hidden along with
        // its label.
        level.Node.Parent!.SetActive(hasLevels);

        // The texts take what the tile and button leave: from -290 to 210 beside a tile of 140,
        // which is 500 wide, and 460 beside a tile of 180.
        var (from, to) = (Left + tile + 24, Right - ButtonWidth - 12);
        // A row of 214 leaves 82 for the note, while one of 302 would leave 170 and is held to
        // 128. Without a note the title gets 98 instead of 54.
        var noteHeight = ware.Note.Length > 0 ? MathF.Min(128, height - TitleHeight - EffectHeight - 32) : 0;
        var texts = row.Group((from + to) / 2, 2);
        title = texts.Label(ware.Title, 0, 0, to - from, noteHeight > 0 ? TitleHeight : 98, 40).Left();
        note = texts.Label(ware.Note, 0, 0, to - from, noteHeight, 32).Left().Tinted(Theme.Note);
        effect = texts.Label("", 0, 0, to - from, EffectHeight, 36).Left().Tinted(Theme.Gain);

        // The button is off only at the top, which is an achievement rather than a dead end.
        Button = row.PlainButton(Right - ButtonWidth / 2, 0, ButtonWidth, 138);
        Button.DisabledTint = Theme.Gold;
        caption = Button.Face.Label("", 0, 0, ButtonWidth - 30, 46, 36).Outlined();
        var tag = Button.Face.Frame(FrameStyle.Round, 0, -18, ButtonWidth - 26, 52, Theme.Ink.WithAlpha(0.4f)).Node;
        tag.Picture(Art.Of(ware.Currency), -80, 0, 44);
        price = tag.Label("", 22, 0, ButtonWidth - 76, 44, 34).Outlined();
    }

    public Node Icon { get; }
    public RaisedButton Button { get; }

    public void Show(Ware ware)
    {
        level.Text = ware.LevelText;
        // The cast keeps the fraction; whole-number division would leave the bar empty until the
        // top level.
        levelBar.Fill = (float)ware.Level / ware.MaxLevel;
        effect.Text = ware.Effect;
        // Comes after the effect is set, because a text that is empty gives up its place.
        Stack([title, note, effect]);

        Button.Interactable = !ware.IsAtTop;
        caption.Text = caption.Node.Translate(ware.IsAtTop ? CommonTerms.TopLevel : CommonTerms.Buy);
        // At the top level the price tag is hidden, so the caption moves down to the middle of the
        // button.
        caption.Node.LocalPosition = new(0, ware.IsAtTop ? 5 : 34);
        price.Text = ware.IsAtTop ? "" : ware.PriceText;
        price.Node.Parent!.SetActive(!ware.IsAtTop);
    }

    private static void Stack(List<Label> labels)
    {
        // The list is made anew for each call, so removing from it leaves the row's labels alone.
        labels.RemoveAll(label => label.Text.Length == 0);
        // Half the total height puts the stack's middle at 0. Heights of 54, 82 and 46 add up to
        // 182, so the top is 91 and the centres fall at 64, -4 and -68.
        var top = labels.Sum(label => label.Size.Y) / 2;
        foreach (var label in labels)
        {
            label.Node.LocalPosition = new(0, top - label.Size.Y / 2);
            top -= label.Size.Y;
        }
    }
}
