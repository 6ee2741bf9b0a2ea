namespace Whirlsmith.Game.Rules;

/// <summary>A chain of the skill shop, with its tab, and how its rows show the skills that have no look of their own.</summary>
/// <param name="FirstId">The id of its first skill; the others follow.</param>
/// <param name="NameTerm">Its tab's name, which numbered is the title of each of its skills.</param>
/// <param name="Makes">How far above its own place stands the shuriken type that a skill makes, which is the row's picture.</param>
/// <param name="NoteTerm">The note, given the number of the type that a skill makes. Without one, the note is the recipe of the merge.</param>
/// <param name="MeasureTerm">What the percent measures, written before it.</param>
public sealed record SkillChain(
    SkillFamily Family,
    int FirstId,
    string NameTerm,
    int Makes = 0,
    string? Emblem = null,
    string? NoteTerm = null,
    string? MeasureTerm = null);
