/*
 * Plays manual battles through a GameDriver. Owning prepares the store, StartByHand opens the
 * fight, and each test then presses, moves, drags or flicks and reads back which shurikens wait in
 * the formation and which fly. The tests cover the layout of the formation, the gestures that
 * throw, the hits of one throw, the shots that skills add, and the way a deflected shuriken leaves
 * and returns.
 */
using Whirlsmith.Game.Battle;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Combat;

public sealed class ThrowTests
{
    // One monster that these shurikens cannot kill.
    private const int LoneGiant = 709;

    /// <summary>
    /// The leftmost place of the top row, where the lowest type owned stands, so a press here takes
    /// hold of a shuriken.
    /// </summary>
    private static readonly Vector2 FirstPlace = new(-2.3f, -3.4f);

    [Fact]
    public void The_formation_fills_rows_of_sixteen_from_the_lowest_type()
    {
        // Two of type 0 and fifteen of type 5 make 17, one more than a row. Sixteen places 0.3
        // apart run from x = -2.3 to 2.2, and the last shuriken starts a row 0.5 lower. Rounding
        // makes the float positions usable as keys, and ToDictionary throws if two shurikens share
        // a place.
        using var game = Owning(2).With(Keys.Count(5), 15).StartByHand(LoneGiant);
        var places = game.Waiting().ToDictionary(s => (MathF.Round(s.Node.Position.X, 1), MathF.Round(s.Node.Position.Y, 1)), s => s.Type);
        Assert.Equal(17, places.Count);
        Assert.Equal((0, 5, 5, 5), (places[(-2f, -3.4f)], places[(-1.7f, -3.4f)], places[(2.2f, -3.4f)], places[(-2.3f, -3.9f)]));
    }

    [Theory]
    [InlineData(0, 0.35f, true)]
    [InlineData(0, 0.25f, false)]
    [InlineData(2, 0, false)]
    [InlineData(0, -0.5f, false)]
    public void A_release_below_the_line_throws_only_after_an_upward_flick(float x, float y, bool isThrown)
    {
        using var game = Owning(1).StartByHand(LoneGiant);
        var low = new Vector2(0, -4.5f);
        // The first drag goes down and must leave the shuriken waiting; only the second is the
        // flick under test. A rise of 0.35 throws and 0.25 does not, so the limit lies between
        // them.
        game.Drag(FirstPlace, low).Drag(low, low + new Vector2(x, y));
        Assert.Equal(isThrown ? (1, 0) : (0, 1), (game.Flying().Count, game.Waiting().Count));
    }

    [Fact]
    public void Crossing_the_line_throws_the_way_the_hand_last_went_and_a_click_afterwards_throws_nothing()
    {
        using var game = Owning(2).StartByHand(LoneGiant);
        // The last movement is (-1, 1), up and to the left, while the whole path from the press
        // leads right. The expected direction therefore tells the last movement from the overall
        // one.
        game.Press(FirstPlace).Move(new(2, -4)).Wait(0.25).Move(new(1, -3));
        Assert.Equal(0, Vector2.Distance(Vector2.Normalize(new(-1, 1)), game.Flying().Single().Direction), 3);

        game.Release().Press(new(-2, -3.4f)).Release();
        Assert.Single(game.Waiting());
    }

    [Theory]
    [InlineData(18, 3)]
    [InlineData(19, 4)]
    public void The_walls_bring_a_throw_back_until_its_last_hit_has_landed(int level, int hits)
    {
        using var game = Owning(1).With(Keys.Level(0), level).StartByHand(LoneGiant).Wait(1);
        var damage = game.Store.GetCombatStats().Hit(level + 1, DamageType.Normal, 99).Damage;
        game.Flick().WaitUntil(() => game.Flying().Count == 0, 20);
        var monster = game.Shown<MonsterCtrl>().Single();
        // Hp is read only after nothing flies any more, so the loss is a whole number of equal
        // hits: three at level 18, four at level 19.
        Assert.Equal(hits * damage, monster.FullHp - monster.Hp);
    }

    [Fact]
    public void Shot_skills_go_by_the_count_of_throws_and_copies_carry_their_own()
    {
        using var game = Owning(15).With(store => Skills.Shots.ToList().ForEach(skill => store[Keys.SkillLevel(skill)] = 1))
            .With(Keys.ItemLevel(ItemName.Shadow), 1).StartByHand(LoneGiant);
        game.Dice.Rig = (_, max) => max == 101 ? 0 : null;
        for (var count = 1; count <= 15; count++)
        {
            // Shurikens already in flight are noted first, so that Except leaves just those of
            // this flick: three, two going up and one down.
            var before = game.Flying();
            var thrown = game.Flick().Flying().Except(before).ToList();
            var shots = count switch { 1 => Shots.Power, 10 => Shots.Bomb, 15 => Shots.Laser, _ => Shots.None };
            Assert.Equal([shots, shots, shots], thrown.Select(shuriken => shuriken.Shots));
            Assert.Equal([-1f, 1f, 1f], thrown.Select(shuriken => shuriken.Direction.Y).Order());
            var blasts = new BlastCount();
            // Note returns true, so it runs at each check and the flying count alone decides when
            // to stop. The extra half second and the last Note catch blasts that appear late.
            game.WaitUntil(() => blasts.Note(game) && game.Flying().Count == 0, 30).Wait(0.5);
            blasts.Note(game);
            Assert.Equal(shots is Shots.Bomb or Shots.Laser ? 3 : 0, blasts.Count);
        }

        Assert.Equal(15, game[Keys.RankThrowCount]);
    }

    [Fact]
    public void A_deflected_shuriken_is_out_of_play_and_comes_back_from_the_pool_able_to_hit()
    {
        using var game = Owning(1).StartByHand(LoneGiant);
        var formation = game.Shown<BattleManager>().Single().Fight.Formation;
        var departures = 0;
        formation.Departed.Listen(game.Engine.Scene, () => departures++);
        var shuriken = game.Flick().Flying().Single();
        // Three removals in a row must report a single departure.
        shuriken.SpinAttak();
        shuriken.SpinAttak();
        shuriken.RemoveShuriken();
        Assert.Equal((1, 0), (departures, formation.ShurikenList.Count));

        formation.ShurikenCreate();
        var monster = game.Shown<MonsterCtrl>().Single();
        game.Flick().WaitUntil(() => monster.Hp < monster.FullHp);
    }

    private static GameDriver Owning(int count) => TestGame.Settled().With(Keys.FieldLimit, 45).With(Keys.Count(0), count);

    // Blasts come from a pool, so one object may go off more than once: count each time one appears.
    private sealed class BlastCount
    {
        private readonly HashSet<Blast> showing = [];

        public int Count { get; private set; }

        /// <summary>
        /// Call it often: a blast that vanishes and returns between two calls is not counted again.
        /// </summary>
        public bool Note(GameDriver game)
        {
            var now = game.Shown<Blast>();
            Count += now.Count(blast => !showing.Contains(blast));
            showing.Clear();
            showing.UnionWith(now);
            return true;
        }
    }
}
