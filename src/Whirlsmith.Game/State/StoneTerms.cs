/*
 * Holds the Korean strings that the rows of Stone.All carry as title and note terms; the power and
 * gold stones have only a title here, since their notes come from ItemTerms.
 */
namespace Whirlsmith.Game.State;

/// <summary>The names and notes of the dragon stones, which their rows carry.</summary>
public static class StoneTerms
{
    public const string PowerStone = "파워 스톤";
    public const string GoldStone = "골드 스톤";
    public const string LastStone = "라스트 스톤";
    public const string LastStoneNote = "스테이지 클리어 단계만큼 공격력 증가";
    public const string DefenseStone = "디펜스 스톤";
    public const string DefenseStoneNote = "방어전 클리어 단계만큼 공격력 증가";
    public const string BossStone = "보스 스톤";
    public const string BossStoneNote = "보스 클리어 단계만큼 공격력 증가";
    public const string DragonStone = "드래곤 스톤";
    public const string DragonStoneNote = "드래곤 최고 데미지 단계만큼 공격력 증가";
}
