/*
 * Checks the rules that boss fights share: leaving, running out of shurikens, winning once, the
 * hint line and the victory text. Most fights are entered through BossPlay.Enter, which waits 1.1
 * seconds after the start, and AssertWonOnce holds the common checks on a win. Tests that need a
 * win at a known moment move flying shurikens onto the boss instead of aiming.
 */
using Whirlsmith.Game.Bosses;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Bosses;

public class BossSceneTests
{
    /// <summary>
    /// The list is read from the enum, so a boss added there is tested without a change here.
    /// </summary>
    public static TheoryData<BossId> Everyone => [.. Enum.GetValues<BossId>()];

    [Theory]
    [MemberData(nameof(Everyone))]
    public void A_fight_can_be_left_with_shurikens_in_the_air(BossId boss)
    {
        using var game = TestGame.Maxed().Enter(boss);
        game.ThrowAt(-1).ThrowAt(1).Back();
        // Two throws from a maxed save can already beat the boss. The way out is then the button
        // on the win popup and not the one that Back brings up.
        if (game.Stage().IsBeaten)
        {
            game.Wait(1).Tap("OnExitBtnClick");
        }
        else
        {
            game.Tap("SceneMove");
        }
        // The four seconds in the main scene give anything left over from the fight time to fail.
        game.WaitForScene(SceneNames.Main).Wait(4);
        Assert.Equal(2, game[Keys.RankThrowCount]);
    }

    [Theory]
    [MemberData(nameof(Everyone))]
    public void No_trick_keeps_a_shuriken_in_play_for_ever(BossId boss)
    {
        using var game = BossPlay.Armed(0, 16).With(Keys.ItemLevel(ItemName.Shadow), 20).Enter(boss);
        // Sixteen throws in steps of 0.38 run from -2.9 to 2.8, so the boss's trick is met across
        // the width of the field.
        for (var x = -2.9f; game.Waiting().Count > 0; x += 0.38f)
        {
            game.ThrowAt(x).Wait(0.7);
        }

        game.WaitUntil(() => game.Stage().Fight.Formation.ShurikenList.Count == 0, 20);

        // The failure comes three seconds after the last shuriken is gone, so 3.1 are enough.
        Assert.True(game.Wait(3.1).Shows("Failed"));
    }

    [Fact]
    public void The_line_on_how_a_boss_is_beaten_waits_while_a_panel_covers_the_fight()
    {
        // The top bar, where the line stands, is drawn over panels.
        using var game = TestGame.Settled().With(Keys.Count(20), 1).Start(SceneNames.BossRaid).Tap("OnChallengeBtnClick").Wait(1);
        var hint = game.Shown<FightHint>().Single();
        Assert.Equal(1, hint.Node.Opacity);

        // The first Back opens a panel over the fight, and the second closes it. The line is then
        // out of sight for good after its time has run.
        game.Back().Wait(0.5);
        Assert.Equal(0, hint.Node.Opacity);

        game.Back().Wait(6);
        Assert.False(hint.Node.IsShown);
    }

    [Fact]
    public void Two_hits_in_the_killing_step_pay_once()
    {
        // The clear flag is taken out of the save so that AssertWonOnce can see this win set it.
        using var game = TestGame.Maxed().With(Keys.BossClear((int)BossId.Tree), false).Enter(BossId.Tree);
        var boss = game.Shown<TreeBossMonster>().Single();
        game.ThrowAt(-2.9f).ThrowAt(2.9f);
        Assert.True(game.Flying().Count > 1);

        // With all shurikens on the boss at once, more than one hit falls into the same step.
        game.Flying().ForEach(shuriken => shuriken.Node.Position = boss.Node.Position);

        game.AssertWonOnce();
    }

    /// <summary>
    /// The no-break space in the French line and the soft hyphen in the German one are part of the
    /// text and must match.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Vampire Snake Clear")]
    [InlineData(SystemLanguage.French, "Victoire contre le Serpent vampire\u00A0!")]
    [InlineData(SystemLanguage.Italian, "Hai sconfitto il Serpente vampiro!")]
    [InlineData(SystemLanguage.German, "Vampir\u00adschlange besiegt!")]
    public void A_win_is_told_in_the_languages_own_sentence_with_the_name(SystemLanguage language, string line)
    {
        using var game = TestGame.Maxed().Speak(language).With(Keys.BossClear((int)BossId.Tree), false).Enter(BossId.Tree);
        var boss = game.Shown<TreeBossMonster>().Single();
        game.ThrowAt(0).Flying().ForEach(shuriken => shuriken.Node.Position = boss.Node.Position);
        Assert.True(game.Wait(3).Shows(line));
    }

    [Fact]
    public void Live_lasers_take_the_shurikens_and_the_fight_is_lost_three_seconds_after_the_last()
    {
        using var game = BossPlay.Armed(30, 1).Start(BossTable.Get(BossId.Alien).Scene);
        var alien = game.Shown<AlienBossMonster>().Single();
        // The shuriken has to be gone within 0.6 seconds, before it can do damage.
        game.ThrowAt(0).WaitUntil(() => game.Flying().Count == 0, 0.6);

        Assert.Equal(alien.FullHp, alien.Hp);
        Assert.False(game.Wait(2.9).Shows("Failed"));
        // The two waits bracket the three seconds: nothing at 2.9, the popup by 3.1.
        Assert.True(game.Wait(0.2).Shows("Failed"));
        Assert.False(game.Tap("SceneMove").WaitForScene(SceneNames.Main)[Keys.BossClear((int)BossId.Alien)]);
    }

    [Fact]
    public void The_snake_heals_past_its_full_health()
    {
        using var game = BossPlay.Armed(46, 45, level: 99).Enter(BossId.Tree);
        var snake = game.Shown<TreeBossMonster>().Single();
        game.Wait(2.2);
        // Nothing is thrown, so only healing changes the health. Three heals of a hundredth each
        // have come by now: 1,000 would stand at 1,030.
        Assert.Equal(snake.FullHp + 3 * (snake.FullHp / 100), snake.Hp);
    }
}
