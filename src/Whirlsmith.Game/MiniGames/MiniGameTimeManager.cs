/*
 * Builds a dialog with one card per mini-game and locks a card's start button while that game's
 * cooldown runs. Create hangs the component on the menu's HUD, the constructor lays out the cards,
 * and OnCreate ties Refresh to the timer tick and to the panel's opening. Refresh asks for the
 * cooldowns anew on each call, so none of their state is kept here. It also counts the games that
 * can be entered for the menu badge.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.MiniGames;

/// <summary>The main scene's panel from which the mini-games are entered, each only when its cooldown is over.</summary>
public sealed class MiniGameTimeManager : GameComponent
{
    private static readonly Color GreenColor = Color.Hex(0xaaffa3), RedColor = Color.Hex(0xaa6565);

    private readonly Panel panel;
    private readonly Label badge;
    private readonly ImmutableArray<Entry> entries;

    private MiniGameTimeManager(MainButton menu, SceneMoves moves)
    {
        // The panel must be set before the entries, since AddEntry draws straight into its body.
        panel = menu.AddDialog(MenuPanel.MiniGame, CommonTerms.MiniGame, 940, 900);
        badge = menu.BadgeOf(MenuPanel.MiniGame);
        entries =
        [
            AddEntry(MiniGameInfo.Merge, 226, moves.MiniGameSceneMove),
            AddEntry(MiniGameInfo.Target, -226, moves.MiniGameScene2Move),
        ];
    }

    public static void Create(MainButton menu, SceneMoves moves) => menu.Hud.Add(new MiniGameTimeManager(menu, moves));

    protected override void OnCreate()
    {
        Game.Timers.Ticked.Listen(Node, Refresh);
        // Refresh skips the card texts while the panel is closed, so without this they would stay
        // old until the next tick after opening.
        panel.Opened.Listen(Node, Refresh);
        panel.Opened.Listen(Node, Game.Timers.Save);
        panel.Closed.Listen(Node, Game.Timers.Save);
        Refresh();
    }

    /// <summary>
    /// Here y is the card's centre: cards 436 high at 226 and -226 leave a gap of 16 between them.
    /// Only the widgets that change later are returned, and their first texts stay empty until
    /// Refresh fills them.
    /// </summary>
    private Entry AddEntry(MiniGameInfo info, float y, Action enter)
    {
        var card = panel.Body.Frame(FrameStyle.Row, 0, y, 940, 436).Node;
        var tile = card.Frame(FrameStyle.Plate, -316, 66, 260, 260, Theme.Night).Node;
        tile.Picture("effects/rays", 0, 0, 244).Tinted(Theme.Of(info.Currency).WithAlpha(0.6f)).Node.Add(new Motion { Spin = 20 });
        tile.Picture(info.Picture, 0, 0, 200);
        card.Label(card.Translate(info.TitleTerm), 140, 160, 600, 64, 48).Left();
        card.Label(card.Translate(info.AboutTerm), 140, 78, 600, 92, 32).Left().Tinted(Theme.Note);
        card.Picture(Art.Of(info.Currency), -132, -20, 56);
        card.Label(card.Translate(info.PaysTerm), 174, -20, 532, 84, 32).Left().Tinted(Theme.Gain);

        var state = tile.Frame(FrameStyle.Round, 0, -112, 244, 60);
        var check = state.Node.Label("", 0, 0, 224, 52, 32).Outlined();
        var clock = card.Frame(FrameStyle.Round, -226, -142, 440, 96, Theme.Sand).Node;
        clock.Picture("icons/clock", -174, 0, 64);
        var button = card.PictureButton("icons/play", card.Translate(CommonTerms.Start), 232, -142, 428, 112).OnClick(enter);
        return new(info, button, state, check, clock.Label("", 36, 0, 340, 84, 36));
    }

    private void Refresh()
    {
        var ready = 0;
        foreach (var (info, button, state, check, time) in entries)
        {
            var cooldown = info.Cooldown(Game.Timers);
            // Buttons and badge are kept right even while the panel is closed; only colours and
            // texts wait for it to be open.
            button.Interactable = !cooldown.IsRunning;
            ready += cooldown.IsRunning ? 0 : 1;
            if (panel.IsOpen)
            {
                state.Color = cooldown.IsRunning ? RedColor : GreenColor;
                check.Text = Text[cooldown.IsRunning ? CommonTerms.CannotEnter : CommonTerms.CanEnter];
                // With no cooldown left to count, the clock repeats the text just given to the
                // check label, so that one must be set first.
                time.Text = cooldown.IsRunning ? $"{Text[CommonTerms.Cooldown]} {Ui.Clock((float)cooldown.Seconds)}" : check.Text;
            }
        }
        badge.ShowCount(ready);
    }

    /// <summary>
    /// Refresh takes this apart by position, and the last two are both labels: swapping them would
    /// still compile but mix up their texts.
    /// </summary>
    private sealed record Entry(MiniGameInfo Info, RaisedButton Button, Sprite State, Label Check, Label Time);
}
