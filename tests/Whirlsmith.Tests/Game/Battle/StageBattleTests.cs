/*
 * Plays stage battles in a driven game and checks their pay, pacing, result, draw order, first
 * lesson and back key. A test prepares a save with chained With calls, starts the battle by its
 * scene or by hand, lets time pass, and then reads the stored keys and the nodes on show.
 * StageCount and Lists count stages from zero, the plate and StageReached from one, so index 69 is
 * stage 70.
 */
using Whirlsmith.Game.Battle;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Tests.Game.Combat;

namespace Whirlsmith.Tests.Game.Battle;

public sealed class StageBattleTests
{
    /// <summary>
    /// Parsed from the content folder, so that the expected coins and the kills of the longest
    /// stage follow the stage file. Lists[index] gives the monster types of that stage.
    /// </summary>
    private static readonly StageLists Lists =
        StageLists.Parse(File.ReadAllText(Path.Combine(TestGame.ContentFolder, StageLists.FileName)));

    [Fact]
    public void A_fully_upgraded_save_wins_every_stage_on_auto_attack_and_is_paid_the_table()
    {
        // The 86,400 seconds of auto attack outlast the four hours that the run may take.
        // StageReached(710) is deleted so that finding it set at the end shows that the battle
        // wrote it.
        using var game = TestGame.Maxed().With(Keys.AutoAttackTime, 86_400).With(store => store.Delete(Keys.StageReached(710)))
            .Start(SceneNames.Battle);
        var battle = game.Shown<StageBattle>().Single();
        var stats = game.Store.GetCombatStats();
        // Adds up one kill's coins for every monster of every stage, with the save's own combat
        // stats, so a kill left unpaid or paid twice would show in the total.
        var coins = Enumerable.Range(0, Stages.Count).SelectMany(index => Lists[index]).Sum(type => stats.KillCoins(Monsters.Coin(type)));

        game.WaitUntil(() => battle.StageCount == Stages.Count, 4 * 3600).Wait(1);

        Assert.Equal((coins, 3266, 0), (game[Keys.Coin], game[Keys.RankMonsterCount], game[Keys.RankThrowCount]));
        Assert.True(game[Keys.StageReached(710)]);
        Assert.True(game.Shows($" : {coins}") && game.Shows("STAGE \n720"));
        // The result leaves by itself, but not at once: the battle is still there after the 1
        // second above and these 9.5, and the main scene must follow within 1.5 more.
        game.Wait(9.5);
        Assert.Equal(SceneNames.Battle, game.Scene);
        game.WaitUntil(() => game.Scene == SceneNames.Main, 1.5);
    }

    [Fact]
    public void A_stage_does_not_end_while_its_monsters_are_still_coming()
    {
        const int longest = 68;
        using var game = TestGame.Settled().With(Keys.Count(47), 1).With(Keys.Stage, longest).With(Keys.AutoAttackOnOff, false)
            .Start(SceneNames.Battle);
        var battle = game.Shown<StageBattle>().Single();
        game.WaitUntil(() => game.Shown<MonsterCtrl>().Any());
        // The waiting shuriken's collider deals the blows without being thrown, so monsters can be
        // struck down as soon as they appear and the field can be empty while more are due.
        var blow = game.Waiting().Single().Node.Get<Collider>()!;
        var manager = game.Shown<BattleManager>().Single();
        while (battle.StageCount == longest)
        {
            // Loops over a copy, since a contact may take its monster off the list.
            manager.MonsterList.ToList().ForEach(monster => monster.OnContact(blow));
            game.Frames();
        }

        // A stage that ended early would have fewer kills than its list has monsters.
        Assert.Equal(Lists[longest].Length, game[Keys.RankMonsterCount]);

        // The next stage's monster is one of those that were cleared away as they faded.
        game.Wait(2);
        var reused = game.Shown<MonsterCtrl>().Single();
        Assert.All(reused.Node.Subtree().Where(node => node.Name != "HealthBar"), node => Assert.Equal(1, node.Opacity));
        Assert.True(game[Keys.StageReached(70)] && game[Keys.MonsterDiscovered(7)]);
    }

    [Fact]
    public void Running_out_of_shurikens_shows_the_result_and_quitting_keeps_the_throws_and_the_coins_in_the_air()
    {
        using var game = TestGame.Settled().With(Keys.Count(0), 1).StartByHand(709);
        game.Flick().WaitUntil(() => game.Shows("Monsters defeated : 0"), 20).Tap("SceneMove").WaitForScene(SceneNames.Main);
        Assert.Equal(1, game[Keys.QuestBasicThrowCount]);

        // The next battle goes on from the same save, so the throws rise from 1 to 2. The 40 coins
        // must count although the game quits as soon as the kill is recorded.
        game.Quit().With(Keys.Count(9), 1).With(Keys.Count(0), 0).StartByHand(0).Wait(1);
        game.Flick().WaitUntil(() => game[Keys.RankMonsterCount] == 1).Quit();
        Assert.Equal((2, 40), (game[Keys.QuestBasicThrowCount], game[Keys.Coin]));
    }

    [Theory]
    [InlineData(0, 1, 709, "props/ninja-sad", null)]
    [InlineData(22, 3, 42, "props/ninja", "currency/coin-pile")]
    public void A_defeat_leads_with_what_it_paid_and_sulks_only_when_it_paid_nothing(
        int type, int count, int stage, string ninja, string? haul)
    {
        using var game = TestGame.Settled().With(Keys.Count(type), count).With(Keys.Stage, stage).Start(SceneNames.Battle);
        game.WaitUntil(() => game.Shows("Monsters defeated : "), 60);

        var pictures = game.Shown<Sprite>().Select(sprite => sprite.Picture).ToHashSet();
        Assert.Contains(ninja, pictures);
        // Looks for both piles, so that a defeat that paid nothing cannot pass while showing
        // pieces.
        Assert.Equal(haul is not null, pictures.Contains("currency/coin-pile") || pictures.Contains("currency/piece-pile"));
        Assert.True(haul is null || pictures.Contains(haul));
        // Y grows upwards, so the greater height puts the coins above the kills.
        float Height(string text) => game.Shown<Label>().Single(label => label.Text.StartsWith(text, StringComparison.Ordinal)).Node.Position.Y;
        Assert.True(Height("Coins earned") > Height("Monsters defeated"));
    }

    [Fact]
    public void Auto_attack_throws_the_best_first_and_the_boost_speeds_it_up_without_touching_the_sound()
    {
        using var game = TestGame.Settled().With(Keys.FieldLimit, 45).With(Keys.Count(0), 30).With(Keys.Count(3), 1).With(Keys.Stage, 709)
            .With(Keys.IsSfx, false).With(Keys.IsBgm, false).Start(SceneNames.Battle);
        // The first throw falls between 1.9 and 2.1 seconds, and the one shuriken of type 3 goes
        // before the thirty of type 0.
        Assert.Empty(game.Wait(1.9).Flying());
        Assert.Equal(3, game.Wait(0.2).Flying().Single().Type);

        game.Tap("OnAutoAttackBtnClick");
        Assert.True(game.Shows("10:00") && !game[Keys.IsSfx] && !game[Keys.IsBgm]);
        // The 31 shurikens less the first throw leave 30, so 18 to 20 still waiting means 10 to 12
        // thrown in 3.5 boosted seconds.
        Assert.InRange(game.Wait(3.5).Waiting().Count, 18, 20);

        var left = game.Tap("AutoCreateOnOff").Tap("OnAutoAttackBtnClick").Waiting().Count;
        Assert.Equal(left, game.Wait(2).Waiting().Count);
        // The boost began at 10:00, which is 600 seconds, so 4 to 7 of them have been used.
        Assert.InRange(game.Quit()[Keys.AutoAttackTime], 593, 596);
    }

    [Fact]
    public void In_a_boosted_fight_coins_and_pieces_fly_under_its_numbers_and_bars_and_never_over_the_stage_plate()
    {
        using var game = TestGame.Maxed().With(Keys.Stage, 718).With(Keys.AutoAttackTime, 500);
        // A piece lies on the field of every stage.
        game.Dice.Rig = (_, max) => max == 100 ? 0 : null;
        // Starts only after the dice are rigged, so that the first stage's rolls are rigged too.
        game.Start(SceneNames.Battle);
        var seen = new HashSet<string>();
        for (var frame = 0; frame < 900; frame++)
        {
            game.Frames();
            // The lowest draw order among the texts and bars that must stay readable. With none on
            // show it is int.MaxValue, which no reward's order is likely to reach.
            var readable = game.Shown<Label>().Where(label => label.Node.Parent?.Name == "FloatingTexts" && label.Text.Length > 0)
                .Select(label => label.Node).Concat(game.Shown<Sprite>().Where(sprite => IsInBar(sprite.Node)).Select(sprite => sprite.Node))
                .Select(OrderOf).DefaultIfEmpty(int.MaxValue).Min();
            var plate = game.Shown<Label>().FirstOrDefault(label => label.Text.StartsWith("STAGE", StringComparison.Ordinal))?.Node.Parent;
            var plateBounds = plate is null ? default : Rect.Bounding(plate.Get<Sprite>()!.Size, plate.WorldMatrix);
            foreach (var icon in game.Shown<Sprite>().Where(sprite => sprite.Node.Parent?.Name == "Rewards"))
            {
                seen.Add(icon.Picture);
                var bounds = Rect.Bounding(icon.Size, icon.Node.WorldMatrix);
                Assert.False(plate is not null && bounds.Overlaps(plateBounds), $"a {icon.Picture} at {bounds} lies over the stage plate at frame {frame}");
                // Draw order counts only below the ceiling; from there up a reward is barred only
                // from the plate.
                Assert.True(icon.Node.Position.Y >= Arena.Ceiling || OrderOf(icon.Node) < readable,
                    $"a {icon.Picture} in the arena is drawn over its numbers or bars at frame {frame}");
            }
        }

        // Shows that both kinds of reward did appear, since the checks above also pass on frames
        // without any.
        Assert.Equal([Art.Of(Currency.Coin), Art.Of(Currency.Piece)], seen.Order());
    }

    private static bool IsInBar(Node node) => node.Name == "HealthBar" || (node.Parent is { } parent && IsInBar(parent));

    /// <summary>
    /// A node without an order takes that of its nearest ancestor with one, or 0 if there is none:
    /// a sprite without one under a parent at 5 counts as 5.
    /// </summary>
    private static int OrderOf(Node node) => node.Order ?? (node.Parent is { } parent ? OrderOf(parent) : 0);

    [Fact]
    public void The_piece_pays_two_once()
    {
        using var game = TestGame.Settled();
        game.Dice.Rig = (_, max) => max == 1_000 ? 99 : null;
        var at = game.StartByHand(0).Shown<PieceManager>().Single().Node.Position;
        // The second press on the same spot must add nothing, which leaves 2 pieces and not 4.
        game.Press(at).Release().Press(at).Release();
        Assert.Equal(2, game[Keys.Piece]);
    }

    [Fact]
    public void The_back_key_asks_before_leaving_and_closes_the_offer()
    {
        using var game = TestGame.Settled().StartByHand(0);
        Assert.False(game.Tap("OnAutoAttackInfoBtnClick").Back().HasControl("SceneMove"));
        // The first of these presses asks about leaving and the second withdraws the question, so
        // the next line needs one more before it can tap the button.
        Assert.False(game.Back().Back().HasControl("SceneMove"));
        game.Back().Tap("SceneMove").WaitForScene(SceneNames.Main);
    }

    /// <summary>
    /// Step 4 shows the hint and moves on to 5, while step 6 is past it and stays.
    /// </summary>
    [Theory]
    [InlineData(4, 5, true)]
    [InlineData(6, 6, false)]
    public void The_first_battle_teaches_the_flick(int step, int after, bool isTaught)
    {
        using var game = TestGame.Settled().With(Keys.Tutorial, step).With(Keys.Count(0), 2).StartByHand(709);
        Assert.Equal((after, isTaught), (game[Keys.Tutorial], game.Shows("flick it")));
        Assert.False(game.Flick().Wait(0.5).Shows("flick it"));
    }
}
