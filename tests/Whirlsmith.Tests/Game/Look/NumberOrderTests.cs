/*
 * Fills a scene with shurikens and compares the drawing order of their number labels with that of
 * their pictures, in the main scene and in battle.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Tests.Game.Look;

public sealed class NumberOrderTests
{
    [Theory]
    [InlineData(SceneNames.Main)]
    [InlineData(SceneNames.Battle)]
    public void Where_shurikens_stand_together_every_number_is_drawn_over_every_figure(string scene)
    {
        using var game = TestGame.Filled().With(Keys.AutoAttackOnOff, false).Start(scene);
        if (scene == SceneNames.Main)
        {
            game.Tap("PositionReset");
        }
        game.Wait(1);

        // Other labels may hold plain numbers too, so a label counts only if it sits under a
        // shuriken.
        var numbers = game.Shown<Label>().Where(label => int.TryParse(label.Text, out _) && IsOnShuriken(label.Node))
            .Select(label => OrderOf(label.Node)).ToList();
        var blades = game.Shown<Sprite>().Where(sprite => sprite.Picture.StartsWith("shurikens/", StringComparison.Ordinal))
            .Select(sprite => OrderOf(sprite.Node)).ToList();

        // Guards against a scene with too few shurikens to prove anything.
        Assert.True(numbers.Count >= 20 && blades.Count >= numbers.Count, $"{numbers.Count} numbers, {blades.Count} figures");
        // The lowest number must be strictly above the highest figure; an equal order fails.
        Assert.True(numbers.Min() > blades.Max(), $"numbers from {numbers.Min()}, figures up to {blades.Max()}");
    }

    private static bool IsOnShuriken(Node node) => node.GetAbove<ShurikenMove>() is not null || node.GetAbove<MainShurikenCtrl>() is not null;

    /// <summary>
    /// A node without an order takes that of its nearest ancestor that has one, or 0 if none does.
    /// </summary>
    private static int OrderOf(Node node) => node.Order ?? (node.Parent is { } parent ? OrderOf(parent) : 0);
}
