namespace Whirlsmith.Game.State;

/// <summary>The cooldowns of the bosses, or of the defense levels, with what skip mode pays for them.</summary>
public sealed class ChallengeTimers(Func<int, Key<int>> keyOf, Func<Store, int, bool> isOpen, Func<Store, int, bool> isCleared)
{
    public ImmutableArray<SavedTimer> All { get; } =
        [.. Enumerable.Range(0, Challenges.Count).Select(index => new SavedTimer(keyOf(index)))];

    /// <summary>How many were open and waiting to be fought at the last tick.</summary>
    public int ReadyCount { get; private set; }

    public SavedTimer this[int index] => All[index];

    /// <summary>Starts the full cooldown, as after a win.</summary>
    public void Restart(int index) => All[index].Seconds = Challenges.Cooltime(index);

    /// <returns>How many skip mode settled, and the pieces that they paid.</returns>
    internal (int Count, long Pieces) Tick(Store store, Wallet wallet)
    {
        var settled = (Count: 0, Pieces: 0L);
        ReadyCount = 0;
        for (var index = 0; index < All.Length; index++)
        {
            var timer = All[index];
            if (!timer.IsRunning && isOpen(store, index))
            {
                ReadyCount++;
            }
            timer.CountDown(Challenges.Cooltime(index));
            if (!timer.IsRunning && store[Keys.IsBossDefenseSkip] && isCleared(store, index))
            {
                wallet.Add(Currency.Piece, Challenges.SkipPieces(index));
                Restart(index);
                // Stored with its payment, or a killed game would come back to a run-out timer and pay again.
                timer.Save(store);
                settled = (settled.Count + 1, settled.Pieces + Challenges.SkipPieces(index));
            }
        }
        return settled;
    }
}
