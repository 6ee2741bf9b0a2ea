namespace Whirlsmith.Game.State;

/// <summary>How far a save has come, what that opens, and what it is owed for it.</summary>
public static class SavedProgress
{
    // The old skill prices covered only the first nine skills of each chain.
    internal const int RefundedSkills = 9;

    public static int GetStageClearCnt(this Store store) =>
        Stages.PerBand * Stages.BossStageNumbers.Count(number => store[Keys.StageReached(number)]);

    public static int GetBossClearCnt(this Store store) => BossTable.All.Count(boss => store[Keys.BossClear(boss.Index)]);

    public static int GetDragonClearCnt(this Store store) => DragonTiers.Reached(store[Keys.DragonBestScore]);

    public static bool IsBossOpen(this Store store, int index) => index == 0 || store[Keys.BossClear(index - 1)];

    public static bool IsDefenseOpen(this Store store, int index) => store[Keys.DefenseLevel] >= index;

    public static bool IsDefenseCleared(this Store store, int index) => store[Keys.DefenseLevel] > index;

    /// <summary>The pieces spent on crafting and merge skills when each skill cost twice the one before.</summary>
    public static int GetSkillPiece(this Store store) =>
        Enumerable.Range(0, RefundedSkills)
            .Sum(index => (SumUpTo(store[Keys.CraftingLevel(index)]) + SumUpTo(store[Keys.MergeLevel(index)])) << index);

    /// <summary>The pieces spent on crafting skills when their prices rose in tens.</summary>
    public static int GetUseCraftingPiece(this Store store) =>
        Enumerable.Range(0, RefundedSkills).Sum(index => 10 * (index + 1) * SumUpTo(store[Keys.CraftingLevel(index)]));

    internal static int SumUpTo(int level) => level * (level + 1) / 2;
}
