using Whirlsmith.Game.Battle;
using Whirlsmith.Game.Menus;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Tests.Game.Combat;

namespace Whirlsmith.Tests.Game.Shop;

/// <summary>Levels bought as a player buys them, and what they do where they act, against numbers worked out by hand.</summary>
public sealed class ItemEffectTests
{
    private const long Raw = 1_000_000;

    [Theory]
    [InlineData(ItemName.AutoMultiShot, 30, 1.7)]         // seconds between automatic throws: 15 % off 2
    [InlineData(ItemName.Shadow, 20, 20)]                 // rolls out of 101 that throw a shadow
    [InlineData(ItemName.PiecePersent, 21, 210)]          // rolls out of 1,000 that lay a piece: 10 % and the row's 11 %
    [InlineData(ItemName.PiecePersent, 1, 105)]
    [InlineData(ItemName.CriticalPersent, 5, 5)]          // rolls out of 100 that are critical
    [InlineData(ItemName.GoldCriticalPersent, 5, 3)]      // 2.5 %: the rolls 0, 1 and 2
    [InlineData(ItemName.CriticalDamage, 2, 16)]          // percent that a critical adds
    [InlineData(ItemName.GoldCriticalDamage, 3, 9)]
    [InlineData(ItemName.DamagePersent, 2, 100)]          // percent that a hit gains
    [InlineData(ItemName.GoldDamagePersent, 3, 30)]
    [InlineData(ItemName.PieceDamagePersent, 2, 100)]
    [InlineData(ItemName.CoinPersent, 5, 20)]             // percent that a kill's coins gain
    [InlineData(ItemName.GoldCoinPersent, 5, 5)]
    [InlineData(ItemName.ShurikenMaxCount, 3, 8)]         // shurikens that the field takes
    [InlineData(ItemName.ShurikenMaxCountRuby, 2, 7)]
    [InlineData(ItemName.CreateMaxCount, 3, 8)]           // charges that pile up
    [InlineData(ItemName.CreateTime, 10, 6)]              // seconds to a charge
    [InlineData(ItemName.AutoCreate, 10, 8)]              // seconds between a helper's turns
    [InlineData(ItemName.Margnet, 10, 8)]
    [InlineData(ItemName.RubyBox, 50, 56)]                // seconds from one ruby to the next: 55, and one that the box stands open
    public void Bought_levels_do_what_they_should_where_they_act(ItemName item, int levels, double expected)
    {
        using var game = Bought(item, levels);
        var measured = item switch
        {
            ItemName.AutoMultiShot => AutoThrowInterval(game),
            ItemName.Shadow => RollsLetting(game, max: 101, Shadows),
            ItemName.PiecePersent => RollsLetting(game, max: 1_000, LaysPiece),
            ItemName.CriticalPersent or ItemName.GoldCriticalPersent => RollsLetting(game, max: CombatStats.RollRange, IsCritical),
            ItemName.CriticalDamage or ItemName.GoldCriticalDamage => CriticalBonus(game),
            ItemName.DamagePersent or ItemName.GoldDamagePersent or ItemName.PieceDamagePersent => AttackBonus(game),
            ItemName.CoinPersent or ItemName.GoldCoinPersent => CoinBonus(game),
            ItemName.ShurikenMaxCount or ItemName.ShurikenMaxCountRuby => FieldRoom(game),
            ItemName.CreateMaxCount => game.With(Keys.CreateCount, 0).Wait(120)[Keys.CreateCount],
            ItemName.CreateTime => Gap(game.With(Keys.CreateCount, 0), () => game[Keys.CreateCount]),
            ItemName.AutoCreate => Gap(game.With(Keys.CreateCount, 20).With(Keys.FieldLimit, 20), game.Store.GetFieldCount),
            ItemName.Margnet => Gap(game, game.Store.GetFieldCount),
            ItemName.RubyBox => Gap(game.Restart(), () => game[Keys.Ruby], withinSeconds: 60),
            _ => throw new ArgumentOutOfRangeException(nameof(item)),
        };
        Assert.Equal(expected, measured, 0.02);
    }

    [Fact]
    public void Every_item_on_sale_has_a_row_above() =>
        Assert.Equal(
            Items.OnSale.Select(item => item.Name).Order(),
            typeof(ItemEffectTests).GetMethod(nameof(Bought_levels_do_what_they_should_where_they_act))!
                .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
                .Select(row => (ItemName)row.GetData(null!).Single()[0]).Distinct().Order());

    // Rich enough for any level; the magnet finds two pairs on the field.
    private static GameDriver Bought(ItemName name, int levels)
    {
        var item = Items.Get(name);
        var game = TestGame.Settled().With(Keys.Count(0), 4).Start().Tap("ItemUiOn").Wait(0.3);
        var point = game.Reveal(game.Find(item.ControlName));
        for (var level = 0; level < levels; level++)
        {
            game.Context.Wallet.Add(item.Currency, item.Price(level));
            game.Press(point).Release();
        }
        Assert.Equal(levels, game[Keys.ItemLevel(name)]);
        return game.Back();
    }

    private static double AutoThrowInterval(GameDriver game)
    {
        game.Quit().With(Keys.Stage, 709).Start(SceneNames.Battle).Wait(0.7);
        var waiting = game.Waiting().Count;
        game.WaitUntil(() => game.Waiting().Count < waiting);
        var first = game.Engine.RealTime;
        game.WaitUntil(() => game.Waiting().Count < waiting - 1);
        return game.Engine.RealTime - first;
    }

    /// <summary>How many of the rolls of a range let a thing happen, found by dictating the roll; those that do come first.</summary>
    private static int RollsLetting(GameDriver game, int max, Func<GameDriver, bool> happens)
    {
        game.Quit().With(Keys.FieldLimit, 20).With(Keys.Count(0), 12).StartByHand(709).Wait(3);
        var (low, high) = (0, max);
        while (low < high)
        {
            var roll = (low + high) / 2;
            game.Dice.Rig = (_, end) => end == max ? roll : null;
            (low, high) = happens(game) ? (roll + 1, high) : (low, roll);
        }
        return low;
    }

    private static bool Shadows(GameDriver game)
    {
        game.WaitUntil(() => game.Flying().Count == 0);
        return game.Flick().Flying().Count > 1;
    }

    private static bool LaysPiece(GameDriver game)
    {
        var piece = game.Shown<PieceManager>().Single();
        var before = game[Keys.Piece];
        piece.Roll();
        game.Press(piece.Node.Position).Release();
        return game[Keys.Piece] > before;
    }

    private static bool IsCritical(GameDriver game) => Hit(game).Type.IsCritical();

    private static double CriticalBonus(GameDriver game)
    {
        // The gauntlet makes a quarter of the hits critical, and adds nothing to what a critical does.
        game.Quit().With(Keys.Artifact(0), 3).With(Keys.ArtifactLevel(0), Artifact.MaxLevel).StartByHand(709).Wait(3);
        game.Dice.Rig = (_, end) => end == CombatStats.RollRange ? CombatStats.RollRange - 1 : null;
        var plain = Hit(game);
        game.Dice.Rig = (_, end) => end == CombatStats.RollRange ? 0 : null;
        var critical = Hit(game);
        Assert.True(critical.Type.IsCritical() && !plain.Type.IsCritical());
        return critical.Damage * 100.0 / plain.Damage - 100;
    }

    // Nothing is discovered in the save, so its shurikens' levels add nothing.
    private static double AttackBonus(GameDriver game)
    {
        game.Quit().StartByHand(709).Wait(3);
        game.Dice.Rig = (_, end) => end == CombatStats.RollRange ? CombatStats.RollRange - 1 : null;
        return Hit(game).Damage * 100.0 / Raw - 100;
    }

    private static HitResult Hit(GameDriver game)
    {
        var monster = game.Shown<MonsterCtrl>().First().Node;
        return game.Shown<BattleManager>().Single().Fight.Hits.Land(new(Raw, DamageType.Normal, monster.Position, null), monster);
    }

    // The first monster of the first stage falls to one throw of the tenth type, and a kill in a stage pays double.
    private static double CoinBonus(GameDriver game)
    {
        game.Quit().With(Keys.Coin, 0).With(Keys.Count(0), 0).With(Keys.Count(9), 1).StartByHand(0);
        game.Flick().WaitUntil(() => game[Keys.RankMonsterCount] == 1).Wait(1.5);
        return game[Keys.Coin] * 100.0 / (2 * Monsters.Coin(0)) - 100;
    }

    private static double FieldRoom(GameDriver game) =>
        game.With(Keys.CreateCount, 50).Hold("InstantiateShuriken", 2).Store.GetFieldCount();

    /// <summary>The seconds between two changes of a number that changes once a period.</summary>
    private static double Gap(GameDriver game, Func<int> number, double withinSeconds = 20)
    {
        var start = number();
        game.WaitUntil(() => number() != start, withinSeconds);
        var (first, changed) = (game.Engine.RealTime, number());
        game.WaitUntil(() => number() != changed, withinSeconds);
        return game.Engine.RealTime - first;
    }
}
