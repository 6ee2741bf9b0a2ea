/*
 * Plays defense levels in a driven game and checks what a win, a loss and the wave past the last
 * slot leave in the save. Defending prepares the save, FlickUntil fights until the result's title
 * shows, and the tests then compare the stored keys. The keys count levels from zero and the
 * titles from one, so selected level 2 reads "Defense 3".
 */
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Tests.Game.Combat;

namespace Whirlsmith.Tests.Game.Battle;

public sealed class DefenseTests
{
    /// <summary>
    /// Both rows play level 2: with 2 reached the win opens 3, with 5 reached the save stays at 5.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(5, 5)]
    public void A_level_won_by_flicks_pays_once_undoubled_and_opens_the_next_only_from_the_front(int reached, int after)
    {
        using var game = Defending(type: 30, count: 12).With(Keys.DefenseLevel, reached).Start(SceneNames.Defense).Wait(0.7);
        var throws = FlickUntil(game, "Defense 3 Clear");
        game.Tap("OnExitBtnClick").WaitForScene(SceneNames.Main).Wait(1);

        Assert.Equal((205_000, 10, 90), (game[Keys.Coin], game[Keys.Ruby], game[Keys.Piece]));
        Assert.Equal((after, 1200, 20), (game[Keys.DefenseLevel], game[Keys.DefenseTime(2)], game[Keys.RankMonsterCount]));
        Assert.Equal(throws, game[Keys.RankThrowCount]);
    }

    [Fact]
    public void A_lost_level_pays_nothing_and_waits_for_the_player()
    {
        using var game = Defending(type: 0, count: 3).With(Keys.DefenseLevel, 2).Start(SceneNames.Defense).Wait(0.7);
        FlickUntil(game, "Defense 3 Failed");
        game.Wait(15).Tap("SceneMove").WaitForScene(SceneNames.Main);
        Assert.Equal((0, 2, 0, 3), (game[Keys.Coin], game[Keys.DefenseLevel], game[Keys.DefenseTime(2)], game[Keys.RankThrowCount]));
    }

    [Fact]
    public void The_wave_past_the_last_slot_can_be_won_and_pays_nothing()
    {
        var past = DefenseTable.Count;
        using var game = Defending(type: 47, count: 40).With(Keys.SelectDefense, past).With(Keys.DefenseLevel, past).Start();
        // Stored before the scene loads, so that the battle begins with this damage.
        game.Store[Keys.ArtifactPublicDamage] = 2_000_000_000;
        game.Engine.LoadScene(SceneNames.Defense);
        FlickUntil(game.Wait(9), $"Defense {past + 1} Clear");
        var monsters = DefenseTable.Get(past).Wave.Length;
        Assert.Equal((monsters, 0, past), (game.Wait(1)[Keys.RankMonsterCount], game[Keys.Coin], game[Keys.DefenseLevel]));
    }

    private static GameDriver Defending(int type, int count) =>
        TestGame.Settled().With(Keys.FieldLimit, 45).With(Keys.Count(type), count).With(Keys.Level(type), 5).With(Keys.SelectDefense, 2);

    /// <summary>
    /// Returns the number of flicks, to compare with the stored throws. Flicking stops once nothing
    /// is left to throw, but the last shurikens may still be flying, hence the further wait of up
    /// to 20 seconds.
    /// </summary>
    private static int FlickUntil(GameDriver game, string text)
    {
        var throws = 0;
        for (; !game.Shows(text) && game.Waiting().Count > 0; throws++)
        {
            game.Flick().Wait(0.8);
        }

        game.WaitUntil(() => game.Shows(text), 20);
        return throws;
    }
}
