/*
 * Tests the stress tools themselves: a Monkey must repeat its play from a seed, and the checks
 * must raise a PlaytestException when the game really is broken.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Widgets;
using Whirlsmith.Playtest.Stress;

namespace Whirlsmith.Tests.Stress;

public class MonkeyTests
{
    [Fact]
    public void A_seed_plays_the_same_game_again()
    {
        Assert.Equal(Play(), Play());

        static List<string> Play()
        {
            // The story and the final balances are compared together, so a difference shows even
            // if no step reported it.
            List<string> story = [];
            using var game = TestGame.Filled(7).Start();
            new Monkey(game, 7, story.Add).Play(seconds: 90);
            return [.. story, $"{game.Balances()}"];
        }
    }

    [Fact]
    public void A_debt_a_miscounted_field_and_a_dead_end_are_noticed()
    {
        // Set after Start, so that nothing done while starting can put the values right first.
        using var game = TestGame.Settled().Start().With(Keys.Ruby, -1).With(Keys.Count(3), 1);
        Assert.Contains("RUBY is -1", Assert.Throws<PlaytestException>(new Invariants(game).CheckBalances).Message);
        Assert.Contains("0 of type 3", Assert.Throws<PlaytestException>(new Invariants(game).CheckField).Message);

        // A cover across the whole screen keeps taps from the controls beneath it.
        game.Engine.Scene.AddCanvas("Stuck", Orders.Sleep).Add(new Cover(Canvas.ScreenSize));
        Assert.Contains("No way back", Assert.Throws<PlaytestException>(game.GoHome).Message);
    }
}
