using System.Text.Json.Nodes;
using Whirlsmith.Game.Online;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Services.Database;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Tests.Game.Online;

/// <summary>Ways through the start-up screens, and a hand in the database behind a running game.</summary>
internal static class OnlineSteps
{
    public const string StartButton = "SceneMove";
    public const string ConfirmReplace = "ConfirmReplace";
    public const string CancelReplace = "CancelReplace";

    extension(GameDriver game)
    {
        public Interference Interference => game.Online.Services.Interference;
        public NodePath RecordPath => CloudRecord.PathOf(game.Context.Account.UserId);
        public GameServicesManager Manager => game.Shown<GameServicesManager>().Single();

        /// <summary>Launches and stands at the beginning of the loading scene, without sitting through the title.</summary>
        public GameDriver LaunchPastTitle()
        {
            game.Launch().Engine.LoadScene(SceneNames.Loading);
            return game.Frames();
        }

        public GameDriver StartConnected() => game.Start().Frames(4);

        /// <summary>Waits until the control is shown and has come in wholly: the start screen's come in after its art.</summary>
        public GameDriver WaitForControl(string name, double seconds = 20) =>
            game.WaitUntil(() => game.HasControl(name) && OpacityOf(game.Find(name).Node) >= 1, seconds);

        private static float OpacityOf(Node node) => node.Opacity * (node.Parent is { } parent ? OpacityOf(parent) : 1);

        public GameDriver TapStart() => game.WaitForControl(StartButton).Tap(StartButton).WaitForScene(SceneNames.Main);

        /// <summary>
        /// Taps Save, and confirms it if asked whether to replace a game that has come further. Where it asks and is not to confirm,
        /// it stands at the question.
        /// </summary>
        public GameDriver SaveToCloud(bool confirm = false)
        {
            game.Tap("CloudPopupOn").Tap("SaveBtn").Frames(2);
            if (game.HasControl(ConfirmReplace))
            {
                return confirm ? game.Tap(ConfirmReplace).Frames(3) : game;
            }
            return game.Back();
        }

        /// <summary>Taps Load, and confirms it if asked whether to replace a game that has come further.</summary>
        public GameDriver LoadFromCloud(bool confirm = false)
        {
            game.Tap("CloudPopupOn").Tap("LoadBtn").Frames(3);
            return confirm && game.HasControl(ConfirmReplace) ? game.Tap(ConfirmReplace).Frames(3) : game;
        }

        /// <summary>A game with an empty save, and this one's database and player.</summary>
        public GameDriver OtherDevice()
        {
            var other = TestGame.Fresh();
            other.Database = game.Database;
            return other;
        }

        public JsonNode? Read(NodePath path)
        {
            JsonNode? node = null;
            game.Online.Services.Database.Read(path, answer => node = answer.Value);
            game.Frames();
            return node;
        }

        public JsonNode Record() => game.Read(game.RecordPath)!;

        public GameDriver Write(NodePath parent, string path, JsonNode? value)
        {
            game.Online.Services.Database.Update(parent, new Dictionary<NodePath, JsonNode?> { [NodePath.Parse(path)] = value });
            return game;
        }

        /// <summary>The subjects of the requests of a kind, as they are made from now on in this launch.</summary>
        public List<string> Watch(RequestKind kind)
        {
            List<string> subjects = [];
            game.Interference.Requested += request => subjects.AddRange(request.Kind == kind ? [request.Subject] : []);
            return subjects;
        }
    }

    /// <summary>A save in which the stages up to that one have been cleared, and none beyond.</summary>
    public static Action<Store> Reaching(int stage) => store =>
    {
        foreach (var number in Stages.BossStageNumbers)
        {
            store.Set(Keys.StageReached(number), number <= stage);
        }
    };

    /// <summary>The copies that were kept beside the record of the player's account when a write replaced them, oldest first.</summary>
    public static List<JsonNode> Kept(GameDriver game) => [.. KeptNames(game).Select(name => game.Read(CloudRecord.PathOf(name))!)];

    public static List<string> KeptNames(GameDriver game) =>
    [
        .. KeptCopies.OldestFirst(game.Read(CloudRecord.Records)!.AsObject().Select(record => record.Key)
            .Where(name => name.StartsWith(game.Context.Account.UserId + "~replaced-", StringComparison.Ordinal))),
    ];

    public static bool IsRecordRead(Request request) => request.Kind == RequestKind.Read && request.Subject.StartsWith("GameData");

    /// <summary>A game, no longer running, that has saved 777 rubies to the cloud.</summary>
    public static GameDriver SavedGame() => TestGame.Settled().With(Keys.Ruby, 777).StartConnected().SaveToCloud().Quit();
}
