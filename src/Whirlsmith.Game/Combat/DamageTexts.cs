using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Combat;

/// <summary>What damage numbers say. The same few sums come up hit after hit, so each is written out once.</summary>
internal sealed class DamageTexts(GameContext game)
{
    private const int MostTexts = 512;

    private readonly Dictionary<long, string> sums = [];
    private readonly Dictionary<long, string> criticalSums = [];

    public string Sum(long damage) => sums.TryGetValue(damage, out var text) ? text : Keep(sums, damage, game.Grouped(damage));

    /// <summary>A special shot's critical hit says so over its sum.</summary>
    public string CriticalSum(long damage) => criticalSums.TryGetValue(damage, out var text)
        ? text
        : Keep(criticalSums, damage, $" <size=36>{game.Engine.Text[CombatTerms.Critical]}</size>\n{Sum(damage)}");

    private static string Keep(Dictionary<long, string> written, long damage, string text)
    {
        if (written.Count == MostTexts)
        {
            written.Clear();
        }
        return written[damage] = text;
    }
}
