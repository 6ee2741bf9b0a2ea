namespace Whirlsmith.Tests;

/// <summary>Games to begin a test with. None has been started yet, so its save can still be written.</summary>
public static class TestGame
{
    public static string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static GameDriver Fresh(int seed = 1) => new(seed);

    public static GameDriver Settled(int seed = 1) => Fresh(seed).Settle();

    public static GameDriver Filled(int seed = 1) => Fresh(seed).Fill();

    public static GameDriver Maxed(int seed = 1) => Fresh(seed).With(Saves.Max);
}
