/*
 * Lays out the cloud panel and keeps its texts current, while GameServicesManager attaches the
 * clicks to the three buttons it exposes. The constructor leaves the changing labels empty; OnShow
 * fills them each time the panel is shown. From then on Update polls the cooldown timer, and
 * SaveTextUpdate is called again after a successful save. The last save time can be written twice,
 * first from the device's own value and then with the cloud copy's.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Online;

/// <summary>The face of the cloud panel: who is signed in, when the game was last saved, and the cooldown of the load button.</summary>
public sealed class CloudButtonManager : GameComponent, IEveryFrame
{
    /// <summary>
    /// GameServicesManager sizes the dialog with these. Only some widths below derive from Width;
    /// the positions are fixed numbers and don't follow a change.
    /// </summary>
    public const float Width = 920, Height = 1130;

    private readonly Label playerName;
    private readonly Label loginText;
    private readonly Label lastSaveText;
    private readonly Label cloudTimeText;
    private readonly CloudCopyRow cloudCopy;
    /// <summary>
    /// Starts at -1 so that the first call with 0 seconds still counts as a change and writes the
    /// text.
    /// </summary>
    private int shownSeconds = -1;

    public CloudButtonManager(Node body)
    {
        body.Frame(FrameStyle.Round, 0, 400, Width - 20, 280, Theme.Night);
        body.Picture("effects/glow", -310, 400, 270).Tinted(Theme.Piece);
        body.Picture("icons/cloud", -310, 400, 210).Node.Add(new Motion { Bob = 6, Period = 2.6f });
        playerName = body.Label("", 130, 484, 580, 70, 50).Left().OneLine().Tinted(Theme.Gold);
        loginText = body.Label("", 130, 416, 580, 56).Left().Tinted(Theme.Paper);
        SignInButton = body.PictureButton("icons/player", body.Translate(CloudTerms.SignIn), 20, 326, 360, 90, Theme.Dusk);

        body.Label(body.Translate(CloudTerms.Description), 0, 124, Width - 50, 262).Left();
        // The row only stores the callback here and calls it once a copy has been read, so
        // lastSaveText may be assigned further down.
        cloudCopy = new(body, -72, Width - 20, ShowLastSave);

        body.Frame(FrameStyle.Round, 0, -180, Width - 20, 96, Theme.Sand);
        body.Picture("icons/clock", -396, -180, 68);
        lastSaveText = body.Label("", 44, -180, 780, 88).Left();

        SaveButton = BigButton(body, "icons/cloud-save", CloudTerms.Save, -228, Theme.Go);
        LoadButton = BigButton(body, "icons/cloud-load", CloudTerms.Load, 228, Theme.Piece);
        cloudTimeText = body.Label("", 228, -538, 430, 46, 32).Tinted(Theme.Loss);
    }

    public RaisedButton SaveButton { get; }
    public RaisedButton LoadButton { get; }
    public RaisedButton SignInButton { get; }

    public void LoginCheck()
    {
        var signIn = OnlineGame.Of(Node).SignIn;
        // The order decides: a signed-in player shows as success whatever the guest flag says, and
        // failure is left for those who are neither signed in nor guests by choice.
        var (color, term) = signIn.IsServicesLogIn ? ("33D602FF", CloudTerms.Success)
            : signIn.IsGuestByChoice ? ("F2F2F2FF", CloudTerms.Guest)
            : ("FF3E3EFF", CloudTerms.Failure);
        loginText.Text = "▶" + Game.Marks.Labelled(Text[CloudTerms.SignInState], $"<color=#{color}>{Text[term]}</color>");
        playerName.Text = Game.Account.UserName;
    }

    /// <summary>After a save the cloud's copy is new as well.</summary>
    public void SaveTextUpdate()
    {
        // Shows the time kept on the device at once, as Refresh gets its answer later. If that
        // read fails or finds no game, the callback isn't called and this text stays.
        ShowLastSave(null);
        cloudCopy.Refresh();
    }

    // The cloud's copy, once it is read, knows when it was saved, and so whether the kept time was in the morning or the evening.
    private void ShowLastSave(CopySummary? cloud) => lastSaveText.Text =
        Game.Marks.Labelled(Text[CloudTerms.LastSaved], CopySummary.LastSaveTime(Game, Store[Keys.LastSaveTime], cloud?.SavedAt));

    public void ShowCooldown(int seconds)
    {
        LoadButton.Interactable = seconds <= 0;
        // Update calls this repeatedly, so the text is rebuilt only when the whole second changes.
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            cloudTimeText.Text = seconds > 0 ? $"{Text[CommonTerms.Cooldown]} {Ui.Clock(seconds)}" : "";
        }
    }

    /// <summary>
    /// The cast drops any fraction: 12.7 shows as 12, and at 0.6 the button can already be pressed.
    /// </summary>
    public void Update(float seconds) => ShowCooldown((int)Game.Timers.CloudTime.Seconds);

    protected override void OnShow()
    {
        Game.Timers.Save();
        LoginCheck();
        SaveTextUpdate();
        // Sets the button and the cooldown text right away; the argument isn't used.
        Update(0);
    }

    protected override void OnHide() => Game.Timers.Save();

    /// <summary>
    /// At 436 wide and centred on -228 and 228, the two buttons leave a gap of 20 between them.
    /// </summary>
    private static RaisedButton BigButton(Node body, string icon, string term, float x, Color color)
    {
        var button = body.PlainButton(x, -384, 436, 250, color);
        button.Face.Picture(icon, 0, 42, 140);
        button.Face.Label(body.Translate(term), 0, -62, 390, 64, 46).Outlined();
        return button;
    }
}
