/*
 * Plays the game as a person would, from the tutorial through gifts, merging, shopping, fights and
 * mini games to the cloud save. The public methods are separate errands that a test can put
 * together. Apart from the tutorial, which launches the game, they expect the main scene and leave
 * the game there. They begin by closing open panels, since a panel would take the taps. InPanel,
 * Enter, StartMiniGame and LeaveWhenDecided hold the steps that the errands share.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game;

/// <summary>The habits of a player. It reads the save as a player reads the screen, and changes it only by pointer and back key.</summary>
internal sealed class Bot(GameDriver game)
{
    public void PlayTutorial()
    {
        game.Launch().WaitUntil(() => game.HasControl("SceneMove"), 30).Wait(4).Tap("SceneMove").WaitForScene(SceneNames.Main);
        // The limit of 60 keeps a tutorial that no longer moves on from holding the test for ever.
        for (var moves = 0; game[Keys.IsTuto] && moves < 60; moves++)
        {
            game.Wait(1).FollowFinger();
        }
        game.Wait(2);
    }

    /// <summary>
    /// Every gift is named, and InPanel passes over those that have no control at the time.
    /// </summary>
    public void TakeGifts() => InPanel("GiftPopupOn", Enumerable.Range(0, Keys.GiftCount).Select(gift => $"GiftGet:{gift}"));

    public void TakeQuests() => InPanel("QuestPopupOn", ["OnGetAllRewardBtnClick"]);

    /// <summary>Spends every charge, merging as it goes.</summary>
    public void Forge()
    {
        // Merging comes before the check for room, because a full field with a pair on it can
        // still go on. A new shuriken is made only when nothing merges, and the work ends when the
        // charges or the room run out.
        for (var moves = 0; moves < 60; moves++)
        {
            CloseAll();
            if (game.MergeAPair())
            {
                continue;
            }
            if (game[Keys.CreateCount] == 0 || game.Store.GetFieldCount() >= game.Store.GetFieldLimit())
            {
                return;
            }
            game.Tap("InstantiateShuriken").Wait(0.9);
        }
    }

    /// <summary>Buys a burn, the day's first for nothing, and sits it out.</summary>
    public void Burn()
    {
        InPanel("BurningPopupOn", ["OnBurningBtnClick"]);
        // Two seconds are added so that the burn has surely ended when the next errand starts.
        game.Wait(Burning.SecondsPerPurchase + 2);
    }

    public void Shop()
    {
        InPanel("ItemUiOn", ["DamagePersent", "CoinPersent", "ShurikenMaxCount", "CreateMaxCount", "GoldDamagePersent"]);
        // The six highest types on the field, best first, so that the money goes to them before it
        // runs out. The list is fixed here, before the panel opens.
        var best = game.Shown<MainShurikenCtrl>().Select(shuriken => shuriken.Id).Distinct().OrderDescending().Take(6).ToList();
        InPanel("ShurikenLevelUpUiOn", best.Select(type => $"ShurikenLevelUp:ShurikenLV{type}"), holdSeconds: 0.6);
        // Crafting comes first, then the skills from 5 down to 0.
        InPanel(
            "SkillUiOn", ["OnCraftingBtnClick", .. Enumerable.Range(0, 6).Reverse().Select(id => $"SkillLevelUp:{id}")], holdSeconds: 0.6);
    }

    /// <summary>Fights on from the furthest stage reached, on boosted auto attack, until it is beaten.</summary>
    public void FightStages()
    {
        // Entries count from 0: a furthest stage of 7 is entry 6. A save with no stage gives 0,
        // which is raised to 1 and so opens entry 0.
        var furthest = Math.Max(1, game.Store.GetStageClearCnt());
        Enter("StageBtn", $"BattleSceneMove:{furthest - 1}", SceneNames.Battle);
        game.Tap("OnAutoAttackBtnClick").WaitUntil(() => game.Scene == SceneNames.Main, 900).Wait(0.5);
    }

    public void FightBoss(BossId id, string entry)
    {
        Enter("BossBtn", entry, BossTable.Get(id).Scene);
        game.Wait(1).BeatBoss();
        LeaveWhenDecided();
    }

    public void Defend()
    {
        Enter("DefenseBtn", "DefenseSceneMove:0", SceneNames.Defense);
        // The fight ends when no shuriken is waiting or when the exit button shows that it is
        // already won.
        for (game.Wait(3); game.Waiting().Count > 0 && !game.HasControl("OnExitBtnClick"); game.Wait(0.5))
        {
            game.ThrowAt(0);
        }
        LeaveWhenDecided();
    }

    public void Raid()
    {
        Enter("BossRaidBtn", "BossRaidSceneMove", SceneNames.BossRaid);
        // The challenge has to be tapped before the first check, as the supply is what keeps the
        // loop going. The wait after each boss lets the next one come in.
        for (game.Tap("OnChallengeBtnClick"); game.Waiting().Count > 0; game.Wait(1))
        {
            game.BeatBoss();
        }
        LeaveWhenDecided();
    }

    public void PlayMergeGame()
    {
        // The exit control appears when the game is over, so merging goes on until then, with or
        // without a pair to merge.
        for (StartMiniGame("MiniGameSceneMove", SceneNames.MiniGame); !game.HasControl("MainSceneMove"); game.Wait(0.3))
        {
            game.MergeAPair();
        }
        game.Tap("MainSceneMove").WaitForScene(SceneNames.Main).Wait(0.5);
    }

    public void PlayTargetGame()
    {
        for (StartMiniGame("MiniGameScene2Move", SceneNames.MiniGame2); game.Waiting().Count > 0;)
        {
            game.HitTarget();
        }
        // The last shuriken may still be flying when the loop ends, so the exit has to be waited
        // for.
        game.WaitUntil(() => game.HasControl("MainSceneMove")).Tap("MainSceneMove").WaitForScene(SceneNames.Main).Wait(0.5);
    }

    public void SaveToCloud()
    {
        CloseAll();
        game.Tap("CloudPopupOn").Wait(0.3).Tap("SaveBtn").WaitUntil(() => game.Shows("Your game has been saved."));
    }

    private void StartMiniGame(string entry, string scene)
    {
        CloseAll();
        game.Tap("MiniGamePopupOn").Wait(0.3).Tap(entry).WaitForScene(scene).Wait(0.5).Tap("GameStart");
    }

    /// <summary>
    /// The tab is tapped before the entry, as the menu opens on whichever tab was used last.
    /// </summary>
    private void Enter(string tab, string entry, string scene)
    {
        CloseAll();
        game.Tap("SelectStagePopupOn").Wait(0.3).Tap(tab).Tap(entry).WaitForScene(scene).Wait(0.5);
    }

    private void LeaveWhenDecided()
    {
        // A won fight offers OnExitBtnClick and a lost one SceneMove, so whichever is there
        // decides the way out.
        string? Exit() => Array.Find(["OnExitBtnClick", "SceneMove"], game.HasControl);
        game.WaitUntil(() => Exit() is not null, 120).Wait(1).Tap(Exit()!).WaitForScene(SceneNames.Main).Wait(0.5);
    }

    /// <summary>Taps in a panel for as long as no popup has taken its place.</summary>
    private void InPanel(string opener, IEnumerable<string> controls, double holdSeconds = 0)
    {
        CloseAll();
        game.Tap(opener).Wait(0.3);
        // Where is lazy, so each control is looked for only after the tap before it. When a popup
        // covers the panel, the rest are skipped and not tapped blindly.
        foreach (var control in controls.Where(game.HasControl))
        {
            game.Hold(control, holdSeconds).Wait(0.2);
        }
        CloseAll();
    }

    private void CloseAll()
    {
        // Each Back is expected to close a panel. One that ignored the key would keep this loop
        // running.
        while (game.Shown<Panel>().Any())
        {
            game.Back().Wait(0.2);
        }
    }
}
