using System.Runtime.CompilerServices;

namespace Whirlsmith.Tests;

/// <summary>The files that a test keeps beside its source, such as pinned names and frozen records, wherever the tests run.</summary>
public static class Beside
{
    /// <param name="name">The file's name in the folder of the calling test's source.</param>
    public static string ThisTest(string name, [CallerFilePath] string testFile = "") =>
        Path.Combine(Path.GetDirectoryName(testFile)!, name);
}
