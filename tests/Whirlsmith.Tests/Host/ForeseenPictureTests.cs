using Whirlsmith.Rendering;

namespace Whirlsmith.Tests.Host;

public class ForeseenPictureTests
{
    // A foreseen picture is painted ahead at the sizes of those of its kind: the next shuriken's as the shurikens', not the icons'.
    [Theory]
    [InlineData("shurikens/25", "shurikens/24", true)]
    [InlineData("monsters/70", "monsters/7", true)]
    [InlineData("shurikens/25", "shurikens/25", false)]
    [InlineData("effects/glow", "effects/rays/inner", false)]
    [InlineData("icons/lock", "iconsx/lock", false)]
    [InlineData("ui/round", "u/iround", false)]
    [InlineData("solid", "solid", false)]
    [InlineData("shurikens/25", "solid", false)]
    public void Pictures_are_of_a_kind_when_they_share_their_folder(string one, string other, bool isOfAKind) =>
        Assert.Equal(isOfAKind, ForeseenPainting.AreOfAKind(one, other));
}
