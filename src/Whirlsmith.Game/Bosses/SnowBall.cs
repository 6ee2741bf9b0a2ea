/*
 * Gives the snowball that has to be broken before its stage can go on. Create adds it to the
 * stage, OnCreate picks a random side, and MovePosition then rolls it across and starts itself
 * again at the end of each roll. Meanwhile OnContact takes one point for each strike, shrinks and
 * cracks the picture, and on the last one stops the rolling and calls the broken callback.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Bosses;

/// <summary>Rolls from side to side and shrinks with every hit, whatever its strength. The tenth breaks it.</summary>
public sealed class SnowBall : GameComponent, IContactListener
{
    private const float Width = 1.9f;
    private const float SideX = 2;

    private static readonly ImmutableArray<float> Stops = [2.2f, 1.3f, 0.4f, -0.5f];

    private readonly BossStage stage;
    private readonly Action broken;
    private readonly Sprite picture;
    private readonly Motion rolling;
    private int hp = 10;

    private SnowBall(Node node, BossStage stage, Action broken)
    {
        (this.stage, this.broken) = (stage, broken);
        (node.Tag, node.Layer, node.Order) = ("SnowBall", Layers.Trigger, Orders.Actors);
        node.Add(Collider.Circle(0.45f * Width));
        picture = node.Picture("bosses/snow-ball", 0, 0, Width);
        rolling = picture.Node.Add(new Motion());
    }

    /// <summary>It stands on the left side or is rolling away from it.</summary>
    public bool IsLeft { get; private set; }

    public static SnowBall Create(BossStage stage, Action broken)
    {
        var node = stage.Node.AddChild("SnowBall");
        return node.Add(new SnowBall(node, stage, broken));
    }

    public void OnContact(Collider other)
    {
        // Contacts after the last hit are ignored, so broken runs only once.
        if (hp <= 0 || stage.Fight.Hits.Read(other) is not { } strike)
        {
            return;
        }
        Hits.Boom(strike, stage.Node);
        strike.Shuriken?.RemoveShuriken();
        // The scale uses hp before it is lowered: the first hit gives 0.45 + 0.05 * 10 = 0.95, the
        // last 0.5. The lines below see the lowered value.
        Node.ScaleTo(0.45f + 0.05f * hp--, 0.3f);
        // Integer division picks the crack: hp 9 keeps the whole ball, 8 to 6 give 1, 5 to 3 give
        // 2, and 2 to 0 give 3.
        picture.Picture = hp > 8 ? picture.Picture : $"bosses/snow-ball-cracked-{(11 - hp) / 3}";
        Game.Sound.Play(Sounds.Crack);
        Game.Effects.Emit(Bursts.Smoke with { Color = Color.White }, strike.Position);
        if (hp == 0)
        {
            Node.KillTweens();
            Node.Hide();
            // The node is hidden, not destroyed, because the callback still reads its position.
            broken();
        }
    }

    protected override void OnCreate()
    {
        IsLeft = Dice.Range(0, 2) == 0;
        Node.Position = StopOn(IsLeft);
        MovePosition();
    }

    private Vector2 StopOn(bool isLeft) => new(isLeft ? -SideX : SideX, Stops[Dice.Range(0, Stops.Length)]);

    /// <summary>
    /// Rolls to a random height on the other side. IsLeft flips only on arrival, so it names the
    /// side that the ball came from throughout a roll.
    /// </summary>
    private void MovePosition()
    {
        Node.KillTweens();
        rolling.Spin = IsLeft ? -1000 : 1000;
        Node.MoveTo(StopOn(!IsLeft), 1.5f).Eased(Ease.InSine).OnComplete(() =>
        {
            IsLeft = !IsLeft;
            MovePosition();
        });
    }
}
