/*
 * Names the terms by which the books and popups look up their texts; the two lock questions are
 * whole Korean sentences, so rewording them changes the term itself.
 */
namespace Whirlsmith.Game.Shuriken;

/// <summary>The terms of the collection books and their popups.</summary>
public static class BookTerms
{
    public const string AskLock = "잠금 하시겠습니까?";
    public const string AskUnlock = "잠금해제 하시겠습니까?";
    public const string LockTitle = "book.lock-title";
    public const string LockHint = "book.lock-hint";
    public const string Monsters = "book.monsters";
    public const string NewShuriken = "book.new-shuriken";
    public const string Health = "book.health";
    public const string Coins = "book.coins";
}
