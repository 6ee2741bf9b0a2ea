/*
 * Reads a command line by taking things out of one shared list: each option that is asked for is
 * removed, so whatever remains is unknown or the command's main argument. A command must therefore
 * ask for all its options before it calls End or Last. Bad input throws a PlaytestException, whose
 * message Program prints.
 */
using System.Globalization;

namespace Whirlsmith.Playtest;

/// <summary>A command's arguments, taken out one by one: the options first, then what is left.</summary>
internal sealed class Arguments(IEnumerable<string> arguments)
{
    private readonly List<string> left = [.. arguments];

    /// <summary>
    /// Removes one occurrence only, so a flag given twice leaves its second copy for End or Last to
    /// refuse.
    /// </summary>
    public bool Flag(string name) => left.Remove(name);

    public string? Option(string name)
    {
        var index = left.IndexOf(name);
        if (index < 0)
        {
            return null;
        }
        // An option at the very end has nothing after it, which gives null here and so a clear
        // message.
        var value = left.ElementAtOrDefault(index + 1) ?? throw new PlaytestException($"{name} needs a value.");
        left.RemoveRange(index, 2);
        return value;
    }

    public int? Number(string name) => Option(name) switch
    {
        null => null,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        var text => throw new PlaytestException($"{name} needs a whole number, not {text}."),
    };

    /// <summary>
    /// The fallback passes the same test as a given number, so it too must be above 0.
    /// </summary>
    public int Count(string name, int fallback) =>
        (Number(name) ?? fallback) is > 0 and var count ? count : throw new PlaytestException($"{name} needs a number above 0.");

    /// <summary>For a command that takes only options, once it has taken them.</summary>
    public void End()
    {
        if (left is [var unknown, ..])
        {
            throw new PlaytestException($"Unknown option {unknown}.");
        }
    }

    public (int Width, int Height) Size() =>
        (Option("--size") ?? "540x960").Split('x') is [var across, var down]
        && int.TryParse(across, out var width) && int.TryParse(down, out var height) && width > 0 && height > 0
            ? (width, height)
            : throw new PlaytestException("--size needs a width and a height, such as 1080x1920.");

    /// <summary>The one argument that is no option.</summary>
    public string Last(string meaning)
    {
        // Looked for first, so that a mistyped option is named in the message. A lone "-" has one
        // dash and passes as the argument.
        if (left.Find(argument => argument.StartsWith("--", StringComparison.Ordinal)) is { } unknown)
        {
            throw new PlaytestException($"Unknown option {unknown}.");
        }
        return left is [var only] ? only : throw new PlaytestException($"Name one {meaning}.");
    }
}
