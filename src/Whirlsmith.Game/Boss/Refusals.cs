using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>What the covers over the raid and the dragon answer when they are tapped.</summary>
public sealed class Refusals(GameContext game)
{
    public void ChallengeFailText() => Refuse(BattleMenuTerms.NoTriesLeft);

    public void BossRaid50StageText() => Refuse(BattleMenuTerms.FromStage50);

    public void Dragon100StageText() => Refuse(BattleMenuTerms.FromStage100);

    public void Stage100Text() => Refuse(BattleMenuTerms.FromStage100);

    private void Refuse(string term)
    {
        game.Sound.Play(Sounds.Refuse);
        game.Alert.Show(term);
    }
}
