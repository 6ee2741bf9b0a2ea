/*
 * Supplies the Korean instructions that TutorialGuide picks by step and hands to TutorialBox.Say,
 * which translates them and ignores a repeat of the last one.
 */
namespace Whirlsmith.Game.Shuriken.Tutorial;

/// <summary>The tutorial's instructions.</summary>
public static class TutorialTerms
{
    public const string Create = "표창 제작 버튼을 눌러 표창을 제작해보세요.";
    public const string CreateMore = "표창 제작 버튼을 한번 더 눌러 표창을 제작해보세요.";
    public const string Merge = "표창을 손가락으로 잡고 겹쳐보세요.";
    public const string Battle = "전투 버튼을 누르고 스테이지를 선택하세요.";
    public const string LevelUp = "표창 강화 버튼을 누르고 기본표창을 강화하세요.";
    public const string Closing = "표창을 제작하고 강화해서 표창을 키워보세요.";
}
