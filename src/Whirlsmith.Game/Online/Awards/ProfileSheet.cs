using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Platform.Services.Players;

namespace Whirlsmith.Game.Online;

/// <summary>Fills a sheet's body from every profile in the database. <paramref name="own"/> is null for a guest.</summary>
internal delegate void DrawProfiles(Node body, ImmutableArray<Profile> profiles, Profile? own);

/// <summary>A sheet of the game services, drawn afresh from the players' profiles each time it is opened.</summary>
internal sealed class ProfileSheet(MainButton menu, MenuPanel id, string titleTerm, IGameServices services, DrawProfiles draw)
{
    private readonly Panel panel = menu.AddSheet(id, titleTerm);
    private Node? content;

    /// <summary>The button on the main screen. It is grey for a guest, who has no profile to show.</summary>
    public RaisedButton AddOpener(string icon, string term, Vector2 at, float? captionWidth = null) => menu.Hud.IconButton(
        icon, menu.Hud.Translate(term), at.X, at.Y, color: services.Player is null ? Theme.Disabled : null, captionWidth: captionWidth);

    /// <summary>Goes on once the player is signed in, unless that fails or the scene has been left.</summary>
    public void AfterSignIn(Action goOn) => services.SignIn(answer =>
    {
        if (answer.Succeeded && panel.Node.Exists())
        {
            goOn();
        }
    });

    public void Open()
    {
        menu.AllClose();
        panel.Open();
        var waiting = NewContent();
        waiting.Spinner(0, 0, 150);
        services.ListProfiles(answer =>
        {
            if (!waiting.Exists())
            {
                return;
            }
            var body = NewContent();
            if (answer.Succeeded)
            {
                draw(body, answer.Value, answer.Value.FirstOrDefault(profile => profile.Player.Id == services.Player?.Id));
            }
            else
            {
                body.Picture("icons/warning", 0, 200, 200);
                body.Label(body.Translate(StartTerms.Of(answer.Fault)), 0, -80, 860, 300, Ui.HeadingSize);
            }
        });
    }

    private Node NewContent()
    {
        content?.Destroy();
        return content = panel.Body.Group();
    }
}
