/*
 * Fills the save or the cloud record with out-of-range, mistyped or mixed values, then plays on to
 * show that the game copes and its field stays consistent. Absurd chooses each value from the kind
 * of nonsense and the type expected, with fixed seeds so that a failing mix can be repeated. Both
 * theories run under the Watchdog and finish in GoEverywhere, which visits panels and scenes
 * before some random play. The remaining test covers a field that holds too much.
 */
using Whirlsmith.Game;
using Whirlsmith.Game.Online;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Storage;
using Whirlsmith.Playtest.Stress;
using Whirlsmith.Tests.Game.Online;

namespace Whirlsmith.Tests.Stress;

/// <summary>Every key at once holds nonsense, and the game is played through every panel and scene.</summary>
public class AbsurdSaveTests
{
    /// <summary>
    /// Numbers at and beyond the limits of their types, and a text with a format placeholder, a
    /// path and a markup tag, which would upset code that formats, opens or displays it unchecked.
    /// </summary>
    private static readonly StoredValue[] Nonsense =
    [
        StoredValue.Of(-1), StoredValue.Of(0), StoredValue.Of(11), StoredValue.Of(999), StoredValue.Of(int.MinValue),
        StoredValue.Of(int.MaxValue), StoredValue.Of(long.MinValue), StoredValue.Of(long.MaxValue), StoredValue.Of(float.NaN),
        StoredValue.Of(float.PositiveInfinity), StoredValue.Of(1e-30f), StoredValue.Of(true), StoredValue.Of("{0} ../<b>"),
    ];

    [Theory]
    [InlineData("negative")]
    [InlineData("huge")]
    [InlineData("wrong type")]
    [InlineData("mixed")]
    public Task In_the_save(string kind) => Watchdog.Run(1, game =>
    {
        var random = new Random(1);
        foreach (var key in Keys.All)
        {
            // Written raw, so that the key's own type and range do not filter the value, and
            // before Start, while the save can still be written.
            game.Store.SetRaw(key, Absurd(kind, key.RawDefault.Type, random));
        }
        // The language lies in the preferences, apart from the save's keys, so the loop does not
        // reach it.
        game.Save.Preferences.SetRaw(PreferenceKeys.Language, Absurd(kind, StoredType.Int, random));
        return GoEverywhere(game.Start());
    });

    [Theory]
    [InlineData("negative", true)]
    [InlineData("huge", true)]
    [InlineData("wrong type", false)]
    [InlineData("mixed", true)]
    public Task In_the_cloud_record(string kind, bool isLoaded) => Watchdog.Run(2, game =>
    {
        var random = new Random(2);
        // Saving first gives the record its full set of entries to overwrite. The 777 is a marker:
        // it survives only if the record is refused.
        game.Settle().With(Keys.Dragon, 777).StartConnected().SaveToCloud();
        foreach (var entry in RecordLayout.Entries)
        {
            // One entry of the wrong type has the whole record refused, so the others keep to what can be read.
            var text = Absurd(kind, entry.Source.Type, random).ToString();
            // Where the record should load, a text that does not parse as the entry's type gives
            // way to "1", as when "mixed" draws the text with markup for an int. Where it should
            // be refused, each text is written as it is.
            var isKept = !isLoaded || StoredValue.TryParse(entry.Source.Type, text, out _);
            game.Write(game.RecordPath, $"{entry.Group}/{entry.Leaf}", isKept ? text : "1");
        }
        game.Frames().LoadFromCloud(confirm: true).Wait(1);
        Assert.Equal(isLoaded, game[Keys.Dragon] != 777);
        return GoEverywhere(game);
    });

    [Fact]
    public void Of_more_shurikens_than_any_field_holds_the_best_are_kept()
    {
        using var game = TestGame.Settled().With(Keys.Count(0), 500).With(Keys.Count(1), 500).With(Keys.Count(9), 3).Start();
        // Room goes to the highest types first: 3 of type 9, then 97 of type 1, which makes 100
        // and leaves none for type 0.
        Assert.Equal((0, 97, 3), (game[Keys.Count(0)], game[Keys.Count(1)], game[Keys.Count(9)]));
        new Invariants(game).CheckField();
    }

    /// <summary>
    /// The arms for "mixed" and "wrong type" must stay above the others, which look only at whether
    /// the kind is "huge" and treat the rest as negative. A wrong type is a number for a bool or
    /// string and the word "seven" for a number. Strings otherwise get the last or first second
    /// that a DateTime can hold.
    /// </summary>
    private static StoredValue Absurd(string kind, StoredType type, Random random) => (kind, type) switch
    {
        ("mixed", StoredType.Bool) => StoredValue.Of(random.Next(2) == 0),
        ("mixed", _) => Nonsense[random.Next(Nonsense.Length)],
        ("wrong type", StoredType.Bool or StoredType.String) => StoredValue.Of(7),
        ("wrong type", _) => StoredValue.Of("seven"),
        (_, StoredType.Bool) => StoredValue.Of(kind == "huge"),
        (_, StoredType.String) => StoredValue.Of(kind == "huge" ? "9999-12-31T23:59:59Z" : "0001-01-01T00:00:00Z"),
        (_, StoredType.Long) => StoredValue.Of(kind == "huge" ? long.MaxValue : long.MinValue),
        (_, StoredType.Float) => StoredValue.Of(kind == "huge" ? float.MaxValue : float.MinValue),
        _ => StoredValue.Of(kind == "huge" ? int.MaxValue : int.MinValue),
    };

    private static GameDriver GoEverywhere(GameDriver game)
    {
        var menu = game.GoHome().Shown<MainButton>().Single();
        foreach (var panel in menu.Panels.Keys)
        {
            menu.Toggle(panel);
            game.Frames(3);
        }
        // Sorted, so that the scenes come in the same order on each run.
        foreach (var scene in SceneTable.Names.Order())
        {
            game.Engine.LoadScene(scene);
            game.Wait(0.2);
            // The filter is lazy: the second control is looked for only after the first has been
            // tapped, in whatever screen that tap led to.
            foreach (var start in new[] { "GameStart", "OnChallengeBtnClick" }.Where(game.HasControl))
            {
                game.Tap(start).Wait(0.2);
            }
            // At most three throws, at -1, 0 and 1, ending early once nothing is waiting.
            for (var x = -1; x <= 1 && game.Waiting().Count > 0; x++)
            {
                game.ThrowAt(x);
            }
            game.Wait(1);
        }
        new Invariants(game.GoHome()).CheckField();
        new Monkey(game, seed: 1).Play(seconds: 40);
        return game.Quit();
    }
}
