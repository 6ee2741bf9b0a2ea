using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>The boss's portrait, name and health at the top of the screen, with a line on how it is beaten.</summary>
public sealed class BossPlate
{
    private const float Centre = 70;
    private const float Width = 880;
    private const float TagWidth = 150;
    private const float HintWidth = 1048;
    private const float HintHeight = 164;
    private const float HintY = 870;

    private readonly Node plate;
    private readonly Label name;
    private readonly FightHint hint;

    internal BossPlate(Node stage, BossInfo info)
    {
        Node = stage.AddCanvas("BossPlate", Orders.Hud - 1);
        plate = Node.Frame(FrameStyle.Plate, Centre, FightMenu.RowY, Width, 132, Theme.Night).Node;
        plate.Picture(Art.Boss(info.Index), 74 - Width / 2, 2, 124);
        name = plate.Label(stage.Translate(info.NameTerm), 60, 30, Width - 170, 52, 40).Outlined();

        var anchor = plate.Group(60, -26);
        anchor.Scale = new(Camera.PixelsPerUnit);
        Bar = new(anchor, Vector2.Zero, Width - 170, 42);
        Bar.Node.Order = null;

        // Over the top bar, which holds nothing that a fight needs: under the plate it lay on the heads of the bosses that stand
        // high, and on what flies about them.
        var line = stage.AddCanvas("BossHint", Orders.TopBar + 1);
        hint = line.Add(new FightHint());
        var strip = line.Frame(FrameStyle.Round, 0, HintY, HintWidth, HintHeight, Theme.Ink).Node;
        strip.Label(stage.Translate(BossTerms.Hint(info.Id)), 0, 0, HintWidth - 48, HintHeight - 16, 36).Tinted(Theme.Paper);
    }

    /// <summary>A canvas.</summary>
    public Node Node { get; }

    public HealthBar Bar { get; }

    /// <summary>Puts a short note, such as where the boss stands in a series, at the right end of the name's line.</summary>
    public void Tag(string text)
    {
        var right = Width / 2 - 16;
        plate.Label(text, right - TagWidth / 2, 30, TagWidth, 52, 36).Outlined().Tinted(Theme.Gold).Right();
        name.Size = name.Size with { X = name.Size.X - TagWidth };
        name.Node.LocalPosition -= new Vector2(TagWidth / 2, 0);
    }

    internal void FadeOut()
    {
        Node.FadeTo(0, 0.5f);
        hint.End();
    }
}
