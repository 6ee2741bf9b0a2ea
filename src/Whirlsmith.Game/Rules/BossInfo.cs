namespace Whirlsmith.Game.Rules;

/// <summary>One row of the boss table. The stage code picks the rule by which a fight without shurikens ends.</summary>
/// <param name="Art">The name of its pictures.</param>
/// <param name="ClearKey">The saved flag of its first win.</param>
/// <param name="TimeKey">The saved cooldown.</param>
/// <param name="Coins">What it pays, and so does the defense level of the same index.</param>
public sealed record BossInfo(
    BossId Id, string NameTerm, string Art, string Scene, string ClearKey, string TimeKey, int StageCode, long Hp, long Coins)
{
    private const long TestHp = 100;

    public int Index => (int)Id;

    public Reward Reward => Challenges.Reward(Index);

    public int Cooltime => Challenges.Cooltime(Index);

    /// <summary>Hit points before the artifact's reduction. The developer switch weakens only the late bosses.</summary>
    public long StartingHp(bool isBossRaidTestHp) => isBossRaidTestHp && Id >= BossId.Candy ? TestHp : Hp;
}
