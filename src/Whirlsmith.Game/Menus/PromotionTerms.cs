/*
 * Holds lookup keys for the promotion screens; as some are the Korean wording itself, rewording
 * one changes the key.
 */
namespace Whirlsmith.Game.Menus;

/// <summary>The terms of the review request and of the maker's other games.</summary>
public static class PromotionTerms
{
    public const string Install = "설치하기";
    public const string Rewarded = "보상 완료";
    /// <summary>
    /// The 200 in this and the next two offers has to agree with Promotion.Rubies, the amount that
    /// is really paid.
    /// </summary>
    public const string BrisselOffer = "Brissel를 설치하고 루비 200개 받기";
    public const string TolvaneOffer = "Tolvane를 설치하고 루비 200개 받기";
    public const string Vornhalde2Offer = "Vornhalde2를 설치하고 루비 200개 받기";
    public const string MoreGames = "promotion.more-games";
    public const string NewGame = "promotion.new-game";
    public const string SequelPitch = "promotion.sequel-pitch";
    public const string Visit = "promotion.visit";
    public const string Later = "promotion.later";
    public const string ReviewTitle = "promotion.review-title";
    public const string ReviewRequest = "promotion.review-request";
}
