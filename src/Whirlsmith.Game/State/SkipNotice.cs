using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.State;

/// <summary>Shows what skip mode settled: a line on the message bar, and the pieces flying from it to the top bar.</summary>
public sealed class SkipNotice : GameComponent
{
    private const float LineSeconds = 2.5f;
    private const int MostIcons = 6;
    private const float IconGap = 0.09f;
    private const float IconSpread = 1.6f;

    protected override void OnCreate() => Game.Timers.Skipped.Listen(Node, Show);

    private void Show(SkipSettlement settled)
    {
        Game.Messages.PopupBarCreate(MessageBar.Blue, Text.Format(
            CommonTerms.SkipSettled,
            ("bosses", $"{settled.Bosses}"), ("defenses", $"{settled.Defenses}"), ("pieces", Game.Grouped(settled.Pieces))), LineSeconds);
        if (!Game.TopBar.Node.IsShown)
        {
            return;
        }

        // One icon for each fight settled, up to a handful, leaving from along the bar one after another.
        var icons = Math.Min(MostIcons, settled.Bosses + settled.Defenses);
        for (var i = 0; i < icons; i++)
        {
            var from = Game.Messages.Position + new Vector2(icons == 1 ? 0 : IconSpread * (2f * i / (icons - 1) - 1), 0);
            After(i * IconGap, () => Game.Rewards.Fly(Currency.Piece, from));
        }
    }
}
