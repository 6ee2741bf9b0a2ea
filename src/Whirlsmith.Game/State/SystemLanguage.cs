namespace Whirlsmith.Game.State;

/// <summary>The eleven languages. The numbers are stored; all else about a language is in its row in <see cref="Languages"/>.</summary>
public enum SystemLanguage
{
    Korean,
    English,
    Japanese,
    ChineseTraditional,
    ChineseSimplified,
    German,
    Turkish,
    Italian,
    French,
    Spanish,
    Russian,
}
