/*
 * Draws the creation button and keeps its look in step with the charges. The constructor builds
 * the glow, the button face and the count label once under one group. Show then derives the glow,
 * tint, bar and label from the charges and the two flags it is given, and decides nothing about
 * whether a creation happens. Strike is separate feedback on the anvil and leaves that state
 * alone.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>The creation button with its charges. It glows and breathes while a press would make something, and is grey while not.</summary>
internal sealed class ShurikenCreateView
{
    private static readonly Burst AnvilSparks = Bursts.Sparks with { Count = 4, Size = 0.24f, Seconds = 0.35f };

    private readonly Motion breath;
    private readonly Sprite glow;
    private readonly Node burningPlate;
    private readonly Node anvil;
    private readonly Sprite shurikenCooltime;
    /// <summary>
    /// The -1 counts differ from any count of zero or more, so the first Show fills the label,
    /// which is built empty.
    /// </summary>
    private (int Count, int Max, bool IsBurning) shown = (-1, -1, false);

    public ShurikenCreateView(Node hud)
    {
        var size = MainLayout.CreationSize;
        var group = hud.Group(MainLayout.Creation.X, MainLayout.Creation.Y);
        glow = group.Picture("effects/glow", 0, 0, size.X * 1.7f, size.Y * 2.3f).Tinted(Theme.Gold);
        breath = group.Add(new Motion { Period = 1.4f });
        Button = group.PlainButton(0, 0, size.X, size.Y);
        Button.IsSilent = true;

        var face = Button.Face;
        burningPlate = face.Frame(FrameStyle.Button, 0, 0, size.X, size.Y, Theme.Dragon).Node;
        anvil = face.Picture("icons/create", -134, 14, 144).Node;
        face.Label(hud.Translate(FieldTerms.Create), 68, 32, 272, 70, 58).Outlined();
        shurikenCooltime = face.Bar(68, -28, 262, 44, Theme.Dragon);
        ShurikenCountText = face.Label("", 68, -27, 252, 84, Ui.BodySize).Outlined();
    }

    public RaisedButton Button { get; }

    public Label ShurikenCountText { get; }

    /// <summary>Where new shurikens start their flight.</summary>
    public Vector2 CreatePos => Button.Node.Position;

    public void Show(CreationCharges charges, bool isBurning, bool isFieldFull)
    {
        // With 3 charges, no burning and room on the field this is true; 0 charges or a full field
        // makes it false. Burning also makes it false, yet the tint below stays Theme.Go then.
        var isInviting = !isBurning && !isFieldFull && charges.Count > 0;
        breath.Pulse = isInviting ? 0.018f : 0;
        glow.Enabled = isInviting;
        // Out of charges or room, a press only flashes the count: the button stays pressable but looks spent.
        Button.Tint = isInviting || isBurning ? Theme.Go : Theme.Disabled;
        Button.Interactable = !isBurning;
        burningPlate.SetActive(isBurning);
        shurikenCooltime.Fill = isBurning ? 1 : charges.Progress;

        var state = (charges.Count, charges.Max, isBurning);
        // The label is formatted again only when the count, the maximum or burning changes.
        // Progress is not compared, because the bar above is set on each call.
        if (state != shown)
        {
            shown = state;
            var game = Button.Node.Game;
            ShurikenCountText.Text = isBurning ? "∞" : game.Marks.Aside("", game.Marks.OutOf(charges.Count, charges.Max, " / ", game.Culture));
            ShurikenCountText.FontSize = isBurning ? 60 : Ui.BodySize;
        }
    }

    public void Strike()
    {
        // Ends a punch still running from the last strike, so that quick strikes do not pile up.
        anvil.KillTweens();
        anvil.Punch(0.22f, 0.3f);
        anvil.Game.Effects.Emit(AnvilSparks, CreatePos + new Vector2(0, 0.5f));
    }
}
