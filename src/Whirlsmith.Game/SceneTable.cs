/*
 * Maps each scene name to the code that fills that scene's root node, joining a fixed list with
 * one entry for each boss in the boss table.
 */
using Whirlsmith.Game.Battle;
using Whirlsmith.Game.Boss;
using Whirlsmith.Game.Boss.Daily;
using Whirlsmith.Game.MiniGames;
using Whirlsmith.Game.Online;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game;

/// <summary>Which code builds which scene.</summary>
public static class SceneTable
{
    /// <summary>
    /// A boss whose scene name repeats a fixed one or another boss's makes ToImmutableDictionary
    /// throw, which stops the whole class from initializing. Each boss entry captures its own boss.
    /// </summary>
    private static readonly ImmutableDictionary<string, Action<Node>> Builders = new Dictionary<string, Action<Node>>
    {
        [SceneNames.Title] = TitleScene.Build,
        [SceneNames.Loading] = LoadingScene.Build,

        [SceneNames.Main] = MainScene.Build,
        [SceneNames.Battle] = BattleScene.BuildStages,
        [SceneNames.Defense] = root => BattleScene.BuildDefense(root, BossDefensePanel.Create),
        [SceneNames.BossRaid] = BossRaidManager.Build,
        [SceneNames.Dragon] = DragonManager.Build,
        [SceneNames.Damage] = DragonManager.Build,
        [SceneNames.MiniGame] = MiniGameManager.Build,
        [SceneNames.MiniGame2] = MiniGameManager2.Build,
    }.Concat(BossTable.All.Select(boss => KeyValuePair.Create<string, Action<Node>>(boss.Scene, root => BossScene.Build(root, boss))))
        .ToImmutableDictionary();

    public static IEnumerable<string> Names => Builders.Keys;

    /// <summary>
    /// A name that is not in the table throws KeyNotFoundException.
    /// </summary>
    public static void Build(string name, Node root) => Builders[name](root);
}
