/*
 * Checks where the game looks for its content, using real folders in a temporary place that is
 * removed after each case.
 */
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.State;

public sealed class ContentFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// In the last row the content is in neither place, so the answer is the folder beside the
    /// program, although it does not exist.
    /// </summary>
    [Theory]
    [InlineData("Whirlsmith", "Whirlsmith/content", "Whirlsmith/content")]
    [InlineData("Whirlsmith.app/Contents/MacOS", "Whirlsmith.app/Contents/Resources/content", "Whirlsmith.app/Contents/Resources/content")]
    [InlineData("Whirlsmith.app/Contents/MacOS", "elsewhere/content", "Whirlsmith.app/Contents/MacOS/content")]
    public void The_content_is_found_beside_the_program_or_in_its_bundle(string program, string content, string found)
    {
        Directory.CreateDirectory(folder[program]);
        Directory.CreateDirectory(folder[content]);
        Assert.Equal(Path.GetFullPath(folder[found]), Path.GetFullPath(GameSetup.ContentFolderFor(folder[program])));
    }

    public void Dispose() => folder.Dispose();
}
