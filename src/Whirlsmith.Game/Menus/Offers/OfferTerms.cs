/*
 * Holds lookup keys, not finished texts: some are the Korean wording itself, so rewording one
 * changes the key.
 */
namespace Whirlsmith.Game.Menus.Offers;

/// <summary>The texts of the shop panel and the reward offers.</summary>
public static class OfferTerms
{
    public const string FreeRubies = "무료 루비 받기";
    /// <summary>
    /// The 30 is part of the key and has to agree with Rubies in RewardAdsHelper.
    /// </summary>
    public const string ThirtyRubies = "루비 30개 받기";
    public const string Free = "무료";

    public const string Welcome = "offers.welcome";
    public const string PouchTitle = "offers.pouch";
    public const string ChestTitle = "offers.chest";
    public const string DoubleTitle = "offers.double";
    public const string DoubleExplained = "offers.double-explained";
    public const string AlwaysOn = "offers.always-on";
    public const string ComeBack = "offers.come-back";
}
