/*
 * Checks that SystemMessage.Wrapped breaks only at spaces, so that a word longer than the width
 * gets a line to itself, and that a line which already fits keeps its own spacing.
 */
using Whirlsmith.Windowing;

namespace Whirlsmith.Tests.Host;

public sealed class SystemMessageTests
{
    [Theory]
    [InlineData("short", 10, "short")]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("a unbreakable-long-word b", 5, "a\nunbreakable-long-word\nb")]
    [InlineData("  --data DIR   keep it\nthe  last  words", 12, "--data DIR\nkeep it\nthe last\nwords")]
    [InlineData("  --debug   on\nnext", 16, "  --debug   on\nnext")]
    public void Breaks_lines_between_words(string message, int width, string wrapped) =>
        Assert.Equal(wrapped, SystemMessage.Wrapped(message, width));
}
