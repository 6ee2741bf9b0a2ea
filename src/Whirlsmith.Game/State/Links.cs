using Whirlsmith.Game.Look;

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

    /// <summary>Opens a page in the browser, or says on the message bar that there is none.</summary>
    public static void OpenLink(this GameContext game, string name)
    {
        if (!game.Setup.Device.OpenUrl(game.Setup.Settings.Link(name)))
        {
            game.Messages.PopupBarCreate(MessageBar.Gray, game.Engine.Text[NoPageTerm]);
        }
    }
}
