/*
 * Checks how pointer input reaches buttons and a scrolling list. The tests hand presses, moves,
 * releases and wheel turns to the engine's input and then run frames, which deliver them. Handlers
 * attached by AddButton write to one log, so the comparison covers the order of events as well as
 * their number.
 */
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Tests.Platform.Widgets;

public class PointerTests
{
    private readonly TestEngine test = new();
    private readonly List<string> log = [];
    private readonly Node canvas;

    public PointerTests() => canvas = test.Scene.AddCanvas("Canvas", Canvas.FirstOrder);

    [Theory]
    [InlineData(1f, "")]
    [InlineData(0f, "press release click")]
    public void A_click_shorter_than_a_frame_arrives_unless_a_cover_that_is_not_faded_out_lies_over_it(float opacity, string heard)
    {
        AddButton(canvas);
        // Added after the button and larger than it, the cover lies on top. At opacity 1 it takes
        // the press; at 0 it lets it through.
        var cover = canvas.AddChild("Cover").Add(new Cover(new(500))).Node;
        cover.Opacity = opacity;

        // Both come before any frame has run, so the input has to keep them in order; looking only
        // at the latest state would miss the click.
        test.Engine.Input.Press(Vector2.Zero);
        test.Engine.Input.Release(Vector2.Zero);
        test.Run(0.1);

        Assert.Equal(heard, string.Join(' ', log));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_that_is_hidden_or_disabled_while_held_is_released_but_not_clicked(bool hide)
    {
        var button = AddButton(canvas);
        test.Engine.Input.Press(Vector2.Zero);
        // The press is delivered by this frame, so the button is already held when it changes.
        test.Run(0);

        // Each case changes one thing only: true hides the button but leaves it enabled, false
        // disables it but leaves it visible.
        button.Node.SetActive(!hide);
        button.Interactable = hide;
        test.Engine.Input.Release(Vector2.Zero);
        test.Run(0);

        Assert.Equal(["press", "release"], log);
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_without_clicking_and_offers_only_the_rows_in_view()
    {
        var list = ScrollList.Create(canvas, Vector2.Zero, new(400, 600), 0, new Sprite("bar", 0));
        for (var row = 0; row < 50; row++)
        {
            AddButton(list.AddRow(200)).Node.Add(new Sprite("row", 200));
        }
        test.Run(0);

        test.Engine.Input.Press(Vector2.Zero);
        test.Engine.Input.Move(new(0, 0.4f));
        test.Engine.Input.Release(new(0, 0.4f));
        test.Run(3);
        Assert.Equal(["press", "release"], log);
        // Only a lower bound, as the list may travel further than the finger did; the 1 allows for
        // rounding.
        Assert.True(list.Offset >= 0.4f * Camera.PixelsPerUnit - 1);

        test.Engine.Input.Wheel(-1000);
        test.Run(0);
        var drawn = new DrawList();
        drawn.Build(test.Engine);
        // The wheel turn goes far past the end and stops at 10000 - 600 = 9400. There the view
        // holds exactly three rows of 200, and the bar is the fourth sprite drawn.
        Assert.Equal((50 * 200f - 600, 3 + 1), (list.Offset, drawn.Count));
        Assert.Null(test.Engine.WidgetAt(new(0, 2)));
    }

    private Button AddButton(Node parent)
    {
        var button = parent.AddChild("Button").Add(new Button(new(200))).OnClick("Click", () => log.Add("click"));
        button.Pressed += () => log.Add("press");
        button.Released += () => log.Add("release");
        return button;
    }
}
