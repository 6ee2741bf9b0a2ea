/*
 * Draws one quest and redraws it only when its progress has changed. The owner calls Refresh,
 * after which IsFull tells whether a reward can be claimed; paying and the button's action are the
 * owner's.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus.Quests;

/// <summary>One quest on the panel: its medal, its gauge and its claim button.</summary>
internal sealed class QuestCard
{
    private readonly Node node;
    private readonly Sprite slip;
    private readonly Sprite gauge;
    private readonly Label progress;
    /// <summary>
    /// Starts at -1, which no count from zero up equals, so the first refresh draws even an
    /// untouched quest.
    /// </summary>
    private int shown = -1;

    public QuestCard(Node parent, Quest quest, float x, float y)
    {
        Quest = quest;
        slip = parent.Frame(FrameStyle.Row, x, y, 318, 250);
        node = slip.Node;
        // Achievements are numbered from 1, their pictures from 0.
        node.Picture($"achievements/{quest.Achievement - 1}", -102, 72, 88);
        node.Label(node.Translate(QuestTierInfo.Of(quest.Tier).NameTerm), 48, 72, 196, 50, 36).Left();
        gauge = node.Bar(0, 4, 286, 44, Theme.Piece);
        progress = node.Label("", 0, 4, 270, 44, 32).Outlined();
        Button = node.PictureButton(Art.Of(Currency.Ruby), $"+{quest.Rubies}", 0, -68, 286, 88);
        Button.Caption.FontSize = Ui.HeadingSize;
    }

    public Quest Quest { get; }
    public RaisedButton Button { get; }

    /// <summary>Whether the gauge was full at the last refresh.</summary>
    public bool IsFull => shown >= Quest.Target;

    public void Refresh()
    {
        var count = Quest.Progress(node.Game);
        if (count == shown)
        {
            return;
        }
        // Stored before the drawing below, because IsFull compares this value with the target.
        shown = count;

        // Seven digits are all that the gauge has room for.
        var marks = node.Game.Marks;
        // Up to 9,999,999 the count is written out; from ten million G7 turns to an exponent, so
        // 12,345,678 becomes 1.234568E+07.
        var number = count < 10_000_000 ? marks.Plain(count, node.Game.Culture) : count.ToString("G7", node.Game.Culture);
        progress.Text = marks.OutOf(number, marks.Plain(Quest.Target, node.Game.Culture), QuestKindInfo.Of(Quest.Kind).Slash);
        // Progress can hold several targets' worth: 250 of 100 would give 2.5, so the fill is
        // capped at 1.
        gauge.Fill = MathF.Min(1, (float)count / Quest.Target);
        gauge.Color = IsFull ? Theme.Go : Theme.Piece;
        slip.Color = IsFull ? Theme.Highlight : Color.White;
        Button.Interactable = IsFull;
    }

    public void Celebrate()
    {
        node.Punch(0.08f, 0.3f);
        node.Game.Effects.EmitOnTop(Bursts.Sparks, Button.Node.Position);
    }
}
