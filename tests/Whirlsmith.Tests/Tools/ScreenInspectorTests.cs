/*
 * Checks which layout faults the screen inspector reports and which it must leave alone. Each test
 * builds controls on one canvas of a bare engine, with no game on it, and reads the result through
 * Faults, which inspects the engine as it stands at that moment. Good controls are placed among
 * the bad ones, so that a false alarm fails a test as surely as a missed fault.
 */
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Widgets;
using Whirlsmith.Playtest.Touring;
using Whirlsmith.Tests.Platform;
using Whirlsmith.Vectors;

namespace Whirlsmith.Tests.Tools;

public sealed class ScreenInspectorTests
{
    private readonly ArtLibrary art = new(GameSetup.DefaultContentFolder, new FaultLog());
    private readonly Engine engine = new TestEngine().Engine;
    private readonly Node canvas;

    public ScreenInspectorTests() => canvas = engine.Scene.AddCanvas("Canvas");

    [Fact]
    public void Faults_are_found_in_rows_out_of_view_and_the_list_is_left_where_it_was()
    {
        var list = ScrollList.Create(canvas, default, new(600, 400), 10, new Sprite(Sprite.Solid, 1));
        var rows = Enumerable.Range(0, 20).Select(_ => list.AddRow(100)).ToList();
        rows.ForEach(row => AddButton(row, "Fine", 0));
        // Expected to pass at size 24, although "Small" in the next row is a fault at 28.
        rows[14].Add(new Label("12", new(100, 40), 24));
        rows[15].Add(new Label("Small", new(200, 40), 28));
        rows[16].Add(new Sprite("no/such-picture", 50));
        // This one label yields two faults: it does not fit its box, and the shrinking takes it
        // below 32.
        rows[17].Add(new Label("Far too long for this box", new(100, 40), 40));
        rows[18].Add(new Label("\U0001f600", new(100, 40), 40));
        // The list reaches 300 to either side, so a button of 100 placed at 400 lies wholly
        // outside it.
        AddButton(rows[19], "Clipped", 400);
        // The view is 400 high and rows are 100, so the faulty rows from 14 on are out of sight
        // here. The inspector has to find them and still leave the offset at 25.
        list.ScrollTo(25);

        // Collection demands exactly these faults in this order, which also proves the other rows
        // silent.
        Assert.Collection(
            Faults(),
            fault => Assert.Contains("\"Small\" is shown at size 28, below 32", fault),
            fault => Assert.Contains("no/such-picture", fault),
            fault => Assert.Contains("does not fit", fault),
            fault => Assert.Contains("below 32", fault),
            fault => Assert.Contains("U+1F600", fault),
            fault => Assert.Contains("Clipped", fault));
        Assert.Equal(25, list.Offset);
    }

    [Fact]
    public void A_control_under_another_is_a_fault_unless_a_popup_lies_between()
    {
        AddButton(canvas, "Buried", 0);
        var popup = canvas.AddChild("Popup", active: false);
        popup.Add(new Cover(new(500)));
        AddButton(canvas, "HalfCovered", 50);
        // Lies exactly over "Buried" but over only half of "HalfCovered", whose centre is 50 to
        // the side. Later siblings are on top.
        AddButton(canvas, "OnTop", 0);
        Assert.Contains("Buried", Assert.Single(Faults()));

        // The popup's cover now lies between "Buried" and the later buttons, so being out of reach
        // is what one expects of it.
        popup.Show();
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_name_cut_in_two_and_neighbours_at_different_sizes_are_faults()
    {
        engine.Text.Language = "Japanese";
        engine.Text.NameTerms = ["표창15"];
        // The box is too narrow for the name on one line, and the bar in the expected message
        // marks where it breaks. "Written" has its line break in the text itself, which is no
        // fault.
        canvas.AddChild("Cut").Add(new Label("15. 琥珀の蜂の巣", new(140, 200), 40));
        canvas.AddChild("Written").Add(new Label("琥珀の\n蜂の巣", new(300, 200), 40));
        // Both rows hold the same two captions, of which only the longer has to shrink. Joined,
        // they share its scale; unjoined, they differ and are reported.
        AddCaption("Even", "Go", join: true);
        AddCaption("Even", "Go there at once", join: true);
        AddCaption("Uneven", "Go", join: false);
        AddCaption("Uneven", "Go there at once", join: false);

        var faults = Faults();
        Assert.Contains(faults, fault => fault.Contains("is broken inside a word: 琥珀の蜂の|巣") && fault.Contains("Cut"));
        Assert.Contains(faults, fault => fault.Contains("neighbours at different sizes") && fault.Contains("Uneven"));
        Assert.DoesNotContain(faults, fault => fault.Contains("Written") || fault.Contains("/Even/"));
    }

    private void AddCaption(string row, string text, bool join)
    {
        // The second caption of a row finds the parent made by the first. The length of the text
        // sets the button's place, 20 for "Go" and 160 for the longer one, so the two do not
        // coincide.
        var parent = canvas.Children.FirstOrDefault(child => child.Name == row) ?? canvas.AddChild(row, new(join ? -300 : 300, -200));
        var control = parent.AddChild("Button", new(text.Length * 10, 0)).Add(new Button(new(300, 100)));
        var label = control.Node.AddChild("Label").Add(new Label(text, new(340, 60), 48));
        _ = join ? Neighbours.Join(label, control) : label;
    }

    private static void AddButton(Node parent, string name, float x) =>
        parent.AddChild(name, new(x, 0)).Add(new Button(new(100))).OnClick(name, () => { });

    private List<string> Faults() => new ScreenInspector(engine, art.Pictures, art.Fonts("English")).Faults();
}
