/*
 * Holds the keys that the battle screens hand to the translator. Some are dotted ids and some are
 * Korean phrases, but both are looked up alike, so a changed value no longer matches its
 * translations.
 */
namespace Whirlsmith.Game.Battle;

/// <summary>The terms of the stage battle and the defense.</summary>
public static class BattleTerms
{
    public const string Stage = "battle.stage";
    public const string MonstersHunted = "사냥한 몬스터 수";
    public const string CoinsEarned = "획득 골드";
    public const string BattleTime = "전투 시간";
    public const string Pieces = "표창 조각";
    public const string Result = "battle.result";
    public const string AllClear = "battle.all-clear";
    public const string Auto = "battle.auto";
    public const string Boost = "battle.boost";
    public const string BoostTitle = "battle.boost-title";
    public const string BoostOffer = "battle.boost-offer";
    public const string ThrowLesson = "battle.throw-lesson";
}
