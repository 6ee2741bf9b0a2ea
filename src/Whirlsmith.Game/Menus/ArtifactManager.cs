using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>Sells a random artifact for rubies: a new one, or a level of one that is owned.</summary>
public sealed class ArtifactManager : GameComponent
{
    private readonly ArtifactSlots slots;
    private readonly Panel revealPanel;
    private readonly Showcase reveal;
    private ArtifactManagerView view = null!;

    private ArtifactManager(MainButton menu)
    {
        slots = new(menu.Hud.Game.Store);
        revealPanel = menu.AddDialog(MenuPanel.ArtifactAlert, MenuTerms.Artifacts, Showcase.Width, Showcase.Height);
        reveal = new(revealPanel, ArtifactDogamOff, new Motion { Bob = 12, Period = 2 });
    }

    public static void Create(MainButton menu) =>
        menu.AddSheet(MenuPanel.Artifact, MenuTerms.Artifacts).Body.Add(new ArtifactManager(menu));

    public void ArtifactBuy()
    {
        if (slots.AllFullLev || !Game.TryPay(Currency.Ruby, Artifact.Price))
        {
            return;
        }
        OwnedArtifact? gained = null;
        while (gained is null)
        {
            gained = slots.Gain(Artifact.All[Dice.Range(0, Artifact.All.Length)]);
        }
        Game.Sound.Play(Sounds.LevelUp);
        view.Refresh(slots);
        view.Reveal(gained.Value.Slot);
        ArtifactDogamOn(gained.Value);
    }

    public void ArtifactDogamOff() => revealPanel.Close();

    protected override void OnCreate() => view = new(Node, ArtifactBuy);

    protected override void OnShow() => view.Refresh(slots);

    private void ArtifactDogamOn(OwnedArtifact owned)
    {
        // The card is the message: a bar saying so as well would lie on it and on the panel's title.
        reveal.Show(
            owned.Level == 0 ? ArtifactTerms.Found : ArtifactTerms.Raised,
            owned.Artifact.Picture,
            $"{Text[owned.Artifact.NameTerm]}  <size=40>{view.LevelText(owned)}</size>",
            view.EffectText(owned));
        reveal.Celebrate(Game.Effects);
    }
}
