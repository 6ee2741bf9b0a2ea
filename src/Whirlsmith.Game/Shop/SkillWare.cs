using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>A skill on sale.</summary>
internal sealed class SkillWare(GameContext game, Skill skill) : Ware(game)
{
    public override string ControlName => $"SkillLevelUp:{skill.Id}";
    public override Currency Currency => Currency.Piece;
    public override int MaxLevel => skill.MaxLevel;
    public override long Price => skill.Price(Level);
    public override string PriceText => Price.ToString(Game.Culture);
    public override string LevelText => skill.Family == SkillFamily.Merge ? $"Lv {Level}" : base.LevelText;

    public override int Level
    {
        get => Store[Keys.SkillLevel(skill)];
        protected set => Store[Keys.SkillLevel(skill)] = value;
    }

    public override string Picture => skill.Look?.Picture ?? Art.Shuriken(MadeType);

    public override string? Emblem => skill.Family switch
    {
        SkillFamily.Crafting => "skills/craft",
        SkillFamily.Merge => "skills/merge",
        _ => null,
    };

    public override string Title => skill.Family switch
    {
        SkillFamily.Crafting => Step(ShopTerms.Crafting),
        SkillFamily.Merge => Step(ShopTerms.Merging),
        _ => Translate(skill.Look!.TitleTerm),
    };

    public override string Note => skill.Family switch
    {
        SkillFamily.Crafting => Game.Engine.Text.Format(ShopTerms.CraftingNote, ("makeskillshuriken", $"{MadeType + 1}")),
        SkillFamily.Merge => $"{TypeName(skill.Index)} + {TypeName(skill.Index)} = {TypeName(MadeType)}",
        _ => Translate(skill.Look!.NoteTerm),
    };

    public override string Effect => skill.Family switch
    {
        SkillFamily.Crafting => PercentStep(skill.Percent),
        SkillFamily.Merge => $"{Translate(ShopTerms.MergeChance)} : {PercentStep(skill.Percent)}",
        _ => $"{Translate(skill.Look!.MeasureTerm)} : {PercentStep(skill.Percent)}",
    };

    /// <summary>The level at which the next skill of the chain can be bought.</summary>
    public int OpensNextAt => skill.Index switch
    {
        < 10 => 10 * (skill.Index + 1),
        < 19 => 100,
        _ => MaxLevel,
    };

    private int MadeType => skill.Index + (skill.Family == SkillFamily.Merge ? 3 : 1);

    private string Step(string family) =>
        Game.Engine.Text.Format(ShopTerms.SkillStep, ("skill", Translate(family)), ("number", $"{skill.Index + 1}"));

    private string TypeName(int type) => Game.Engine.Text.Format(ShopTerms.TypeNumber, ("number", $"{type + 1}"));
}
