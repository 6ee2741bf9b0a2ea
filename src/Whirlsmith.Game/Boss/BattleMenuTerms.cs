/*
 * Holds terms that are handed to the translation calls. Some are Korean sentences that serve as
 * their own key, the others are dotted keys.
 */
namespace Whirlsmith.Game.Boss;

/// <summary>The terms of the battle menu and of the modes list.</summary>
public static class BattleMenuTerms
{
    public const string NoTriesLeft = "오늘은 더 이상 도전 불가";
    /// <summary>
    /// The numbers here and in the next term are only text. The battle menu asks DailyChallenge
    /// whether a tab is open, so a changed rule needs changed words too.
    /// </summary>
    public const string FromStage50 = "50 스테이지부터 도전 가능합니다.";
    public const string FromStage100 = "100 스테이지부터 도전 가능합니다.";
    public const string Stages = "battle-menu.stages";
    public const string Stage = "battle-menu.stage";
    public const string Overview = "battle-menu.overview";

    public const string Battles = "modes.battles";
    public const string Go = "modes.go";
    public const string StagesAbout = "modes.stages";
    public const string BossesAbout = "modes.bosses";
    public const string DefenseAbout = "modes.defense";
    public const string RaidAbout = "modes.raid";
    public const string DragonAbout = "modes.dragon";
    public const string BestDamage = "modes.best-damage";
}
