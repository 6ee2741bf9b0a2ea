/*
 * Names the texts of the field and its controls by constant keys; ShurikenCreate, for one, passes
 * its refusal's key to the text lookup, so a key must match its entry exactly, whether it is a
 * dotted name or a Korean sentence.
 */
namespace Whirlsmith.Game.Shuriken;

/// <summary>The terms of the field, its buttons, burning and auto-delete.</summary>
public static class FieldTerms
{
    public const string Create = "field.create";
    public const string Arrange = "field.arrange";
    public const string Full = "표창이 꽉 찼습니다.";
    /// <summary>
    /// Refuses TestInstantiateShuriken, which counts against the stored limit alone;
    /// InstantiateShuriken refuses with Full.
    /// </summary>
    public const string FullWithAdvice = "표창이 꽉 찼습니다\n아이템을 눌러 표창 최대 개수 증가를 구매하세요";
    public const string Locked = "도감을 눌러 표창이 잠겨있는지 확인하세요";

    public const string Burning = "burning.title";
    public const string BurningEffect = "버닝 설명";
    public const string BurningPrice = "버닝 설명2";
    public const string BurningBuy = "burning.buy";

    public const string AutoDelete = "auto-delete.title";
    public const string AutoDeleteButton = "auto-delete.button";
    public const string AutoDeleteHelp = "auto-delete.help";
    public const string AutoDeleteRange = "표창 삭제";
    public const string AutoDeleteOn = "auto-delete.on";
    public const string AutoDeleteOff = "auto-delete.off";
}
