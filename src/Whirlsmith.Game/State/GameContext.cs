using System.Globalization;
using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Localisation;

namespace Whirlsmith.Game.State;

/// <summary>One run of the game: the services handed in and everything that outlives a scene.</summary>
public sealed class GameContext : IApplication
{
    private readonly Action<string, Node> buildScene;
    private (string Scene, SceneArrival Arrival)? handedOver;

    public GameContext(GameSetup setup, Action<string, Node> buildScene)
    {
        Setup = setup;
        this.buildScene = buildScene;
        Engine = new(this, setup.Clock, new Localiser(Path.Combine(setup.ContentFolder, "text")));
        Language = new(setup, Engine.Text);
        Account = new(AccountType.Guest, setup.Device.Id, setup.Device.Id);
        Wallet = new(Store);

        var root = Engine.Persistent;
        var messages = root.AddCanvas("Messages", Orders.Messages);
        Effects = new(root);
        Messages = new(messages, Effects);
        Alert = new(messages);
        Transition = new(root);
        Sound = root.Add(new SoundManager());
        Charges = root.Add(new CreationCharges());
        Timers = root.Add(new TimeManager());
        TopBar = UpPanelManager.Create(root);
        Rewards = root.Add(new RewardFlights());
        root.Add(new SkipNotice());
    }

    public GameSetup Setup { get; }
    public Engine Engine { get; }
    public Store Store => Setup.Save.Store;
    public Store Preferences => Setup.Save.Preferences;

    /// <summary>
    /// The culture in which numbers are shown: that of the game's language, whatever the system's, so that the numbers that the
    /// game writes look like those in its texts.
    /// </summary>
    public CultureInfo Culture => Language.Row.Culture;

    public LanguageChoice Language { get; }

    /// <summary>How the language of the moment writes a colon, a percentage, a multiple and a level.</summary>
    public Marks Marks => Language.Row.Marks;

    /// <summary>Who is signed in; a guest, named for the device, until an account is connected.</summary>
    public UserInfo Account { get; set; }

    /// <summary>How the running scene was entered.</summary>
    public SceneArrival Arrival { get; private set; }

    /// <summary>
    /// The sequel's popup greets the player once a run: in the first main scene that lasts a second, and not again after a
    /// language change or a cloud load runs the start-up anew.
    /// </summary>
    public bool IsSequelShown { get; set; }

    /// <summary>The developer switch that gives the late bosses test hit points.</summary>
    public bool IsBossRaidTestHp { get; set; }
    public Wallet Wallet { get; }
    public CreationCharges Charges { get; }
    public TimeManager Timers { get; }
    public SoundManager Sound { get; }
    public UpPanelManager TopBar { get; }
    public RewardFlights Rewards { get; }
    public Effects Effects { get; }
    public MessageBar Messages { get; }
    public FadingAlert Alert { get; }
    public SceneTransition Transition { get; }

    /// <summary>A player's name as it is shown: the guest's, which is stored in English, in the player's language.</summary>
    public string ShownName(string name) => name == UserInfo.GuestName ? Engine.Text[CommonTerms.GuestName] : name;

    /// <summary>
    /// A number of seconds as the language joins its unit to it: "7.0s", "7,0 s", "7.0秒". The unit may end in a blank for what
    /// follows it.
    /// </summary>
    public string Seconds(string number) => number + Engine.Text[CommonTerms.Seconds];

    /// <summary>A whole number with the player's digit grouping.</summary>
    public string Grouped(long number) => number.ToString("n0", Culture);

    /// <summary>Takes a price, or says on the message bar what is missing.</summary>
    public bool TryPay(Currency currency, long price)
    {
        if (Wallet.TrySpend(currency, price))
        {
            return true;
        }
        Messages.Shortage(currency);
        Sound.Play(Sounds.Refuse);
        return false;
    }

    /// <summary>Leaves for another scene behind the curtain, unless another move is under way.</summary>
    public void MoveTo(string scene, SceneArrival arrival = SceneArrival.Plain)
    {
        Sound.Play(Sounds.Whoosh);
        if (!Transition.IsLeaving)
        {
            handedOver = (scene, arrival);
            Transition.MoveTo(scene, Language.MainId);
        }
    }

    /// <summary>Builds a scene afresh, without the curtain.</summary>
    public void LoadScene(string scene, SceneArrival arrival = SceneArrival.Plain)
    {
        handedOver = (scene, arrival);
        Engine.LoadScene(scene);
    }

    void IApplication.BuildScene(string name, Node root)
    {
        Arrival = handedOver is (var scene, var arrival) && scene == name ? arrival : SceneArrival.Plain;
        handedOver = null;
        TopBar.EnterScene(name);
        buildScene(name, root);
    }

    void IApplication.OnFault(Exception fault) => Setup.Log.Error($"In {Engine.Scene.Name}", fault);
}

/// <summary>The way from any scene object to the run that it belongs to.</summary>
public static class NodeContext
{
    extension(Node node)
    {
        public GameContext Game => (GameContext)node.Engine.Application;
    }
}
