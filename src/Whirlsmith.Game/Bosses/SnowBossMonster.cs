namespace Whirlsmith.Game.Bosses;

/// <summary>The toughest boss. Its only trick is its entrance, which opens it to hits.</summary>
public sealed class SnowBossMonster(BossStage stage, BossBody body) : BossMonster(stage, body)
{
    protected override float? OpensAfter => null;
}
