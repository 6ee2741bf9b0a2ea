namespace Whirlsmith.Game.Rules;

/// <summary>How the 719 stages fall into bands of ten and worlds of eighty. An index counts from 0, the number shown from 1.</summary>
public static class Stages
{
    public const int Count = 719;
    public const int PerBand = 10;
    public const int BandsPerWorld = 8;

    /// <summary>Every band but the last ends in a boss stage.</summary>
    public const int BossStageCount = Count / PerBand;

    /// <summary>The worlds in the order they are reached: the name, and the picture places/<c>Place</c> behind their battles.</summary>
    public static readonly ImmutableArray<WorldInfo> Worlds =
    [
        new("슬라임 숲", "forest"),
        new("공룡 사막", "desert"),
        new("외계인 동굴", "cave"),
        new("아쿠아리움", "aquarium"),
        new("공동묘지", "cemetery"),
        new("정글", "jungle"),
        new("기계실", "machine-room"),
        new("설원", "snowfield"),
        new("크리스마스", "christmas"),
    ];

    public static int WorldCount => Worlds.Length;

    /// <summary>10, 20 and so on to 710.</summary>
    public static readonly ImmutableArray<int> BossStageNumbers = [.. Enumerable.Range(1, BossStageCount).Select(n => n * PerBand)];

    /// <summary>The band of a stage, which is also the monster type that leads its ordinary stages.</summary>
    public static int Band(int index) => index / PerBand;

    public static bool IsBossStage(int index) => index is >= 0 and < Count && (index + 1) % PerBand == 0;

    /// <summary>The world whose background a stage shows; it changes at the boss stage that brings the world's first monster.</summary>
    public static int World(int index) => Math.Clamp((index + 1) / (PerBand * BandsPerWorld), 0, WorldCount - 1);

    /// <summary>The monster that a stage enters in the collection book, if it brings a new one.</summary>
    public static int? DiscoveredMonster(int index) => index == 0 || IsBossStage(index) ? (index + 1) / PerBand : null;

    /// <summary>The chance in percent that a piece lies on the field during a stage, before the upgrade that raises it.</summary>
    public const int BasePieceChance = 10;
}
