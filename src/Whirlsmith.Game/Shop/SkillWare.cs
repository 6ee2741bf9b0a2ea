/*
 * Presents one skill to the shop as a ware. Buying runs in the base class, which reads level and
 * price here and raises the level through the setter, straight into the save. Title, note and
 * picture come from the skill's own look if it has one, and are otherwise put together from its
 * chain and its zero-based index.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>A skill on sale.</summary>
internal sealed class SkillWare(GameContext game, Skill skill) : Ware(game)
{
    public override string ControlName => $"SkillLevelUp:{skill.Id}";
    public override Currency Currency => Currency.Piece;
    public override int MaxLevel => skill.MaxLevel;
    /// <summary>
    /// The price follows the saved level, so it changes as soon as a purchase has raised that
    /// level.
    /// </summary>
    public override long Price => skill.Price(Level);
    public override string PriceText => Game.Marks.Plain(Price, Game.Culture);

    public override int Level
    {
        get => Store[Keys.SkillLevel(skill)];
        protected set => Store[Keys.SkillLevel(skill)] = value;
    }

    public override string Picture => skill.Look?.Picture ?? Art.Shuriken(MadeType);

    public override string? Emblem => skill.Chain.Emblem;

    public override string Title => skill.Look is { } look ? Translate(look.TitleTerm) : Step(skill.Chain.NameTerm);

    /// <summary>
    /// The skill's own look wins, then the chain's note term, then a plain sum. With Index 4 and
    /// Makes 1 the sum carries the numbers 5, 5 and 6, because TypeName adds one to a zero-based
    /// type.
    /// </summary>
    public override string Note => (skill.Look, skill.Chain.NoteTerm) switch
    {
        ({ } look, _) => Translate(look.NoteTerm),
        (_, { } term) => Game.Engine.Text.Format(term, ("makeskillshuriken", $"{MadeType + 1}")),
        _ => $"{TypeName(skill.Index)} + {TypeName(skill.Index)} = {TypeName(MadeType)}",
    };

    public override string Effect => (skill.Look?.MeasureTerm ?? skill.Chain.MeasureTerm) is { } measure
        ? Game.Marks.Labelled(Translate(measure), PercentStep(skill.Percent))
        : PercentStep(skill.Percent);

    /// <summary>The level at which the next skill of the chain can be bought.</summary>
    public int OpensNextAt => skill.Index switch
    {
        < 10 => 10 * (skill.Index + 1),
        < 19 => 100,
        _ => MaxLevel,
    };

    private int MadeType => skill.Index + skill.Chain.Makes;

    private string Step(string family) =>
        Game.Engine.Text.Format(ShopTerms.SkillStep, ("skill", Translate(family)), ("number", $"{skill.Index + 1}"));

    private string TypeName(int type) => Game.Engine.Text.Format(ShopTerms.TypeNumber, ("number", $"{type + 1}"));
}
