using System.Collections;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Game.Combat;

/// <summary>The aimless steps of monsters and of the bosses' young, which come back when they have strayed off the field.</summary>
public static class Wander
{
    public const float Side = 2.5f;
    public const float Floor = -2.7f;
    public const float Ceiling = 2.5f;

    public static bool IsOutside(Vector2 at) => MathF.Abs(at.X) >= Side || at.Y is <= Floor or >= 2.6f;

    /// <summary>Glides to a random spot of the field, at most that far from the middle.</summary>
    public static void Enter(Node node, float halfWidth = Side)
    {
        var dice = node.Game.Setup.Dice;
        node.Glide(new(dice.Range(-halfWidth, halfWidth), dice.Range(-1.7f, Ceiling)), 1);
    }

    /// <summary>Replaces any move that is under way. A figure with an <see cref="ArenaReach"/> stops where it is still wholly in view.</summary>
    public static void Glide(this Node node, Vector2 position, float seconds)
    {
        node.KillTweens();
        node.MoveTo(node.Get<ArenaReach>()?.Keep(position) ?? position, seconds);
    }

    /// <summary>
    /// The steps of one figure, made once with it: <see cref="Restart"/> hands them to a new routine at each spawn or rebirth, so that
    /// wandering makes no garbage. A routine that an earlier start left behind has ended with its owner's routines by then.
    /// </summary>
    /// <param name="node">What moves.</param>
    /// <param name="face">Told whether a step goes to the right.</param>
    /// <param name="returnHalfWidth">How far from the middle a stray may come back to.</param>
    public sealed class Steps(Node node, Action<bool> face, float returnHalfWidth = Side) : IEnumerator<Wait>
    {
        private bool hasWaited;

        public Wait Current { get; private set; }

        object IEnumerator.Current => Current;

        public IEnumerator<Wait> Restart()
        {
            hasWaited = false;
            return this;
        }

        public bool MoveNext()
        {
            var dice = node.Game.Setup.Dice;
            if (hasWaited)
            {
                Step(dice);
            }
            hasWaited = true;
            Current = Wait.Seconds(dice.Range(1, 5));
            return true;
        }

        public void Reset() => Restart();

        public void Dispose()
        {
        }

        private void Step(Dice dice)
        {
            if (IsOutside(node.Position))
            {
                Enter(node, returnHalfWidth);
            }
            else
            {
                var step = new Vector2(dice.Range(-0.5f, 0.5f), dice.Range(-0.5f, 0.5f));
                face(step.X > 0);
                node.Glide(node.Position + step, 0.5f);
            }
        }
    }
}
