using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>One of the ten artifacts. Its effect, in percent, is its step times its shown level.</summary>
public sealed record Artifact(int Id, string NameTerm, Key EffectKey, decimal Step, char Sign)
{
    public const int Price = 200;

    /// <summary>The highest stored level; the level shown is one more. The save reads levels within it.</summary>
    public const int MaxLevel = Keys.ArtifactMaxLevel;

    /// <summary>The attack percent that each shown level of any artifact adds.</summary>
    public const int SharedDamageStep = 50;

    public static readonly ImmutableArray<Artifact> All =
    [
        new(0, "에메랄드 목걸이", Keys.ArtifactDamage, 50, '+'),
        new(1, "골드 링", Keys.ArtifactCoin, 10, '+'),
        new(2, "가시덤불 팔찌", Keys.ArtifactCriticalDamage, 10, '+'),
        new(3, "오우거 건틀릿", Keys.ArtifactCriticalPersent, 1, '+'),
        new(4, "타이탄 방패", Keys.ArtifactMonsterHp, 2, '-'),
        new(5, "강철 부츠", Keys.ArtifactShurikenSpeed, 2, '+'),
        new(6, "루비 펜던트", Keys.ArtifactAutoAttackTime, 2, '-'),
        new(7, "사파이어 링", Keys.ArtifactMiniGameTime, 2, '-'),
        new(8, "헤이스트 링", Keys.ArtifactCrafting, 0.4m, '+'),
        new(9, "분신의 증표", Keys.ArtifactShadow, 2, '+'),
    ];

    public string Picture => $"artifacts/{Id}";

    public bool IsFractional => EffectKey is Key<float>;

    public decimal Effect(int level) => Step * (level + 1);
}
