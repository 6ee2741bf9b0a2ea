using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.State;

/// <summary>
/// Reward icons that fly to the top bar, and payments that wait for them. None is lost to a scene's end or a quit.
/// Icons and payments are reused, so that the coin of every kill makes no garbage.
/// </summary>
public sealed class RewardFlights : GameComponent, IApplicationListener
{
    public const float FlightSeconds = 0.8f;

    /// <summary>The size of a flying icon, in design pixels.</summary>
    public const float IconSize = 84;

    private readonly List<Payment> pending = [];
    private readonly Stack<Payment> spare = new();
    private readonly List<RewardIcon> flying = [];
    private Pool<RewardIcon> icons = null!;

    /// <summary>Flies an icon from a world position. It pays nothing.</summary>
    /// <param name="route">For an icon that rises from a fight: how it leaves the arena without covering what is read there.</param>
    public void Fly(Currency currency, Vector2 from, float seconds = FlightSeconds, FlightRoute? route = null)
    {
        var icon = icons.Spawn(from);
        icon.Currency = currency;
        icon.Sprite.Picture = Art.Of(currency);
        flying.Add(icon);
        icon.Node.PopIn(0.3f, 0.25f);
        var to = Game.TopBar.PositionOf(currency);
        if (route is { } way && from.Y < way.Gate.Y)
        {
            icon.Node.Animate(seconds, icon.Follow(way, from, to)).Eased(Ease.InBack).OnComplete(icon.Landed);
        }
        else
        {
            icon.Node.MoveTo(to, seconds).Eased(Ease.InBack).OnComplete(icon.Landed);
        }
    }

    /// <summary>Flies an icon and pays the amount when it lands.</summary>
    public void FlyAndPay(Currency currency, long amount, Vector2 from, float seconds = FlightSeconds)
    {
        Fly(currency, from, seconds);
        PayAfter(seconds, currency, amount);
    }

    /// <summary>Pays the amount exactly once: after that much game time, or earlier if the scene or the game ends first.</summary>
    /// <param name="seconds">Game time.</param>
    /// <param name="currency">What is paid.</param>
    /// <param name="amount">How much.</param>
    /// <param name="paid">Told the amount once it is in the wallet; a kept delegate, so that a payment makes no garbage.</param>
    public void PayAfter(float seconds, Currency currency, long amount, Action<long>? paid = null)
    {
        var payment = spare.TryPop(out var reused) ? reused : new(this);
        (payment.Currency, payment.Amount, payment.Paid, payment.IsTimerOver) = (currency, amount, paid, false);
        pending.Add(payment);
        After(seconds, payment.Settle);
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
        icons = new(Node.AddCanvas("Rewards", Orders.Flying), node => node.Add(new RewardIcon(this, node.Add(new Sprite("", IconSize)))));
        Engine.SceneEnding.Listen(Node, () =>
        {
            SettleAll();
            foreach (var icon in flying)
            {
                icon.Node.KillTweens();
                icon.Node.Order = null;
                icons.Despawn(icon);
            }
            flying.Clear();
        });
    }

    private void Land(RewardIcon icon)
    {
        icon.Node.Order = null;
        flying.Remove(icon);
        icons.Despawn(icon);
        Game.TopBar.Pulse(icon.Currency);
        Game.Sound.Play(Currencies.Of(icon.Currency).Sound, 0.7f);
    }

    // A payment that is settled early stays in its timer, which then finds it no longer pending; so it is reused only after that.
    private void Settle(Payment payment)
    {
        if (pending.Remove(payment))
        {
            Game.Wallet.Add(payment.Currency, payment.Amount);
            payment.Paid?.Invoke(payment.Amount);
        }
        if (payment.IsTimerOver)
        {
            payment.Paid = null;
            spare.Push(payment);
        }
    }

    private sealed class RewardIcon : Component
    {
        private readonly Action<float> pose;
        private FlightRoute route = null!;
        private Vector2 from, exit, to;
        private float toGate, toExit, whole;

        public RewardIcon(RewardFlights flights, Sprite sprite)
        {
            Sprite = sprite;
            Landed = () => flights.Land(this);
            pose = Pose;
        }

        public Sprite Sprite { get; }
        public Currency Currency { get; set; }

        /// <summary>Made once, for the end of every flight of this icon.</summary>
        public Action Landed { get; }

        /// <summary>Sets out the way through the route's gate, and gives the step that follows it; made once, so a flight makes no garbage.</summary>
        public Action<float> Follow(FlightRoute way, Vector2 start, Vector2 end)
        {
            (route, from, to) = (way, start, end);
            exit = new(way.Gate.X, MathF.Max(way.Gate.Y, way.ExitY));
            toGate = Vector2.Distance(from, way.Gate);
            toExit = toGate + (exit.Y - way.Gate.Y);
            whole = toExit + Vector2.Distance(exit, to);
            Node.Order = way.Order;
            return pose;
        }

        // Along the three legs by distance, so that the pace does not jump at a corner. The ease backs up a little at the start,
        // which carries the icon back along its first leg.
        private void Pose(float t)
        {
            var along = t * whole;
            Node.Position = along < toGate ? Vector2.Lerp(from, route.Gate, toGate > 0 ? along / toGate : 1)
                : along < toExit ? new(exit.X, route.Gate.Y + along - toGate)
                : Vector2.Lerp(exit, to, whole > toExit ? (along - toExit) / (whole - toExit) : 1);
            Node.Order = Node.Position.Y < route.ArenaTop ? route.Order : null;
        }
    }

    private sealed class Payment
    {
        public Payment(RewardFlights flights)
        {
            Settle = () =>
            {
                IsTimerOver = true;
                flights.Settle(this);
            };
        }

        public Currency Currency { get; set; }
        public long Amount { get; set; }
        public Action<long>? Paid { get; set; }
        public bool IsTimerOver { get; set; }

        /// <summary>What its timer calls.</summary>
        public Action Settle { get; }
    }
}
