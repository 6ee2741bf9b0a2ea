namespace Whirlsmith.Game.Rules;

/// <summary>The three chains of the skill shop.</summary>
public enum SkillFamily
{
    Crafting,
    Shot,
    Merge,
}
