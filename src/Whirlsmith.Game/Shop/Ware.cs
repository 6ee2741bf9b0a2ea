using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>Something that a shop sells level by level. What is bought once has one level.</summary>
internal abstract class Ware(GameContext game)
{
    public abstract string ControlName { get; }
    public abstract string Picture { get; }

    /// <summary>A small second picture, on the corner of the first.</summary>
    public virtual string? Emblem => null;

    public abstract string Title { get; }

    /// <summary>What it does, where the title does not say.</summary>
    public virtual string Note => "";

    /// <summary>Its value now and after the next purchase.</summary>
    public abstract string Effect { get; }

    public abstract Currency Currency { get; }
    public abstract int Level { get; protected set; }
    public virtual int MaxLevel => 1;

    /// <summary>Of the next level, so there is none at the top.</summary>
    public abstract long Price { get; }

    public bool IsAtTop => Level >= MaxLevel;
    public bool IsAffordable => !IsAtTop && Game.Wallet[Currency] >= Price;
    public virtual string PriceText => Game.Grouped(Price);
    public virtual string LevelText => Game.Marks.Level(Translate(CommonTerms.Level), Level, " ");

    protected GameContext Game => game;
    protected Store Store => game.Store;

    public bool TryBuy()
    {
        if (IsAtTop || !Game.TryPay(Currency, Price))
        {
            return false;
        }
        Level++;
        Game.Messages.SuccessParticleOn();
        Game.Sound.Play(Sounds.Buy);
        return true;
    }

    protected string Translate(string term) => Game.Engine.Text[term];

    protected string Number(float value, string? format = null) => format is null ? Game.Marks.Plain(value, Game.Culture) : value.ToString(format, Game.Culture);

    // A translated unit may end in a blank of its own, which would double the arrow's.
    protected string Step(Func<int, string> valueAt, string arrow = " -> ") =>
        IsAtTop ? valueAt(Level) : Game.Marks.Change(valueAt(Level), "", arrow).Replace("  ", " ") + valueAt(Level + 1);

    protected string Percent(float value) => Game.Marks.Percentage(Number(value));

    protected string PercentStep(Func<int, float> percentAt) => Step(level => Percent(percentAt(level)));
}
