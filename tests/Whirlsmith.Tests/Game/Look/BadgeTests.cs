using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;

namespace Whirlsmith.Tests.Game.Look;

public sealed class BadgeTests
{
    // The burning chip's badge once lay over the marks of the last letter of «バーニング»; the tour looks at the letters.
    [Fact]
    public void No_badge_of_the_main_screen_lies_over_the_box_of_a_text_on_its_control()
    {
        using var game = TestGame.Settled().Speak(SystemLanguage.Japanese).Start();
        var badges = game.Engine.Root.FindAll<Badges>().ToList();
        Assert.True(badges.Count >= 10, $"only {badges.Count} badges");
        foreach (var badge in badges)
        {
            var control = badge.Node.Parent!;
            var texts = control.Subtree().Where(node => !node.IsUnder(badge.Node)).Select(node => node.Get<Label>()).OfType<Label>();
            Assert.DoesNotContain(texts, text => Rect.Bounding(text.Size, text.Node.WorldMatrix).Overlaps(badge.Area));
        }
    }
}
