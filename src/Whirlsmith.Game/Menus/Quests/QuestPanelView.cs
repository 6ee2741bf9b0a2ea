using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus.Quests;

/// <summary>The objects of the quest panel: a line of three cards for each kind of quest, and the claim-all button.</summary>
internal sealed class QuestPanelView
{
    public QuestPanelView(Node body)
    {
        foreach (var kind in QuestKindInfo.All)
        {
            body.Picture(kind.Picture, -454, HeadingY(kind.Kind), 60);
            body.Label(body.Translate(kind.NameTerm), 36, HeadingY(kind.Kind), 900, 54, 40).Left();
        }
        Cards = [.. Quest.All.Select(quest => new QuestCard(body, quest, ((int)quest.Tier - 1) * 328, HeadingY(quest.Kind) - 156))];
        GetAllButton = body.PictureButton(Art.PileOf(Currency.Ruby), body.Translate(QuestTerms.ClaimAll), 0, -638, 560, 104, Theme.Gold);
    }

    public ImmutableArray<QuestCard> Cards { get; }
    public RaisedButton GetAllButton { get; }

    private static float HeadingY(QuestKind kind) => 658 - 316 * (int)kind;
}
