/*
 * Builds the contents of the burning panel and exposes the parts that change. The constructor lays
 * out a stage with flame, level and progress, then the description, the price note and the button.
 * The panel fills the empty labels and the bar on each update and calls Flare after a successful
 * purchase.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>The burning panel's flame, level, description and purchase button.</summary>
internal sealed class BurningPanelView
{
    public const float Width = 880, Height = 1040;

    private readonly Node flame;

    public BurningPanelView(Node body)
    {
        var stage = body.Frame(FrameStyle.Round, 0, 350, Width, 320, Theme.Night).Node;
        stage.Picture("effects/glow", -260, 0, 340).Tinted(Theme.Dragon);
        stage.Picture("effects/rays", -260, 0, 310).Tinted(Theme.Gold).Node.Add(new Motion { Spin = 20 });
        // The group takes the pop-in from Flare while the picture inside has its own endless
        // squash, so the two movements work on separate nodes.
        flame = stage.Group(-260, 0);
        flame.Picture("icons/burning", 0, 0, 230).Node.Add(new Motion { Squash = 0.04f, Period = 0.7f });
        LevelText = stage.Label("", 160, 60, 460, 110, 88).Outlined().Tinted(Theme.Gold);
        ProgressImage = stage.Bar(160, -60, 460, 64, Theme.Dragon);
        ProgressText = stage.Label("", 160, -60, 440, 56, 38).Outlined();

        DescText = body.Frame(FrameStyle.Row, 0, 10, Width, 320).Node.Label("", 0, 4, Width - 70, 290, 36).Left();
        body.Label(body.Translate(FieldTerms.BurningPrice), 0, -250, Width - 40, 170, 32).Tinted(Theme.Note);

        BurningBtn = body.PlainButton(0, -430, 720, 150, Theme.Dragon);
        // The panel plays its own sound for a purchase and another for a refusal, so the button
        // adds none.
        BurningBtn.IsSilent = true;
        var offer = body.Engine.Text.Format(FieldTerms.BurningBuy, ("time", Ui.Clock(Burning.SecondsPerPurchase)));
        BurningBtn.Face.Label(offer, -125, 6, 410, 110, 48).Outlined();
        BurningBtn.Face.Frame(FrameStyle.Round, 210, 6, 240, 88, Theme.Ink.WithAlpha(0.75f));
        // Making the amount the button's caption lets the panel change the price through
        // Caption.Text and leave the offer text beside it alone.
        BurningBtn.Caption = BurningBtn.Face.Amount(Currency.Ruby, "", 214, 6, 216, 68).Outlined();
    }

    public Label DescText { get; }
    public Label LevelText { get; }
    public Label ProgressText { get; }
    public Sprite ProgressImage { get; }
    public RaisedButton BurningBtn { get; }

    public void Flare()
    {
        flame.PopIn(1.5f, 0.4f);
        flame.Game.Effects.EmitOnTop(Bursts.Flames, flame.Position);
    }
}
