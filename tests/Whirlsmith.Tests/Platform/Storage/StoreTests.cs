/*
 * Checks the key-value store through its typed keys: how a value stored as another type is read,
 * how a ranged key limits what comes back, which calls raise the events, and whether access
 * through keys allocates. SetRaw plants a value under a bare name, past any typed key, and the
 * indexer then reads it. xUnit builds a new instance for each case, so each begins with a store of
 * its own.
 */
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Tests.Platform.Storage;

public class StoreTests
{
    private readonly Store store = new();

    [Fact]
    public void A_value_of_another_type_converts_or_reads_as_the_default()
    {
        store.SetRaw("big", StoredValue.Of(5_000_000_000));
        store.SetRaw("fraction", StoredValue.Of(-2.75f));
        store.SetRaw("text", StoredValue.Of("12"));

        // Five billion is beyond an int and reads as the largest int instead of wrapping round;
        // -2.75 loses its fraction towards zero and reads as -2. The text "12" is not parsed, so
        // the key's default of 9 comes back.
        Assert.Equal(int.MaxValue, store[new Key<int>("big")]);
        Assert.Equal(5e9f, store[new Key<float>("big")]);
        Assert.Equal(-2, store[new Key<long>("fraction")]);
        Assert.Equal(9, store[new Key<int>("text", 9)]);
        Assert.False(store[new Key<bool>("big")]);
        Assert.Equal("", store[new Key<string>("big")]);
        // The fallback given to Get goes before the key's own default: 4, not 9.
        Assert.Equal(4, store.Get(new Key<int>("absent", 9), 4));
    }

    [Theory]
    [InlineData(3.5f, 3.5f)]
    [InlineData(-1f, 1f)]
    [InlineData(float.PositiveInfinity, 10f)]
    [InlineData(float.NaN, 7f)]
    public void A_ranged_key_reads_within_its_range(float written, float read)
    {
        var key = new Key<float>("time", 7, 1, 10);
        store[key] = written;
        Assert.Equal(read, store[key]);
    }

    [Fact]
    public void Only_real_changes_are_announced()
    {
        var coin = new Key<int>("coin");
        var heard = new List<string>();
        store.Changed += key => heard.Add(key == coin ? $"coin {store[coin]}" : "other");
        store.Cleared += () => heard.Add($"cleared {store.Has(coin)}");

        // Deleting an absent key and writing 1 a second time stay silent, so six calls leave four
        // entries. DeleteAll raises Cleared alone, once the values are already gone.
        store.Delete(coin);
        store[coin] = 1;
        store[coin] = 1;
        store.Delete(coin);
        store.SetRaw("coin", StoredValue.Of(2));
        store.DeleteAll();

        Assert.Equal(["coin 1", "coin 0", "coin 2", "cleared False"], heard);
    }

    [Fact]
    public void Reading_and_writing_allocate_nothing()
    {
        var (count, time, flag) = (new Key<int>("count", 0, 0, 50), new Key<float>("time"), new Key<bool>("flag"));
        // One round before measuring keeps the costs of first use, such as compilation, out of the
        // count.
        Touch();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Touch();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Touch() => (store[count], store[time], store[flag]) = (store[count] + 1, store[time] + 1, !store[flag]);
    }
}
