namespace Whirlsmith.Playtest.Stress;

/// <summary>What a running game holds on to. Objects include the hidden ones that wait in pools.</summary>
public readonly record struct Footprint(long Kilobytes, int Objects, int Tweens, int Routines)
{
    public static Footprint Of(GameDriver game) => new(
        GC.GetTotalMemory(forceFullCollection: true) / 1024,
        game.Engine.Root.Subtree().Count(),
        game.Engine.Tweens.Count,
        game.Engine.Routines.Count);

    public static Footprint Least(Footprint a, Footprint b) => new(
        Math.Min(a.Kilobytes, b.Kilobytes), Math.Min(a.Objects, b.Objects), Math.Min(a.Tweens, b.Tweens), Math.Min(a.Routines, b.Routines));

    /// <summary>By more than the ups and downs of play explain.</summary>
    public bool HasOutgrown(Footprint earlier) =>
        Kilobytes > earlier.Kilobytes + 512 || Objects > earlier.Objects + 150
        || Tweens > earlier.Tweens + 25 || Routines > earlier.Routines + 15;

    public override string ToString() => $"{Kilobytes} kB, {Objects} objects, {Tweens} tweens, {Routines} routines";
}
