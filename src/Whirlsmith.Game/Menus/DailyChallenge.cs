using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>The raid or the dragon as the menus see it: opened by reaching a stage, and limited to a few tries a day.</summary>
public sealed record DailyChallenge(string NameTerm, int OpeningStage, Key<int> TriesUsed)
{
    public static readonly DailyChallenge Raid = new(BattleMenuTerms.Raid, 50, Keys.BossRaidChallengeCnt);
    public static readonly DailyChallenge Dragon = new(BattleMenuTerms.Dragon, 100, Keys.DragonChallengeCnt);

    public bool IsOpen(Store store) => store[Keys.StageReached(OpeningStage)];

    public int TriesLeft(Store store) => Challenges.DailyTries - store[TriesUsed];

    /// <summary>The name with the tries left, as in "Raid (3/5)".</summary>
    public string Caption(GameContext game) => $"{game.Engine.Text[NameTerm]} ({TriesLeft(game.Store)}/{Challenges.DailyTries})";
}
