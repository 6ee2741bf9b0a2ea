using System.Text.Json.Nodes;
using Whirlsmith.Game.Online;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Tests.Game.Online;

/// <summary>Ways through the start-up screens, and a hand in the database behind a running game.</summary>
internal static class OnlineSteps
{
    public const string StartButton = "SceneMove";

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

        public GameDriver WaitForControl(string name, double seconds = 20) => game.WaitUntil(() => game.HasControl(name), seconds);

        public GameDriver TapStart() => game.WaitForControl(StartButton).Tap(StartButton).WaitForScene(SceneNames.Main);

        public GameDriver SaveToCloud() => game.Tap("CloudPopupOn").Tap("SaveBtn").Frames().Back();

        public GameDriver LoadFromCloud() => game.Tap("CloudPopupOn").Tap("LoadBtn").Frames();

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

    public static bool IsRecordRead(Request request) => request.Kind == RequestKind.Read && request.Subject.StartsWith("GameData");

    /// <summary>A game, no longer running, that has saved 777 rubies to the cloud.</summary>
    public static GameDriver SavedGame() => TestGame.Settled().With(Keys.Ruby, 777).StartConnected().SaveToCloud().Quit();
}
