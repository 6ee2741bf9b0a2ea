using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>A popup that pays the selected defense level each time it is shown. No scene has it: a cleared level pays by itself.</summary>
public sealed class DefenseRewardPanel
{
    private readonly RewardDialog dialog;

    public DefenseRewardPanel(FightMenu menu)
    {
        dialog = new(menu.Node, [Currency.Coin, Currency.Ruby, Currency.Piece]);
        dialog.AddButton("icons/home", CommonTerms.Exit).OnClick(menu.SceneMove);
    }

    public void SetInfo()
    {
        var game = dialog.Panel.Node.Game;
        var (text, level) = (game.Engine.Text, game.Store[Keys.SelectDefense]);
        var reward = DefenseTable.Get(level).Reward;
        game.Wallet.Add(reward);
        dialog.Open(text[CommonTerms.Reward], text.Format(ChallengeTerms.DefenseClear, ("name", $"{text[CombatTerms.Defense]} {level + 1}")), reward);
    }
}
