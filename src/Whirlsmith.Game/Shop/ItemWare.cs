using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>An item of the upgrade shop.</summary>
internal sealed class ItemWare(GameContext game, UpgradeItem item) : Ware(game)
{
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
            if (item.Name == ItemName.CreateTime)
            {
                Store[Keys.CreateTime] = item.Value(value);
            }
            else if (WholeValueKey is { } key)
            {
                Store[key] = item.WholeValue(value);
            }
        }
    }

    public override string Effect => item.Effect switch
    {
        ItemEffect.Count => Step(level => Count(level == Level ? Store[WholeValueKey!] : item.WholeValue(level))),
        ItemEffect.CreationTime => Step(level => Seconds(level == Level ? Store[Keys.CreateTime] : item.Value(level), "0.0"), "-> "),
        ItemEffect.Period => Period(),
        ItemEffect.Cooldown => PercentStep(level => (item.Value(level) - 1) / 2),
        _ => PercentStep(item.Value),
    };

    // These effects are kept beside the level, and it is the kept number that the game goes by.
    private Key<int>? WholeValueKey => item.Name switch
    {
        ItemName.ShurikenMaxCount => Keys.FieldLimit,
        ItemName.ShurikenMaxCountRuby => Keys.FieldLimitRuby,
        ItemName.CreateMaxCount => Keys.CreateMaxCount,
        ItemName.CriticalDamage => Keys.CriticalDamage,
        _ => null,
    };

    private string Count(int count) => Game.Language.Current == SystemLanguage.Korean ? $"{count}개" : $"X{count}";

    private string Seconds(float seconds, string? format = null) => Number(seconds, format) + Translate(CommonTerms.Seconds);

    // A timer does nothing at level 0, so it has no period to show.
    private string Period() => Level == 0 ? "" : Step(level => Seconds(item.Value(level)));
}
