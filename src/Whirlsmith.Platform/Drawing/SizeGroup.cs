namespace Whirlsmith.Platform.Drawing;

/// <summary>
/// Texts that stand side by side, such as the captions of a row of tabs, and are shown at one size: the largest at which all of
/// them fit. A text that is hidden or empty does not count.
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

    internal float ScaleFor(ITextMetrics metrics, WholeWords words)
    {
        // Rows of a list that is filled again leave their captions behind.
        members.RemoveAll(member => member.Node is { IsDestroyed: true });
        var scale = 1f;
        foreach (var member in members)
        {
            if (member.Text.Length > 0 && member.Enabled && member.Node is { IsShown: true })
            {
                scale = MathF.Min(scale, member.LayOutAlone(metrics, words).Scale);
            }
        }
        return scale;
    }
}
