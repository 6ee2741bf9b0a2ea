using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Battle;

/// <summary>The shuriken piece that lies on the field in some stages, for a throw or a touch to collect.</summary>
public sealed class PieceManager : GameComponent, IContactListener, IEveryFrame
{
    // One piece, doubled.
    private const int Worth = 2;
    private const float FadeSeconds = 0.2f;
    private const float Reach = 2.5f;

    // In tenths of a percent, as the upgrade adds half a percent at a time.
    private const int RollRange = 1_000;

    private readonly Collider collider = Collider.Circle(0.38f);

    private static readonly string PayText = $"+{Worth}";

    private readonly Hits hits;
    private readonly FlightRoute route;

    private PieceManager(Node node, Hits hits, FlightRoute route)
    {
        (this.hits, this.route) = (hits, route);
        (node.Layer, node.Order, node.Opacity, collider.Enabled) = (Layers.Trigger, Orders.Shots - 1, 0, false);
        node.Add(collider);
        node.Picture("effects/rays", 0, 0, 1.3f).Tinted(Theme.Piece).Node.Add(new Motion { Spin = 45, Pulse = 0.08f });
        node.Picture(Art.Of(Currency.Piece), 0, 0, 0.62f).Node.Add(new Motion { Bob = 0.05f, Sway = 8, Period = 1.3f });
    }

    /// <summary>The pick-ups collected in this battle, whatever each paid.</summary>
    public int PieceCount { get; private set; }

    /// <param name="root">The root of the scene.</param>
    /// <param name="hits">The fight's hits, among whose numbers the pay of the piece rises.</param>
    /// <param name="route">How a collected piece leaves the arena.</param>
    public static PieceManager Create(Node root, Hits hits, FlightRoute route)
    {
        var node = root.AddChild("Piece");
        node.Tag = node.Name;
        return node.Add(new PieceManager(node, hits, route));
    }

    /// <summary>Decides for a new stage whether the piece is there, and where.</summary>
    public void Roll()
    {
        var chance = Stages.BasePieceChance + Store.GetItemValue(ItemName.PiecePersent);
        SetLying(Dice.Range(0, RollRange) < chance * RollRange / 100);
        if (collider.Enabled)
        {
            Node.Position = new(Dice.Range(-Reach, Reach), Dice.Range(-Reach, Reach));
            Game.Effects.Emit(Bursts.Smoke, Node.Position);
        }
    }

    public void OnContact(Collider other) => PieceTouch();

    public void Update(float seconds)
    {
        if (Engine.Input.WentDownOnField && Engine.Contacts.At(Engine.Input.Position, Layers.Trigger) == collider)
        {
            PieceTouch();
        }
    }

    private void PieceTouch()
    {
        // Two shurikens can reach it in the same step.
        if (!collider.Enabled)
        {
            return;
        }

        SetLying(false);
        PieceCount++;
        Game.Wallet.Add(Currency.Piece, Worth);
        Game.Rewards.Fly(Currency.Piece, Node.Position, route: route);
        Game.Effects.Emit(Bursts.Sparks with { Color = Theme.Piece }, Node.Position);
        hits.Say(Node.Position, PayText, Theme.Piece, 52);
        Game.Sound.Play(Sounds.Pop);
    }

    private void SetLying(bool isLying)
    {
        collider.Enabled = isLying;
        Node.KillTweens();
        Node.FadeTo(isLying ? 1 : 0, FadeSeconds);
    }
}
