using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Combat;

/// <summary>How a fight ended: the ninja cheering or sulking above some content and a row of buttons. It has no close button.</summary>
public sealed class OutcomeDialog
{
    // A lost fight that still paid shows its haul beside a content ninja; only a fight that paid nothing sulks.
    private const float HaulX = 150;
    private const float HaulSize = 300;
    private const float NinjaBesideHaulX = -170;

    public const float Width = 860;

    private const float MascotHeight = 360;
    private const float ButtonsHeight = 150;

    private readonly Sprite ninja;
    private readonly Sprite haul;
    private readonly Node rays;
    private readonly float buttonsY;

    /// <param name="canvas">Usually the fight menu's object.</param>
    /// <param name="contentHeight">Of the area between the ninja and the buttons; at most 870.</param>
    public OutcomeDialog(Node canvas, float contentHeight)
    {
        var height = MascotHeight + contentHeight + ButtonsHeight;
        Panel = Panel.Dialog(canvas, "", Width, height);
        Panel.CloseButton.Node.Hide();
        var mascot = Panel.Body.Group(0, (height - MascotHeight) / 2);
        rays = mascot.Picture("effects/rays", 0, 0, MascotHeight + 20).Tinted(Theme.Gold).Node;
        rays.Add(new Motion { Spin = 20 });
        haul = mascot.Picture("currency/coin-pile", HaulX, -10, HaulSize);
        haul.Node.Add(new Motion { Bob = 5, Period = 1.6f });
        // The motion below owns the picture's own position, so the ninja steps aside on a group of its own.
        ninja = mascot.Group().Picture("props/ninja", 0, 0, MascotHeight - 40);
        ninja.Node.Add(new Motion { Squash = 0.025f, Bob = 4, Period = 1.2f });
        Content = Panel.Body.Group(0, (ButtonsHeight - MascotHeight) / 2);
        buttonsY = (ButtonsHeight - height) / 2 - 8;
    }

    public Panel Panel { get; }

    /// <summary>The parent of what the dialog says, with its origin in the middle of the content area.</summary>
    public Node Content { get; }

    /// <summary>A lost fight, with a word of advice and an exit button.</summary>
    public static OutcomeDialog OutOfShurikens(FightMenu menu)
    {
        var dialog = new OutcomeDialog(menu.Node, 170);
        dialog.Content.Label(menu.Node.Translate(CombatTerms.OutOfShurikens), 0, 0, Width - 60, 160, 36);
        dialog.AddButton("icons/home", CommonTerms.Exit).OnClick(menu.SceneMove);
        return dialog;
    }

    /// <summary>One in the middle, or two at x -210 and 210.</summary>
    public RaisedButton AddButton(string picture, string term, float x = 0, Color? color = null) =>
        Panel.Body.PictureButton(picture, Panel.Node.Translate(term), x, buttonsY, 390, 116, color);

    /// <param name="title">On the ribbon.</param>
    /// <param name="isWon">Cheers and confetti.</param>
    /// <param name="haulPicture">For a fight that was lost but paid: what it paid most of, shown in the light.</param>
    public void Open(string title, bool isWon, string? haulPicture = null)
    {
        if (Panel.IsOpen)
        {
            return;
        }

        Panel.Title.Text = title;
        var isPaid = !isWon && haulPicture is not null;
        ninja.Picture = isWon ? "props/ninja-cheering" : isPaid ? "props/ninja" : "props/ninja-sad";
        ninja.Node.Parent!.LocalPosition = new(isPaid ? NinjaBesideHaulX : 0, 0);
        haul.Node.SetActive(isPaid);
        haul.Picture = haulPicture ?? haul.Picture;
        rays.SetActive(isWon || isPaid);
        rays.LocalPosition = new(isPaid ? HaulX : 0, 0);
        Panel.Open();
        var game = Panel.Node.Game;
        game.Sound.Play(isWon ? Sounds.Win : Sounds.Lose);
        if (isWon)
        {
            foreach (var currency in Enum.GetValues<Currency>())
            {
                game.Effects.EmitOnTop(CombatBursts.Confetti with { Color = Theme.Of(currency) }, ninja.Node.Position);
            }
        }
    }
}
