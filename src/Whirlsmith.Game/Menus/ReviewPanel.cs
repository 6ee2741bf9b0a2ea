/*
 * Builds the review dialog once, when the component is created. Later just closes the menus, while
 * the other button opens the store page, records in the store that it was followed, and then
 * closes them as well.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>The request for a review. It pays nothing, and is not made again once the player has followed it.</summary>
public sealed class ReviewPanel(MainButton menu) : GameComponent
{
    public static void Create(MainButton menu) =>
        menu.AddDialog(MenuPanel.Review, PromotionTerms.ReviewTitle, 800, 800).Body.Add(new ReviewPanel(menu));

    protected override void OnCreate()
    {
        Node.Showcase("props/ninja-cheering", 0, 190, 420);
        for (var i = 0; i < 5; i++)
        {
            // Taking 2 from the index centres the row: x runs from -200 to 200 in steps of 100.
            // The phases 0, 0.2 to 0.8 keep the stars from bobbing together.
            Node.Picture("effects/star", (i - 2) * 100, -40, 92).Tinted(Theme.Gold).Node.Add(new Motion { Bob = 5, Phase = i / 5f });
        }
        Node.Label(Text[PromotionTerms.ReviewRequest], 0, -170, 760, 150, 36);
        Node.TextButton(Text[PromotionTerms.Later], -236, -326, 296, 124, Theme.Dusk).OnClick(menu.AllClose);
        Node.TextButton(Text[SettingTerms.Review], 156, -326, 456, 124).OnClick(ReviewReward);
    }

    private void ReviewReward()
    {
        Game.OpenLink(Links.Store);
        Store[Keys.Review] = true;
        menu.AllClose();
    }
}
