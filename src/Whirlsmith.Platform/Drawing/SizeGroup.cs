namespace Whirlsmith.Platform.Drawing;

/// <summary>
/// Texts that stand side by side, such as the captions of a row of tabs, and are shown at one size: the largest at which all of
/// them fit. A text that is hidden or empty does not count, nor one that a control has since set in another box or place, as a
/// locked button does beside its padlock: a long word there must not shrink the captions of its open neighbours.
/// </summary>
public sealed class SizeGroup
{
    private readonly List<Label> members = [];

    public IReadOnlyList<Label> Members => members;

    public Label Add(Label label)
    {
        label.SizeGroup?.members.Remove(label);
        label.SizeGroup = this;
        members.Add(label);
        return label;
    }

    internal float ScaleFor(Label label, ITextMetrics metrics, WholeWords words)
    {
        // Rows of a list that is filled again leave their captions behind.
        members.RemoveAll(member => member.Node is { IsDestroyed: true });
        var scale = 1f;
        foreach (var member in members)
        {
            if (member.Text.Length > 0 && member.Enabled && member.Node is { IsShown: true } && IsLaidOutAs(member, label))
            {
                scale = MathF.Min(scale, member.LayOutAlone(metrics, words).Scale);
            }
        }
        return scale;
    }

    private static bool IsLaidOutAs(Label member, Label label) =>
        member.Size == label.Size && member.FontSize == label.FontSize && member.Node?.LocalPosition == label.Node?.LocalPosition;
}
