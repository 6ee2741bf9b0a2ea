using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Playtest.Stress;

/// <summary>Gets from anywhere to the bare main scene, by the exits that are on the screen and the back key.</summary>
public static class WayHome
{
    private const double PatienceSeconds = 60;

    private static readonly ImmutableArray<string> Exits =
        ["SceneMove", "MainSceneMove", "OnExitBtnClick", "LoadGame", "NewGame", "OnTryAgainButtonClick"];

    /// <summary>Whether a press at its centre would click it. Scrolls it into view.</summary>
    public static bool CanReach(this GameDriver game, Button button) => game.Engine.WidgetAt(game.Reveal(button)) == button;

    public static GameDriver GoHome(this GameDriver game)
    {
        for (var end = game.Engine.RealTime + PatienceSeconds; !game.IsHome(); game.Wait(0.25))
        {
            if (game.Engine.RealTime > end)
            {
                var reachable = game.Controls.Where(game.CanReach).Select(button => button.Name).Distinct();
                throw new PlaytestException($"No way back to the main scene from {game.Scene}. In reach: {string.Join(' ', reachable)}.");
            }
            if (game.Controls.FirstOrDefault(button => Exits.Contains(button.Name) && game.CanReach(button)) is { } exit)
            {
                game.Press(exit.Node.Position).Release();
            }
            else
            {
                game.Back();
            }
        }
        return game;
    }

    private static bool IsHome(this GameDriver game) =>
        game.Scene == SceneNames.Main
        && !game.Engine.Input.IsLocked
        && game.Shown<MainButton>().Single() is { IsPanel: false } menu
        && game.CanReach(menu.OpenerOf(MenuPanel.Setting));
}
