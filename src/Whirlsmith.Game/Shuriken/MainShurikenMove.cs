using Whirlsmith.Game.Look;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>Merging on the main field: what a pair becomes, what it discovers and what it pays.</summary>
public sealed class MainShurikenMove(ShurikenField field, MainButton menu) : GameComponent, IMergeRules
{
    private const float DropRadius = 0.2f;

    private static readonly DragArea Area = new(new(-2.15f, -3.4f), new(2.15f, 2.35f));
    // A pay text rises from just over the merge, or as near it as it is clear of the field's numbers.
    private static readonly Vector2 PayTextOffset = new(0.1f, 0.3f);

    private static readonly ImmutableArray<Key<int>> MergeCounters =
        [Keys.QuestBasicShurikenCount, Keys.QuestIntermediateShurikenCount, Keys.QuestAdvancedShurikenCount, Keys.RankShurikenCount];

    // What a merge of each type says it pays, plain and while burning: written once each, as burning merges five pairs a second.
    private readonly string?[,] payTexts = new string?[Shurikens.TypeCount, 2];
    private PayTexts shownPay = null!;

    /// <summary>Raised at the end of every merge, dragged or automatic.</summary>
    public Signal Merged { get; } = new();

    /// <summary>Raised with the type that a merge has reached for the first time. A creation only sets the key.</summary>
    public Signal<Discovery> Discovered { get; } = new();

    public bool IsBlocked => menu.IsPanel;

    public bool CanMerge(int type) => type < Shurikens.LastType && !Store[Keys.Locked(type)];

    public void Drop(MainShurikenCtrl held, MainShurikenCtrl partner)
    {
        if (CanMerge(held.Id))
        {
            Merge(held, partner, held.Node.Position, isByHand: true);
            return;
        }
        Game.Alert.Show(FieldTerms.Locked);
        Game.Sound.Play(Sounds.Refuse);
    }

    /// <param name="isByHand">Whether the player made it, rather than the magnet or a burn.</param>
    public void Merge(MainShurikenCtrl first, MainShurikenCtrl second, Vector2 position, bool isByHand)
    {
        field.RemoveShuriken(first);
        field.RemoveShuriken(second);
        FastGrowStart(first.Id, position, isByHand);
        Pay(first.Id, position);
        Merged.Raise();
    }

    protected override void OnCreate()
    {
        Node.Add(new ShurikenDrag(field.ShurikenList, this, Area, DropRadius));
        shownPay = new(Game, field.ShurikenList);
    }

    private void FastGrowStart(int type, Vector2 position, bool isByHand)
    {
        foreach (var counter in MergeCounters)
        {
            Game.Wallet.CountPlus(counter);
        }

        // Only the next type is discovered, even when luck then makes a higher one.
        var next = type + 1;
        if (!Store[Keys.Discovered(next)])
        {
            Store[Keys.Discovered(next)] = true;
            Discovered.Raise(new(next, isByHand));
        }

        var isLucky = next < Shurikens.LastType
            && Store[Keys.Discovered(next + 1)]
            && Dice.RollLuckyMerge(Store, type, Game.Timers.BurningBuff.IsOn ? Game.Timers.BurningBuff.Percent : 0);
        field.Add(isLucky ? next + ShurikenRolls.LuckyJump : next, position).Emerge(isLucky);
    }

    private void Pay(int type, Vector2 position)
    {
        var isBurning = Game.Timers.BurningBuff.IsOn;
        Game.Wallet.Add(Currency.Piece, (type + 1) * (isBurning ? 4 : 2));
        var text = payTexts[type, isBurning ? 1 : 0] ??= PayText(type, isBurning);
        shownPay.Show(position + PayTextOffset, text);
        Game.Effects.Emit(MergeBursts.Pieces, position);
    }

    // Burning doubles the pay once more, and the text shows each doubling.
    private string PayText(int type, bool isBurning)
    {
        var doubling = $" {Game.Marks.TimesSign} 2";
        return $"{type + 1}{doubling}{(isBurning ? doubling : "")}";
    }
}

/// <summary>A type that a merge has reached for the first time, and whether the player's own drag made that merge.</summary>
public readonly record struct Discovery(int Type, bool IsByHand);
