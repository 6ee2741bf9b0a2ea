using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>One of the maker's other games, with the names of the control that only opens its page and of the one that also pays.</summary>
public sealed record Promotion(
    string Title, string Picture, string OfferTerm, Key<bool> Rewarded, string Link, string LinkControl, string RewardControl)
{
    public const int Rubies = 200;

    public static readonly Promotion Sequel = new(
        "Vornhalde2", "icons/promo-2", PromotionTerms.Vornhalde2Offer, Keys.Vornhalde2GameCheck, Links.Vornhalde2,
        "Vornhalde2GameBtn", "MoreVornhalde2GameBtn");

    public static readonly ImmutableArray<Promotion> All =
    [
        new("Brissel", "icons/promo-0", PromotionTerms.BrisselOffer, Keys.BrisselGameCheck, Links.Brissel,
            "BrisselGameBtn", "MoreGameBrisselBtn"),
        new("Tolvane", "icons/promo-1", PromotionTerms.TolvaneOffer, Keys.MerrowbyCheck, Links.Tolvane,
            "TolvaneBtn", "MoreGameMerrowbyBtn"),
        Sequel,
    ];
}
