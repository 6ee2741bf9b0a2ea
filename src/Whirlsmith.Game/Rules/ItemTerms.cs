/*
 * Supplies the constant texts that Items passes into its rows as title and note.
 */
namespace Whirlsmith.Game.Rules;

/// <summary>The titles and notes of the upgrade items, which their rows carry.</summary>
public static class ItemTerms
{
    /// <summary>
    /// Shared by two rows, the one bought with coins and the one bought with rubies, so a change
    /// here shows in both.
    /// </summary>
    public const string FieldSpace = "표창 최대 개수 증가";
    public const string CreationTime = "표창 제작 시간 감소";
    public const string CreationCharges = "표창 제작 최대치 증가";
    /// <summary>
    /// This and the next three title the rows priced in coins; their ruby counterparts use the
    /// Extra texts below.
    /// </summary>
    public const string AttackUp = "공격력 증가";
    public const string CoinsUp = "골드 획득량 증가";
    public const string CriticalChanceUp = "치명타 확률 증가";
    public const string CriticalDamageUp = "치명타 데미지 증가";
    public const string AutoCreate = "자동 제작";
    /// <summary>
    /// Only the three timer items carry a note; the other rows pass null.
    /// </summary>
    public const string AutoCreateNote = "일정 시간마다 자동으로 표창을 제작한다.";
    public const string Magnet = "자석";
    public const string MagnetNote = "일정 시간마다 자동으로 표창을 합친다.";
    public const string RubyBox = "루비 상자";
    public const string RubyBoxNote = "일정 시간마다 루비를 얻을 수 있다.";
    public const string ExtraAttack = "추가 공격력 증가";
    public const string ExtraCoins = "추가 몬스터 획득 골드 증가";
    public const string ExtraCriticalChance = "추가 치명타 확률 증가";
    public const string ExtraCriticalDamage = "추가 치명타 데미지 증가";
    public const string AutoAttackCooldown = "추가 자동 공격 쿨타임 감소";
    public const string PieceAttack = "조각 공격력 증가";
    public const string ShadowChance = "분신의 증표 확률 증가";
    public const string PieceChance = "전투에서 표창 조각 등장 확률 증가";
}
