/*
 * Buys artifacts through the popup with scripted or free dice and checks the slots, the ruby
 * balance and the stored effects. A slot holds an artifact's number and a level that starts at 0,
 * so an artifact bought n times has level n - 1. The public damage grows by 50 with each purchase,
 * whichever artifact is drawn. Open must come before Buy, which taps inside the popup.
 */
using Whirlsmith.Game.Menus;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Menus;

public class ArtifactTests
{
    [Fact]
    public void Draws_fill_the_slots_in_order_raise_what_is_owned_and_stop_a_ruby_short()
    {
        // Three purchases at 200 leave 199 of the 799 rubies, one short of a fourth. The dice give
        // 7, 1 and 7, so the third purchase raises slot 0 and leaves slot 2 empty.
        using var game = Open(TestGame.Settled().With(Keys.Ruby, 799));
        game.Dice.Script(7, 1, 7);
        Buy(game, times: 3).Tap("ArtifactBuy");

        Assert.Equal((7, 1, Keys.EmptyArtifactSlot), (game[Keys.Artifact(0)], game[Keys.Artifact(1)], game[Keys.Artifact(2)]));
        Assert.Equal((4, 10, 150), (game[Keys.ArtifactMiniGameTime], game[Keys.ArtifactCoin], game[Keys.ArtifactPublicDamage]));
        Assert.Equal(199, game[Keys.Ruby]);
        Assert.True(game.Shows("Not enough rubies."));
        Assert.True(game.Shows("09:36"));
    }

    [Fact]
    public void Two_hundred_and_fifty_purchases_top_out_every_artifact()
    {
        // Ten artifacts bought 25 times each make 250 purchases. The 200 rubies left would pay for
        // another, so the button is off because nothing is left to raise.
        using var game = Buy(Open(TestGame.Settled().With(Keys.Ruby, 50_200)), times: 250).Tap("ArtifactBuy");
        Assert.Equal((200, 12_500), (game[Keys.Ruby], game[Keys.ArtifactPublicDamage]));
        Assert.Equal(
            [1250, 250, 250, 25, 50, 50, 50, 50, 10, 50],
            Artifact.All.Select(artifact => game.Store.Raw[artifact.EffectKey.Name].As(0f)));
        Assert.False(game.Find("ArtifactBuy").Interactable);
    }

    [Fact]
    public void A_new_main_scene_makes_the_effects_match_the_slots()
    {
        using var game = TestGame.Settled().With(Keys.Artifact(0), 8).With(Keys.ArtifactLevel(0), 6).With(Keys.ArtifactCoin, 250).Start();
        // Level 6 stands for seven purchases: 7 * 50 = 350 damage and 7 * 0.4 = 2.8 crafting. The
        // stored 250 belongs to no owned artifact and goes back to 0.
        Assert.Equal((2.8f, 0, 350), (game[Keys.ArtifactCrafting], game[Keys.ArtifactCoin], game[Keys.ArtifactPublicDamage]));
    }

    [Fact]
    public void Damaged_slots_count_as_empty()
    {
        using var game = TestGame.Settled().With(Keys.Ruby, 200);
        // Slot 0 holds a good artifact 0 at level 24. Slot 1 names an unknown artifact, and the
        // others repeat artifact 0.
        for (var slot = 0; slot < Keys.ArtifactSlotCount; slot++)
        {
            game.With(Keys.Artifact(slot), slot == 1 ? 77 : 0).With(Keys.ArtifactLevel(slot), 24);
        }
        // Artifact 0 is already at its top, so the roll of 0 is passed over and 4 goes into slot
        // 1. The damage is 25 * 50 + 50 = 1,300.
        Open(game).Dice.Script(0, 4);
        Buy(game, times: 1);
        Assert.Equal((4, 0, 1_300), (game[Keys.Artifact(1)], game[Keys.ArtifactLevel(1)], game[Keys.ArtifactPublicDamage]));
    }

    [Fact]
    public void The_top_level_is_saved_as_it_is_bought()
    {
        const int top = Artifact.MaxLevel;
        using var game = TestGame.Settled().With(Keys.Ruby, 200).With(Keys.Artifact(0), 3).With(Keys.ArtifactLevel(0), top - 1);
        Open(game).Dice.Script(3);
        // The restart makes the values come from the save and not from memory.
        Buy(game, times: 1).Restart();
        Assert.Equal((top, top + 1), (game[Keys.ArtifactLevel(0)], game[Keys.ArtifactCriticalPersent]));
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, "+350% к атаке всех сюрикенов\n+2,8% к шансу навыка ковки")]
    [InlineData(SystemLanguage.German, "+350\u00A0% Angriff aller Shuriken\n+2,8\u00A0% Schmiedekunst-Chance")]
    public void An_effect_reads_on_after_its_number_as_the_language_writes(SystemLanguage language, string effect)
    {
        using var game = Open(TestGame.Settled().Speak(language).With(Keys.Artifact(0), 8).With(Keys.ArtifactLevel(0), 6));
        Assert.True(game.Shows(effect), string.Join(" | ", game.Texts));
    }

    private static GameDriver Open(GameDriver game) => game.Start().Tap("ArtifactPopupOn").Wait(0.2);

    /// <summary>
    /// Closes what a purchase shows before the next one, and returns the same game so that calls
    /// can be chained.
    /// </summary>
    private static GameDriver Buy(GameDriver game, int times)
    {
        for (var i = 0; i < times; i++)
        {
            game.Tap("ArtifactBuy").Tap("ArtifactDogamOff");
        }
        return game;
    }
}
