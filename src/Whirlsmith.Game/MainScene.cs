/*
 * Assembles the main scene in one pass over the root node: stored data first, then backdrop, music
 * and menu, then the field and the panels. Most parts take the menu, and those that later steps
 * need are kept in locals and passed on. Parts that don't know each other are joined at the end of
 * their making through Listen, as discoveries are to the collection books and achievements.
 */
using Whirlsmith.Game.Boss;
using Whirlsmith.Game.Boss.Daily;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Menus;
using Whirlsmith.Game.Menus.Attendance;
using Whirlsmith.Game.Menus.Offers;
using Whirlsmith.Game.Menus.Quests;
using Whirlsmith.Game.MiniGames;
using Whirlsmith.Game.Online;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.Shop;
using Whirlsmith.Game.Shuriken;
using Whirlsmith.Game.Shuriken.Tutorial;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game;

/// <summary>Puts the main scene together. Components are created in the order in which they are added here.</summary>
public static class MainScene
{
    public static void Build(Node root)
    {
        // These come first, since everything below reads the levels and effects that they may rewrite.
        new SaveMigrations(root.Game.Store, root.Game.Wallet).Run();
        new ArtifactSlots(root.Game.Store).WriteEffects();

        root.Backdrop("places/yard");
        root.Game.Sound.PlayMusic(Music.Main);
        var menu = MainButton.Create(root);

        // The field
        var field = new MainField(root, menu);

        // Levels and collections
        var levelPanel = LevelPanel.Create(menu);
        var books = root.Add(new CollectionBooks(menu));
        field.Discovered.Listen(root, books.Announce);
        ArtifactManager.Create(menu);
        root.Add(new GiftManager(menu));

        // The shops
        ItemManager.Create(menu);
        SkillPanel.Create(menu);
        // The lambda looks up field.Creation at each call and fixes the argument at false, so the
        // timer needs to know nothing of the field.
        FieldTimer.AddAutoCreate(menu, () => field.Creation.InstantiateShuriken(false));
        FieldTimer.AddMargnet(menu, field.AutoMerge.ShurikenList);
        RubyBox.Add(menu);

        // Fights and mini-games
        var battleMenu = BattleMenu.Create(menu);
        WarPanel.Create(menu, battleMenu);
        DailyPages.Create(menu, battleMenu);
        MiniGameTimeManager.Create(menu, battleMenu.Moves);

        // Progress and settings
        SettingPanel.Create(menu);
        LanguagePanel.Create(menu);
        CreditPanel.Create(menu);
        ReviewPanel.Create(menu);
        MoreGame.Create(menu);
        ExitPopups.Create(menu);
        var quests = QuestManager.Create(menu);
        var attendance = AttendanceCheckPanel.Create(menu);
        InAppPanel.Create(menu);
        RewardAdsHelper.Create(menu);
        // Unlike the lambda given to AddAutoCreate, these method references fix their target
        // objects now, so the field and attendance must already exist.
        DebugMode.Create(menu, attendance.AttendanceCheck, field.Creation.TestInstantiateShuriken, field.AutoDelete.DeleteShuriken);
        // Takes parts from nearly every section above, so it has to stay below the last of them,
        // the battle menu.
        TutorialManager.AddIfDue(root, menu, field, levelPanel, books, battleMenu.FirstStageTarget);

        // Online
        var services = GameServicesManager.Create(menu);
        // A second listener on the event that the books already follow; it passes on the type
        // alone.
        field.Discovered.Listen(root, found => services.Achievements.ReportDiscovery(found.Type));
        quests.Claimed.Listen(root, quest => services.Achievements.AchiveMentSuccess(quest.Achievement));
        attendance.CheckedIn.Listen(root, services.Save);
    }
}
