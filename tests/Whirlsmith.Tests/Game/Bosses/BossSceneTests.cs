using Whirlsmith.Game.Bosses;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Tests.Game.Combat;

namespace Whirlsmith.Tests.Game.Bosses;

public class BossSceneTests
{
    public static TheoryData<BossId> Everyone => [.. Enum.GetValues<BossId>()];

    [Theory]
    [MemberData(nameof(Everyone))]
    public void A_fight_can_be_left_with_shurikens_in_the_air(BossId boss)
    {
        using var game = TestGame.Maxed().Enter(boss);
        game.ThrowAt(-1).ThrowAt(1).Back();
        if (game.Stage().IsBeaten)
        {
            game.Wait(1).Tap("OnExitBtnClick");
        }
        else
        {
            game.Tap("SceneMove");
        }
        game.WaitForScene(SceneNames.Main).Wait(4);
        Assert.Equal(2, game[Keys.RankThrowCount]);
    }

    [Fact]
    public void Two_hits_in_the_killing_step_pay_once()
    {
        using var game = BossPlay.Armed(47, 2, level: 99).With(Keys.AttackDouble, true).With(Keys.ItemLevel(ItemName.DamagePersent), 100)
            .With(store => Enumerable.Range(0, 47).ToList().ForEach(type => Discover(store, type))).Enter(BossId.Tree);
        var boss = game.Shown<TreeBossMonster>().Single();
        game.ThrowAt(-2.5f).ThrowAt(2.5f);
        game.Flying().ForEach(shuriken => shuriken.Node.Position = boss.Node.Position);

        game.AssertWonOnce();
        Assert.Equal(1, game.Audio.Effects.GetValueOrDefault("hit") + game.Audio.Effects.GetValueOrDefault("critical"));

        static void Discover(Whirlsmith.Platform.Storage.Store store, int type) =>
            (store[Keys.Discovered(type)], store[Keys.Level(type)], store[Keys.BeyondLevel(type)]) = (true, 199, 200);
    }

    [Fact]
    public void Live_lasers_take_the_shurikens_and_the_fight_is_lost_three_seconds_after_the_last()
    {
        using var game = BossPlay.Armed(30, 1).Start(BossTable.Get(BossId.Alien).Scene);
        var alien = game.Shown<AlienBossMonster>().Single();
        game.ThrowAt(0).WaitUntil(() => game.Flying().Count == 0, 0.6);

        Assert.Equal(alien.FullHp, alien.Hp);
        Assert.False(game.Wait(2.9).Shows("Failed"));
        Assert.True(game.Wait(0.2).Shows("Failed"));
        Assert.False(game.Tap("SceneMove").WaitForScene(SceneNames.Main)[Keys.BossClear((int)BossId.Alien)]);
    }

    [Fact]
    public void The_alien_is_beaten_between_the_lasers()
    {
        using var game = BossPlay.Armed(23, 20, level: 80).Enter(BossId.Alien);
        game.FightOn(() => game.Shown<LaserCtrl>().Any(laser => laser.IsLive) ? null : 0).AssertWonOnce();
    }

    [Fact]
    public void The_snake_heals_past_its_full_health_and_is_beaten_by_quick_throws()
    {
        using var game = BossPlay.Armed(46, 45, level: 99).Enter(BossId.Tree);
        var snake = game.Shown<TreeBossMonster>().Single();
        game.Wait(2.2);
        Assert.Equal(snake.FullHp + 3 * (snake.FullHp / 100), snake.Hp);

        game.FightOn(() => 0).AssertWonOnce();
    }
}
