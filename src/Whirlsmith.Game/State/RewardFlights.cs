using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.State;

/// <summary>Reward icons that fly to the top bar, and payments that wait for them. None is lost to a scene's end or a quit.</summary>
public sealed class RewardFlights : GameComponent, IApplicationListener
{
    public const float FlightSeconds = 0.8f;

    private readonly List<Payment> pending = [];
    private readonly List<Sprite> flying = [];
    private Pool<Sprite> icons = null!;

    /// <summary>Flies an icon from a world position. It pays nothing.</summary>
    public void Fly(Currency currency, Vector2 from, float seconds = FlightSeconds)
    {
        var icon = icons.Spawn(from);
        icon.Picture = Art.Of(currency);
        flying.Add(icon);
        icon.Node.PopIn(0.3f, 0.25f);
        icon.Node.MoveTo(Game.TopBar.PositionOf(currency), seconds).Eased(Ease.InBack).OnComplete(() =>
        {
            flying.Remove(icon);
            icons.Despawn(icon);
            Game.TopBar.Pulse(currency);
            Game.Sound.Play(Currencies.Of(currency).Sound, 0.7f);
        });
    }

    /// <summary>Flies an icon and pays the amount when it lands.</summary>
    public void FlyAndPay(Currency currency, long amount, Vector2 from, float seconds = FlightSeconds)
    {
        Fly(currency, from, seconds);
        PayAfter(seconds, () => Game.Wallet.Add(currency, amount));
    }

    /// <summary>Makes a payment exactly once: after that much game time, or earlier if the scene or the game ends first.</summary>
    public void PayAfter(float seconds, Action pay)
    {
        var payment = new Payment(pay);
        pending.Add(payment);
        After(seconds, () => Settle(payment));
    }

    /// <summary>Makes every waiting payment now.</summary>
    public void SettleAll()
    {
        while (pending.Count > 0)
        {
            Settle(pending[0]);
        }
    }

    // A machine that sleeps may never wake, and the save is written now.
    public void OnPause() => SettleAll();

    public void OnQuit() => SettleAll();

    protected override void OnCreate()
    {
        icons = new(Node.AddCanvas("Rewards", Orders.Flying), node => node.Add(new Sprite("", 84)));
        Engine.SceneEnding.Listen(Node, () =>
        {
            SettleAll();
            foreach (var icon in flying)
            {
                icon.Node.KillTweens();
                icons.Despawn(icon);
            }
            flying.Clear();
        });
    }

    private void Settle(Payment payment)
    {
        if (pending.Remove(payment))
        {
            payment.Pay();
        }
    }

    private sealed class Payment(Action pay)
    {
        public void Pay() => pay();
    }
}
