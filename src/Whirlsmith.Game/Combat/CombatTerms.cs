/*
 * Names the texts of fights in one place, so that code such as DamageNumbers can look them up in
 * Engine.Text without repeating the strings.
 */
namespace Whirlsmith.Game.Combat;

/// <summary>The terms that all fights share.</summary>
public static class CombatTerms
{
    public const string Critical = "combat.critical";
    public const string LeaveTitle = "combat.leave-title";
    public const string LeaveQuestion = "combat.leave-question";
    public const string Stay = "combat.stay";
    public const string OutOfShurikens = "combat.out-of-shurikens";
    public const string Defense = "방어전";
    public const string Fail = "Fail";
    public const string DefenseFail = "combat.defense-fail";
}
