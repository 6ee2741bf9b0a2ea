using System.Globalization;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>An item of the upgrade shop.</summary>
internal sealed class ItemWare(GameContext game, UpgradeItem item) : Ware(game)
{
    // Some effects are kept beside the level, and it is the kept number that the game goes by.
    private readonly Key? kept = Keys.KeptBeside(item);

    public override string ControlName => item.ControlName;
    public override string Picture => "items/" + item.Picture;
    public override string Title => Translate(item.TitleTerm);
    public override string Note => item.NoteTerm is { } term ? Translate(term) : "";
    public override Currency Currency => item.Currency;
    public override int MaxLevel => item.MaxLevel;
    public override long Price => item.Price(Level);

    public override int Level
    {
        get => Store[Keys.ItemLevel(item.Name)];
        protected set
        {
            Store[Keys.ItemLevel(item.Name)] = value;
            switch (kept)
            {
                case Key<float> key:
                    Store[key] = item.Value(value);
                    break;
                case Key<int> key:
                    Store[key] = item.WholeValue(value);
                    break;
            }
        }
    }

    public override string Effect => item.Effect switch
    {
        ItemEffect.Count => Step(level => Count((int)ValueAt(level))),
        ItemEffect.CreationTime => Step(level => Seconds(ValueAt(level), "0.0"), "-> "),
        ItemEffect.Period => Period(),
        _ => PercentStep(item.Value),
    };

    // The kept number is shown for the level that is owned, so that the row says what the game does.
    private float ValueAt(int level) => (level == Level ? kept : null) switch
    {
        Key<float> key => Store[key],
        Key<int> key => Store[key],
        _ => item.Value(level),
    };

    private string Count(int count) => Game.Marks.Counted(count.ToString(CultureInfo.InvariantCulture));

    private string Seconds(float seconds, string? format = null) => Number(seconds, format) + Translate(CommonTerms.Seconds);

    // A timer does nothing at level 0, so it has no period to show.
    private string Period() => Level == 0 ? "" : Step(level => Seconds(item.Value(level)));
}
