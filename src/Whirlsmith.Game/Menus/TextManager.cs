using Whirlsmith.Game.State;
using Whirlsmith.Platform.Localisation;

namespace Whirlsmith.Game.Menus;

/// <summary>Answers the parameters that any text may use. A row passes its own, such as a skill's number, itself.</summary>
public sealed class TextManager(GameContext game) : IParameterSource
{
    public string? GetParameterValue(string name) => name switch
    {
        "shurikenmerge" => BasicTarget(QuestKind.Shuriken),
        "monsterkill" => BasicTarget(QuestKind.Monster),
        "shurikenthrow" => BasicTarget(QuestKind.Throw),
        "logintime" => BasicTarget(QuestKind.Time),
        "burningPercent" => game.Timers.BurningBuff.Percent.ToString("n1", game.Culture),
        _ => null,
    };

    private static string BasicTarget(QuestKind kind) =>
        Quest.All.First(quest => quest.Kind == kind && quest.Tier == QuestTier.Basic).Target.ToString();
}
