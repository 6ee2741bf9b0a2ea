using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Battle;

/// <summary>How a monster looks: it squashes while it lives, flinches at a hit, and shows its health from the first one on.</summary>
internal sealed class MonsterView : Component, IEveryFrame
{
    private const float Size = 1.15f;

    // From the middle of a picture down to its ground shadow, about which it squashes.
    private const float Feet = 0.44f * Size;

    private const float BarWidth = 140;
    private const float BarHeight = 24;

    // A hit squashes the body this much wider for a moment.
    private const float Flinch = 1.2f;
    private const float BarY = -Feet - 0.13f;

    private readonly Node body;
    private readonly Sprite sprite;
    private readonly HealthBar hpBar;

    private MonsterView(Node node)
    {
        var place = node.Parent!.Children.Count;
        body = node.Group(0, -Feet);
        var breath = body.Group();
        breath.Add(new Motion { Squash = 0.045f, Period = 0.8f + place % 4 * 0.09f, Phase = place * 0.37f % 1 });
        sprite = breath.Picture(Art.Monster(0), 0, Feet, Size);
        hpBar = new(node, new(0, BarY), BarWidth, BarHeight);
        var halfWidth = MathF.Max(Flinch * Size, BarWidth / Camera.PixelsPerUnit) / 2;
        node.Add(new ArenaReach(halfWidth, BarHeight / 2 / Camera.PixelsPerUnit - BarY, Size / 2));
    }

    public static MonsterView Create(Node node) => node.AddChild("View").Add(new MonsterView(node));

    public void Appear(int type)
    {
        (sprite.Picture, sprite.Color, sprite.FlipX) = (Art.Monster(type), Color.White, false);
        (body.Opacity, body.Scale) = (1, Vector2.One);
        hpBar.Refill();
        hpBar.Node.Opacity = 0;
    }

    /// <summary>The pictures look to the left.</summary>
    public void Face(bool isRight) => sprite.FlipX = isRight;

    public void Hurt(long hp, long fullHp)
    {
        hpBar.Node.Opacity = 1;
        hpBar.Show(hp, fullHp);
        Hits.Flash(sprite);
        body.KillTweens();
        body.Scale = new(Flinch, 0.82f);
        body.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }

    public void Die(float seconds)
    {
        body.KillTweens();
        body.ScaleTo(new Vector2(1.4f, 0.3f), seconds).Eased(Ease.OutCubic);
        body.FadeTo(0, seconds).Eased(Ease.OutCubic);
        hpBar.Node.FadeTo(0, seconds);
    }

    // The lower of two monsters stands in front.
    public void Update(float seconds) => body.Order = Orders.Actors + (int)((MonsterCtrl.Entrance.Y - body.Parent!.LocalPosition.Y) * 100);
}
