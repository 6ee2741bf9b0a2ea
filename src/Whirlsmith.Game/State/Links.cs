using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Game.State;

/// <summary>The web pages that the game can open, by their names under "links" in settings.json.</summary>
public static class Links
{
    public const string Store = "store";
    public const string Social = "social";
    public const string Homepage = "homepage";
    public const string Brissel = "brissel";
    public const string Tolvane = "tolvane";
    public const string Vornhalde2 = "vornhalde2";
    public const string Vornhalde2Korean = "vornhalde2-korean";

    private const string NoPageTerm = "links.no-page";
    private const string NoProgramTerm = "links.no-program";

    /// <summary>Opens a page in the browser, or says on the message bar why it could not.</summary>
    public static void OpenLink(this GameContext game, string name)
    {
        var term = game.Setup.Device.OpenUrl(game.Setup.Settings.Link(name)) switch
        {
            PageOpening.NoPage => NoPageTerm,
            PageOpening.NoProgram => NoProgramTerm,
            _ => null,
        };
        if (term is not null)
        {
            game.Messages.PopupBarCreate(MessageBar.Gray, game.Engine.Text[term]);
        }
    }
}
