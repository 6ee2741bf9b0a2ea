/*
 * Lays out the artifact sheet once, in the constructor, and from then on only rewrites what it
 * built. ArtifactManager calls Refresh when the sheet is shown and again after a purchase, then
 * Reveal to bring the changed row into view. Refresh takes the owned artifacts from ArtifactSlots,
 * but reads the shared bonus and the mini-game cooldown straight from the store. LevelText and
 * EffectText also supply the words on the manager's reveal card, so a row and the card agree.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>The artifact panel: the shared bonus, a row for each slot and the buy button.</summary>
internal sealed class ArtifactManagerView
{
    private const float PictureX = -376;

    private readonly Node body;
    private readonly Label total;
    private readonly Label miniGameCooldown;
    private readonly ScrollList list;
    /// <summary>
    /// Indexed by slot number: Refresh and Reveal both look a row up by its slot.
    /// </summary>
    private readonly ImmutableArray<Row> rows;
    private readonly RaisedButton buyButton;
    private readonly Label price;

    public ArtifactManagerView(Node body, Action buy)
    {
        this.body = body;
        total = AddPlate("icons/attack", -208, 552);
        miniGameCooldown = AddPlate("icons/mini-game", 282, 404);

        list = body.List(0, 16, Panel.SheetWidth, 1084);
        // AddRow puts its row into the list, so the list has to exist by now, and the rows are
        // made in slot order.
        rows = [.. Enumerable.Range(0, Keys.ArtifactSlotCount).Select(_ => AddRow())];

        body.Label(body.Translate(ArtifactTerms.Hint), -214, -616, 530, 140, 32).Left().Tinted(Theme.Note);
        buyButton = body.TextButton("", 278, -616, 410, 148).OnClick(buy);
        buyButton.Caption.Size = new(370, 60);
        price = buyButton.Face.Amount(Currency.Ruby, body.Game.Grouped(Artifact.Price), 0, -24, 160, 60).Outlined();
    }

    /// <summary>
    /// Needs the store as ArtifactSlots.Gain leaves it, with the effect keys already rewritten;
    /// otherwise the rows would show the new level beside the old total.
    /// </summary>
    public void Refresh(ArtifactSlots slots)
    {
        // Owned is a lazy query over the store, so it is run once here. It yields a slot at most
        // once, so the keys cannot collide.
        var bySlot = slots.Owned.ToDictionary(owned => owned.Slot);
        for (var slot = 0; slot < rows.Length; slot++)
        {
            var row = rows[slot];
            var isFilled = bySlot.TryGetValue(slot, out var owned);
            row.Filled.SetActive(isFilled);
            row.Empty.SetActive(!isFilled);
            // An empty slot keeps the old contents of its filled group, which is hidden.
            if (isFilled)
            {
                row.Picture.Picture = owned.Artifact.Picture;
                row.Name.Text = body.Translate(owned.Artifact.NameTerm);
                row.Effect.Text = EffectText(owned);
                row.Level.Text = LevelText(owned);
                // Counts shown levels, so a new artifact at stored level 0 has one step filled and
                // MaxLevel gives exactly 1. The 1f keeps the division from being done in integers.
                row.Progress.Fill = (owned.Level + 1f) / (Artifact.MaxLevel + 1);
                row.Progress.Color = owned.Level == Artifact.MaxLevel ? Theme.Gold : Theme.Go;
            }
        }

        var isFull = slots.AllFullLev;
        var store = body.Game.Store;
        // The key holds the finished sum: artifacts at stored levels 0 and 2 give 50 * (1 + 3),
        // shown as +200%.
        total.Text = $"{body.Translate(ArtifactTerms.AllAttack)}\n{body.Game.Marks.Percentage("+" + body.Game.Grouped(store[Keys.ArtifactPublicDamage]))}";
        miniGameCooldown.Text =
            $"{body.Translate(CommonTerms.MiniGame)}\n{body.Translate(CommonTerms.Cooldown)} {Ui.Clock(store.GetMiniGameCooldown())}";
        buyButton.Interactable = !isFull;
        buyButton.Caption.Text = body.Translate(isFull ? CommonTerms.TopLevel : CommonTerms.Buy);
        // With the price hidden the caption drops from 34 to 5, near the middle of the button.
        buyButton.Caption.Node.LocalPosition = new(0, isFull ? 5 : 34);
        price.Node.Parent!.SetActive(!isFull);
    }

    /// <summary>
    /// Call after Refresh: the filled group of a slot that was empty is inactive until then.
    /// </summary>
    public void Reveal(int slot) => list.Reveal(rows[slot].Filled);

    public string LevelText(OwnedArtifact owned) => body.Game.Marks.Level(body.Translate(CommonTerms.Level), owned.Level + 1, ". ");

    /// <summary>
    /// Two lines: the share of the common attack bonus, then the artifact's own effect. At stored
    /// level 2 the share is 50 * 3 = 150, and a step of 2 with the sign '-' reads as -6%.
    /// </summary>
    public string EffectText(OwnedArtifact owned)
    {
        var artifact = owned.Artifact;
        var marks = body.Game.Marks;
        var whole = marks.GroupsEveryNumber ? "n0" : "0";
        // Whether a decimal is printed depends on the type of the effect key, not on the value. A
        // step of 0.4 at stored level 2 is 1.2, which a whole-number format would cut to 1.
        var effect = artifact.Effect(owned.Level).ToString(artifact.IsFractional ? "n1" : whole, body.Game.Culture);
        var shared = marks.Percentage("+" + marks.Plain(Artifact.SharedDamageStep * (owned.Level + 1), body.Game.Culture));
        return $"{Gain(ArtifactTerms.SharedGain, shared)}\n{Gain(ArtifactTerms.Gain(artifact), marks.Percentage(artifact.Sign + effect))}";
    }

    // After its number an effect may read otherwise than as the heading of a row, as in «+350% к атаке».
    private string Gain(string term, string percent) => body.Engine.Text.Format(term, ("percent", percent));

    /// <summary>
    /// Positions count from the plate's centre, so half the width is taken off to hang the icon by
    /// the left edge. The label spans from 100 past that edge to 16 short of the right one,
    /// whatever the width.
    /// </summary>
    private Label AddPlate(string icon, float x, float width)
    {
        var plate = body.Frame(FrameStyle.Plate, x, 630, width, 112, Theme.Night).Node;
        plate.Picture(icon, 54 - width / 2, 0, 80);
        return plate.Label("", 42, 0, width - 116, 96, 32).Outlined();
    }

    /// <summary>
    /// Both groups occupy the same paper row, and Refresh switches on exactly one of them.
    /// </summary>
    private Row AddRow()
    {
        var row = list.PaperRow(188);
        var empty = row.Group();
        empty.Picture("artifacts/empty", PictureX, 2, 140);
        empty.Label(body.Translate(ArtifactTerms.EmptySlot), 87, 2, 740, 60, 38).Left().Tinted(Theme.Note.WithAlpha(0.7f));

        var filled = row.Group();
        filled.Frame(FrameStyle.Plate, PictureX, 2, 156, 156, Theme.Night);
        // The arguments are positional, and swapping two nodes or two labels would still compile.
        // They are evaluated in order, so the level label is added after the bar whose place it
        // shares.
        return new(
            filled,
            empty,
            filled.Picture("", PictureX, 2, 128),
            filled.Label("", -33, 50, 500, 56, 40).Left(),
            filled.Label("", 84, -28, 734, 96, 32).Left().Tinted(Theme.Note),
            filled.Bar(342, 50, 216, 52, Theme.Go),
            filled.Label("", 342, 50, 200, 46, 32).Outlined());
    }

    private sealed record Row(Node Filled, Node Empty, Sprite Picture, Label Name, Label Effect, Sprite Progress, Label Level);
}
