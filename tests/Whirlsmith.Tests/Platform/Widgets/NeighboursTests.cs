/*
 * Checks that captions joined by Neighbours.Join are laid out at one scale, that of the caption
 * needing the most shrinking, and which captions count as neighbours. Caption builds a button with
 * a joined label, while Alone lays out the same text unjoined and so gives the scale to compare
 * with. SquareLetters gives each character the same width, so the scales depend only on the length
 * of the text.
 */
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Tests.Platform.Widgets;

public class NeighboursTests
{
    private readonly Node row = new TestEngine().Engine.Scene.AddCanvas("Row");
    private readonly SquareLetters metrics = new();

    [Fact]
    public void Like_captions_in_a_row_take_the_size_of_the_one_that_needs_the_least()
    {
        var captions = new[] { "Coins", "Rubies", "Dragons" }.Select((text, i) => Caption(row, text, i * 200)).ToList();
        // Set 10 higher within its button, this caption is no neighbour of the others, and the
        // next one has another parent. Both keep scale 1.
        var other = Caption(row, "Other", 600, place: 10);
        var alone = Caption(row.AddChild("Other row"), "Alone", 0);
        var dragons = Alone("Dragons");

        // Seven letters of 0.5 * 40 need 140 in a box of 100, which gives about 0.71.
        Assert.InRange(dragons, 0.6f, 0.72f);
        Assert.Equal([dragons, dragons, dragons, 1, 1], Scales(captions.Append(other).Append(alone)));

        // The label's parent is its button. With that hidden, "Dragons" no longer counts and the
        // other two grow to what "Rubies" needs, 100 / 120.
        captions[2].Node.Parent!.Hide();
        var rubies = Scales(captions.Take(2));
        Assert.Equal((rubies[0], rubies[1]), (rubies[1], Alone("Rubies")));
        Assert.True(rubies[0] > dragons);

        captions[2].Node.Parent!.Destroy();
        // An empty caption asks for no shrinking, so "Coins", which fits exactly, returns to full
        // size.
        captions[1].Text = "";
        Assert.Equal(1, captions[0].LayOut(metrics).Scale);
    }

    [Fact]
    public void A_list_is_one_family_across_its_rows()
    {
        var list = ScrollList.Create(row, default, new(600, 400), 10, new Sprite(Sprite.Solid, 1));
        var captions = new[] { "Ready", "Claimed", "Ready" }.Select(text => Caption(list.AddRow(100), text, 0)).ToList();
        var claimed = Scales(captions)[1];
        Assert.True(claimed < 1);
        Assert.Equal([claimed, claimed, claimed], Scales(captions));
    }

    [Fact]
    public void A_caption_that_its_control_sets_in_another_box_neither_shrinks_nor_follows_its_neighbours()
    {
        var (open, locked) = (Caption(row, "Ready", 0), Caption(row, "Sealed", 200));
        // Laying both out as neighbours first means that the change of box below has to be noticed
        // afterwards. "Sealed" then shrinks to its own 70 / 120, and "Ready" is back at 1.
        Assert.Equal((Alone("Sealed"), Alone("Sealed")), (open.LayOut(metrics).Scale, locked.LayOut(metrics).Scale));

        // As beside a padlock: narrower, and moved aside.
        (locked.Size, locked.Node.LocalPosition) = (new(70, 40), new(15, 0));
        Assert.Equal((1, Alone("Sealed", 70)), (open.LayOut(metrics).Scale, locked.LayOut(metrics).Scale));
    }

    private static Label Caption(Node parent, string text, float x, float place = 0)
    {
        var control = parent.AddChild("Button", new(x, 0)).Add(new Button(new(180, 60)));
        var label = control.Node.AddChild("Label", new(0, place)).Add(new Label(text, new(100, 40), 40));
        return Neighbours.Join(label, control);
    }

    private float Alone(string text, float width = 100) => new Label(text, new(width, 40), 40).LayOut(metrics).Scale;

    private float[] Scales(IEnumerable<Label> labels) => [.. labels.Select(label => label.LayOut(metrics).Scale)];

    private sealed class SquareLetters : ITextMetrics
    {
        public float Advance(int code) => 0.5f;
    }
}
