/*
 * Builds a DrawList from one scene tree and checks the sequence of pictures in it. Draw adds a
 * node with one sprite of the same name; a null order makes the node take that of its parent.
 */
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Tests.Platform.Drawing;

public class DrawListTests
{
    [Fact]
    public void Items_are_drawn_by_order_and_then_in_tree_order_whatever_the_orders_between_them_and_an_object_s_in_the_order_added()
    {
        var test = new TestEngine();
        var scene = test.Scene;
        var a = Draw(scene, "a", null);
        a.Add(new Probe());
        a.Add(new Sprite("a-second", 1));
        a.Add(new Sprite("a-off", 1)).Enabled = false;
        var b = Draw(scene, "b", 5);
        Draw(b, "b-low", -3);
        Draw(b, "b-inherits", null);
        Draw(Draw(b, "b-high", 20), "b-high-inherits", null);
        Draw(b, "b-after", null);
        Draw(scene, "c", null);
        Draw(scene, "d", 5);
        Draw(scene, "off-screen", 5).LocalPosition = new(50, 0);
        Draw(scene, "hidden", -3).Hide();

        var list = new DrawList();
        list.Build(test.Engine);

        // Order -3 comes before a parent of 5, and b-after is back at b's 5 although the 20 of
        // b-high precedes it in the tree. The disabled, off-screen and hidden sprites are left out
        // altogether.
        string[] expected = ["b-low", "a", "a-second", "c", "b", "b-inherits", "b-after", "d", "b-high", "b-high-inherits"];
        Assert.Equal(expected, Enumerable.Range(0, list.Count).Select(i => list[i].Picture));
    }

    private static Node Draw(Node parent, string picture, int? order)
    {
        var node = parent.AddChild(picture);
        node.Order = order;
        node.Add(new Sprite(picture, 1));
        return node;
    }
}
