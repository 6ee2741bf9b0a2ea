using System.Text;
using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Widgets;
using Whirlsmith.Vectors;

namespace Whirlsmith.Playtest.Touring;

/// <summary>Looks a screen over for what a player must never meet, also in the rows that are scrolled out of view.</summary>
public sealed class ScreenInspector(Engine engine, PictureLibrary pictures, FontSet fonts)
{
    private const int SamplesAcross = 5;

    /// <summary>A button over this share of the screen is the backdrop of a popup.</summary>
    private const float BackdropShare = 0.4f;

    /// <summary>A text in a row of controls is shown at its neighbours' size if the two differ by less than this share.</summary>
    private const float SameSize = 0.01f;

    private WholeWords Words => engine.Text.WholeWords;

    public List<string> Faults()
    {
        List<string> faults = [];
        List<Label> labels = [];
        foreach (var component in engine.Root.FindAll<Component>().Where(each => each.Enabled && each.Node.IsShown).ToList())
        {
            var list = component.Node.Parent?.GetAbove<ScrollList>();
            var offset = list?.Offset ?? 0;
            list?.Reveal(component.Node);
            if (IsVisible(component.Node))
            {
                faults.AddRange(FaultsOf(component).Select(fault => $"{fault} ({component.Node})"));
                if (component is Label label)
                {
                    labels.Add(label);
                    faults.AddRange(BrokenWords(label).Select(fault => $"{fault} ({component.Node})"));
                }
            }
            list?.ScrollTo(offset);
        }
        faults.AddRange(UnevenNeighbours(labels));
        faults.AddRange(PanelLayers.Beneath(engine));
        faults.AddRange(CoveredLetters(labels));
        return faults;
    }

    // A badge lies over no letter of a text drawn under it, in any language: "バーニング" must not read "バーニンク". Texts of
    // another panel, which lies over the badge or under it, and what a list shows outside its window are not under it.
    private IEnumerable<string> CoveredLetters(List<Label> labels) =>
        from badge in engine.Root.FindAll<Badges>()
        where badge.Node.IsShown && IsVisible(badge.Node) && IsInWindow(badge.Node, badge.Area)
        let area = badge.Area
        let order = OrderOf(badge.Node)
        let panel = badge.Node.GetAbove<Panel>()
        from label in labels
        where label.Text.Length > 0 && !label.Node.IsUnder(badge.Node) && OrderOf(label.Node) <= order && label.Node.GetAbove<Panel>() == panel
        let covered = CoveredBy(label, area)
        where covered.Length > 0
        select $"a badge covers \"{covered}\" of \"{Plain(label)}\" ({label.Node})";

    private static bool IsInWindow(Node node, Rect area) =>
        node.GetAbove<ScrollList>() is not { } list || list.BoundsUnder(list.Node.WorldMatrix).Contains(area.Centre);

    private string CoveredBy(Label label, Rect area)
    {
        var (matrix, radius, covered) = (label.Node.WorldMatrix, area.Size.X / 2, new StringBuilder());
        foreach (var character in label.LayOut(fonts, Words).Characters)
        {
            // From the baseline to the top of a capital and of the marks over a letter, and down through its descender.
            var low = new Vector2(character.Pen.X, character.Pen.Y - 0.15f * character.Size);
            var high = new Vector2(character.Pen.X + fonts.Advance(character.Code) * character.Size, character.Pen.Y + 0.85f * character.Size);
            var box = Rect.Bounding(high - low, Matrix3x2.CreateTranslation((low + high) / 2) * matrix);
            var nearest = Vector2.Clamp(area.Centre, box.Min, box.Max);
            if (Vector2.Distance(nearest, area.Centre) < radius && IsInWindow(label.Node, box))
            {
                covered.Append(new Rune(character.Code));
            }
        }
        return covered.ToString();
    }

    private static int OrderOf(Node node) => node.Order ?? (node.Parent is { } parent ? OrderOf(parent) : 0);

    private static bool IsVisible(Node? node) => node is null || (node.Opacity > 0 && node.Scale != Vector2.Zero && IsVisible(node.Parent));

    private static Rect BoundsOf(Cover widget) => widget.BoundsUnder(widget.Node.WorldMatrix);

    private static bool IsMeantToCover(Cover widget) =>
        widget is not (Button { IsSilent: false } or ScrollList) || AreaOf(BoundsOf(widget)) > BackdropShare * AreaOf(DrawList.Screen);

    private static float AreaOf(Rect rect) => rect.Size.X * rect.Size.Y;

    private IEnumerable<string> FaultsOf(Component component) => component switch
    {
        Sprite { Picture: not Sprite.Solid } sprite when pictures.Find(sprite.Picture) is null => [$"missing picture \"{sprite.Picture}\""],
        Label label => FaultsOf(label),
        Button { IsSilent: false } button when !IsInReach(button) => [$"no press reaches {button.Name}"],
        _ => [],
    };

    private IEnumerable<string> FaultsOf(Label label)
    {
        var layout = label.LayOut(fonts, Words);
        var text = label.Text.ReplaceLineEndings("\\n");
        if (!layout.Fits)
        {
            yield return $"\"{text}\" does not fit {label.Size.X:0} x {label.Size.Y:0} at size {label.FontSize:0}";
        }
        foreach (var fault in BodyText.Faults(label, layout))
        {
            yield return fault;
        }
        foreach (var code in layout.Characters.ToArray().Select(character => character.Code).Distinct().Where(code => !fonts.Has(code)))
        {
            yield return $"missing glyph {new Rune(code)} (U+{code:X4}) in \"{text}\"";
        }
    }

    private IEnumerable<string> BrokenWords(Label label) => Cuts.In(label, label.LayOut(fonts, Words), Words);

    private static string Plain(Label label) => label.Text.ReplaceLineEndings("\\n");

    // Captions at one place in controls of one size, side by side in a row or grid, are one family: one size for all.
    private IEnumerable<string> UnevenNeighbours(IEnumerable<Label> labels) =>
        from label in labels
        let control = label.Node.GetAbove<Button>()
        where control is not null && control.Node.Parent is not null && label.Text.Length > 0
        let row = control!.Node.Parent!.GetAbove<ScrollList>()?.Node ?? control.Node.Parent
        let place = Vector2.Transform(Vector2.Zero, label.Node.WorldMatrix) - Vector2.Transform(Vector2.Zero, control.Node.WorldMatrix)
        group (label, label.LayOut(fonts, Words).Scale) by (row, control.Size, label.Size, label.FontSize, place) into family
        where family.Count() > 1 && family.Min(member => member.Scale) < family.Max(member => member.Scale) * (1 - SameSize)
        select $"neighbours at different sizes: {string.Join(", ", family.Select(member => $"\"{Plain(member.label)}\" {member.Scale:P0}"))} " +
            $"({family.First().label.Node})";

    private static IEnumerable<Vector2> PointsOn(Button button)
    {
        var bounds = BoundsOf(button);
        return from column in Enumerable.Range(0, SamplesAcross)
               from row in Enumerable.Range(0, SamplesAcross)
               select bounds.Min + bounds.Size * new Vector2(column + 0.5f, row + 0.5f) / SamplesAcross;
    }

    private bool IsInReach(Button button) => PointsOn(button).Any(point => IsReachedOrCoveredOnPurpose(button, point));

    // Lifts off the widgets over the button one by one: under a popup's own button there is still the popup.
    private bool IsReachedOrCoveredOnPurpose(Button button, Vector2 point, bool isBlocked = false)
    {
        var top = engine.WidgetAt(point);
        if (top is null || top == button)
        {
            return top is not null && !isBlocked;
        }
        if (IsMeantToCover(top) && !button.Node.IsUnder(top.Node))
        {
            return true;
        }

        top.Enabled = false;
        var result = IsReachedOrCoveredOnPurpose(button, point, isBlocked: true);
        top.Enabled = true;
        return result;
    }
}
