namespace Whirlsmith.Game.State;

/// <summary>
/// The charges that creating a shuriken spends. They refill in every played scene, always from the stored count, except while
/// the scene holds them.
/// </summary>
public sealed class CreationCharges : GameComponent, IEveryFrame
{
    private float time;
    private Func<bool>? isHeld;

    public int Count => Store[Keys.CreateCount];
    public int Max => Store[Keys.CreateMaxCount];

    /// <summary>The way to the next charge from 0 to 1; 1 while they are full.</summary>
    public float Progress => Count < Max ? MathF.Min(1, time / Store[Keys.CreateTime]) : 1;

    public bool TrySpend()
    {
        if (Count < 1)
        {
            return false;
        }
        Store[Keys.CreateCount]--;
        return true;
    }

    public void CreditTimeAway(double seconds)
    {
        if (Count < Max)
        {
            Store[Keys.CreateCount] = (int)Math.Min(Max, Count + seconds / Store[Keys.CreateTime]);
        }
    }

    /// <summary>Stops the refill, and the way to the next charge, while the condition holds; until the scene ends.</summary>
    public void HoldWhile(Func<bool> condition) => isHeld = condition;

    public void Update(float seconds)
    {
        if (Count >= Max || !SceneNames.IsPlayed(Engine.Scene.Name) || isHeld?.Invoke() == true)
        {
            return;
        }
        if (time > Store[Keys.CreateTime])
        {
            time = 0;
            Store[Keys.CreateCount]++;
        }
        else
        {
            time += seconds;
        }
    }

    protected override void OnCreate() => Engine.SceneEnding.Listen(Node, () => (time, isHeld) = (0, null));
}
