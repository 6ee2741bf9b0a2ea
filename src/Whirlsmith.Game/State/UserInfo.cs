namespace Whirlsmith.Game.State;

/// <summary>The kinds of account. Their names in capitals are path segments of the database.</summary>
public enum AccountType
{
    Guest,
    Services,
    Partner,
}

/// <summary>Who is playing. <paramref name="UserId"/> is the account's key in the database, empty until it has been looked up.</summary>
public sealed record UserInfo(AccountType AccountType, string DevId, string AccountId, string UserName = "", string UserId = "")
{
    /// <summary>The name that a guest is stored under. It is the same in every language; only its showing is translated.</summary>
    public const string GuestName = "Player";

    public bool IsSameAccountAs(UserInfo other) => (AccountType, AccountId) == (other.AccountType, other.AccountId);
}
