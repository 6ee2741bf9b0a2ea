namespace Whirlsmith.Game.Rules;

/// <summary>One row of the boss table. The stage code picks the rule by which a fight without shurikens ends.</summary>
public sealed record BossInfo(BossId Id, string NameTerm, string Scene, string ClearKey, string TimeKey, int StageCode, long Hp)
{
    private const long TestHp = 100;

    public int Index => (int)Id;

    public Reward Reward => Challenges.Reward(Index);

    public int Cooltime => Challenges.Cooltime(Index);

    /// <summary>Hit points before the artifact's reduction. The developer switch weakens only the late bosses.</summary>
    public long StartingHp(bool isBossRaidTestHp) => isBossRaidTestHp && Id >= BossId.Candy ? TestHp : Hp;
}
