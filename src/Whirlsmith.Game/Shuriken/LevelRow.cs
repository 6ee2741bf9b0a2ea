/*
 * Draws one shuriken type's row in the level list and sends its button presses to the level-up
 * requests of ShurikenLevels. The constructor builds two inactive groups, one for a discovered
 * type and one for an undiscovered type, and Refresh then makes exactly one of them active.
 * LevelPanel calls Refresh from its SaveWatcher, so the row reads the store and wallet anew
 * instead of being told what changed. Texts and button layout are rewritten in Show, which Refresh
 * reaches only when the level differs from the one last shown.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>One type in the level panel: what it is worth now and next, and its phase's button; or only its silhouette.</summary>
internal sealed class LevelRow
{
    private const float PictureX = -376;
    private const float TextX = -38;
    private const float TextWidth = 490;

    // A known type's texts give up some width to its button, whose title holds the upgrade word with a chance of 100 % on one line
    // in most languages.
    private const float ButtonWidth = 272;
    /// <summary>
    /// Puts the button's right edge at 458: its centre is 458 - 136 = 322. Below, the texts lose
    /// 272 - 248 = 24 of width and their centre moves left by half of that, to -50 and 466 wide, so
    /// their left edge stays at -283 as in the undiscovered group.
    /// </summary>
    private const float ButtonX = 458 - ButtonWidth / 2;
    private const float InfoX = TextX - (ButtonWidth - 248) / 2;
    private const float InfoWidth = TextWidth - (ButtonWidth - 248);

    // How far the price sits below the middle of its button, to leave room for the title above it.
    private const float TitleRoom = 26;

    private static readonly Color BeyondColor = Color.Hex(0xd94fc8);

    private readonly int type;
    private readonly Node row;
    private readonly Node known;
    private readonly Node unknown;
    private readonly Sprite picture;
    private readonly Sprite levelPlate;
    private readonly Label levelText;
    private readonly Label attack;
    private readonly Label hits;
    private readonly Label chance;
    private readonly RaisedButton beyondButton;
    private readonly Vector2 iconPlace;
    private readonly Vector2 captionPlace;
    private readonly Vector2 captionSize;
    /// <summary>
    /// The level that Show last wrote, or null before the first time. It lets Refresh skip
    /// unchanged rows and tell a first fill from a change worth celebrating.
    /// </summary>
    private ShurikenLevel? shown;

    public LevelRow(ScrollList list, int type, ShurikenLevels levels)
    {
        this.type = type;
        row = list.PaperRow(204);
        row.Frame(FrameStyle.Round, PictureX, 2, 160, 168, Theme.Sand);

        unknown = row.Group(active: false);
        unknown.Picture(Art.Shuriken(type), PictureX, 2, 124).Tinted(Theme.Silhouette);
        unknown.Label(row.Translate(LevelTerms.Undiscovered), TextX, 38, TextWidth, 56, 40).Left().Tinted(Theme.Note);
        // A merge yields at least the type after its pair's, so type 0 can only come from creation
        // and gets its own hint.
        var hint = type == 0 ? LevelTerms.CreateToDiscover : LevelTerms.MergeToDiscover;
        unknown.Label(row.Translate(hint), TextX, -30, TextWidth, 84, 32).Left().Tinted(Theme.Note);
        unknown.Picture("icons/merge", 338, 2, 110).Tinted(Color.White.WithAlpha(0.45f));

        known = row.Group(active: false);
        picture = known.Picture(Art.Shuriken(type), PictureX, 20, 124);
        levelPlate = known.Frame(FrameStyle.Plate, PictureX, -62, 148, 52);
        levelText = levelPlate.Node.Label("", 0, 1, 134, 46, 32).Outlined();
        known.Label(row.Translate(Shurikens.NameTerm(type)), InfoX, 62, InfoWidth, 56, 40).Left();

        // Late attacks run to ten digits, now and next, and then take a second line.
        attack = known.Label("", InfoX - 4, -6, InfoWidth - 8, 76, 32).Left().Tinted(Theme.Note);
        hits = known.Label("", InfoX - 4, -70, InfoWidth - 8, 46, 32).Left().Tinted(Theme.Note);

        (LevelUpButton, chance) = AddButton(Currency.Coin, nameof(levels.ShurikenLevelUp), levels.ShurikenLevelUp);
        // Seen at the top level, where Show makes the button non-interactable. The places kept
        // below are read after AddButton has lowered the icon and price, so restoring them keeps
        // the room for the title.
        LevelUpButton.DisabledTint = Theme.Gold;
        (iconPlace, captionPlace, captionSize) =
            (LevelUpButton.Icon.Node.LocalPosition, LevelUpButton.Caption.Node.LocalPosition, LevelUpButton.Caption.Size);
        (beyondButton, var beyondTitle) = AddButton(Currency.Piece, nameof(levels.BeyondShurikenLevelUp), levels.BeyondShurikenLevelUp);
        beyondTitle.Text = row.Translate(LevelTerms.Beyond);
    }

    public RaisedButton LevelUpButton { get; }

    /// <summary>
    /// An undiscovered type returns before its level is read and leaves shown null, so its first
    /// fill after discovery plays no celebration.
    /// </summary>
    public void Refresh(bool isListed)
    {
        var game = row.Game;
        var isDiscovered = game.Store[Keys.Discovered(type)];
        row.SetActive(isListed);
        known.SetActive(isDiscovered);
        unknown.SetActive(!isDiscovered);
        if (!isDiscovered)
        {
            return;
        }

        var level = game.Store.GetShurikenLevel(type);
        // Tints come before the level comparison because coins and pieces can change while the
        // level does not. A dusky button can still be pressed; the tint only tells whether the
        // balance covers the price.
        LevelUpButton.Tint = game.Wallet[Currency.Coin] >= LevelPrices.Coins(type, level.Normal) ? Theme.Go : Theme.Dusk;
        beyondButton.Tint = game.Wallet[Currency.Piece] >= LevelPrices.Pieces(type, level.Beyond) ? BeyondColor : Theme.Dusk;
        if (level == shown)
        {
            return;
        }
        if (shown is not null)
        {
            Celebrate();
        }
        shown = level;
        Show(level);
    }

    private (RaisedButton Button, Label Title) AddButton(Currency currency, string handler, Func<int, bool> request)
    {
        // The level key's name tells the types' handlers apart, and the handler prefix tells a
        // row's two buttons apart. Click and hold share one request, so both follow the same
        // rules.
        var button = known.PriceButton(currency, ButtonX, 0, ButtonWidth, 156).OnClick($"{handler}:{Keys.Level(type).Name}", () => request(type));
        button.Icon.Node.LocalPosition -= new Vector2(0, TitleRoom);
        button.Caption.Node.LocalPosition -= new Vector2(0, TitleRoom);
        HoldToRepeat.Attach(button, () => request(type));
        return (button, button.Face.Label("", 0, 40, ButtonWidth - 16, 72, Ui.SmallestBodySize).Outlined());
    }

    private void Show(ShurikenLevel level)
    {
        var isFull = level.Phase == LevelPhase.Full;
        var (marks, culture) = (row.Game.Marks, row.Game.Culture);
        // Gives the present value alone at the top, where no next level exists, and otherwise the
        // present and next ones: at displayed level 7, value(7) and value(8) around the arrow.
        string Change(Func<int, long> value) => isFull
            ? marks.Plain(value(level.Displayed), culture)
            : marks.Change(marks.Plain(value(level.Displayed), culture), marks.Plain(value(level.Displayed + 1), culture), "-> ");

        attack.Text = marks.Labelled(row.Translate(CommonTerms.Attack), Change(displayed => Shurikens.Attack(type, displayed)));
        hits.Text = marks.Labelled(row.Translate(LevelTerms.HitCount), Change(displayed => Shurikens.HitCount(displayed)));
        levelText.Text = marks.Level(row.Translate(CommonTerms.Level), level.Displayed, " ");
        // Full is tested first, so a type at the top gets the gold plate even when it has beyond
        // levels.
        levelPlate.Color = isFull ? Theme.Gold : level.Beyond > 0 ? BeyondColor : Theme.Dusk;

        // IsBeyondPhase alone decides which button shows, here and for beyondButton below; they
        // share one place, so the two conditions must stay opposite.
        LevelUpButton.Node.SetActive(!level.IsBeyondPhase);
        LevelUpButton.Interactable = !isFull;
        LevelUpButton.Icon.Picture = isFull ? "icons/crown" : Art.Of(Currency.Coin);
        LevelUpButton.Caption.Text = isFull ? row.Translate(CommonTerms.TopLevel) : row.Game.Grouped(LevelPrices.Coins(type, level.Normal));
        chance.Text = marks.Aside(row.Translate(LevelTerms.Upgrade), marks.Percentage(level.ShownChance.ToString(culture)));
        chance.Widest = marks.Aside(row.Translate(LevelTerms.Upgrade), marks.Percentage("100"));
        // At the top there is nothing left to upgrade: the button becomes a gold plate with a crown over the words that say so.
        chance.Node.SetActive(!isFull);
        LevelUpButton.Icon.Node.LocalPosition = isFull ? new(0, TitleRoom + 4) : iconPlace;
        LevelUpButton.Caption.Node.LocalPosition = isFull ? new(0, -TitleRoom - 4) : captionPlace;
        // Centred under the crown, the words also take the span between the icon's and caption's
        // centres: with those at -80 and 30, the caption would grow by 110.
        LevelUpButton.Caption.Size = isFull ? new(captionSize.X + captionPlace.X - iconPlace.X, captionSize.Y) : captionSize;

        beyondButton.Node.SetActive(level.IsBeyondPhase);
        beyondButton.Caption.Text = row.Game.Grouped(LevelPrices.Pieces(type, level.Beyond));
    }

    private void Celebrate()
    {
        var node = picture.Node;
        node.PopIn(1.3f, 0.25f);
        // Turns the picture on to its next upright position from wherever it stands: from 0 it
        // makes a full turn, from 90 it turns 270.
        node.RotateBy(360 - node.Rotation % 360, 0.4f);
        levelPlate.Node.PopIn(1.2f);
        row.Game.Effects.EmitOnTop(Bursts.Sparks, node.Position);
    }
}
