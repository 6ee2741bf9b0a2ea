using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Combat;

/// <summary>The ground that every fight stands on: its edges, its walls and the throw line.</summary>
public static class Arena
{
    /// <summary>The lower edge of the top bar.</summary>
    public const float Top = 4.6f;

    /// <summary>Off the screen, below where the lowest copy of a throw can start.</summary>
    public const float Bottom = -6.8f;

    public const float ThrowLine = -3.1f;

    /// <summary>The lower edge of the row of controls under the top bar in fights.</summary>
    public const float Ceiling = 3.6f;

    /// <summary>What a text keeps between itself and the screen's edges, and a figure between itself and the throw line, so that
    /// nothing is cut off or lies on the line.</summary>
    public const float Margin = 0.1f;

    private const float LineHalfHeight = 11 / Camera.PixelsPerUnit;

    private const float Thickness = 1;
    private const int Dashes = 18;
    private const int RackRows = 4;

    // Design pixels. One board holds the rows in use, from just under the throw line to a little below its lowest figures; each
    // socket is as wide as the figure that it holds, less its blades' tips, so that sockets of neighbouring seats stay apart.
    private const float SocketSize = 0.38f * Camera.PixelsPerUnit;
    private const float BoardSide = 80;
    private const float BoardFoot = 12;
    private const float FigureHalf = ShurikenMoveView.RestingSize / 2 * Camera.PixelsPerUnit;
    private const string Socket = "ui/socket";
    private static readonly Color RackWood = Color.Lerp(Theme.Wood, Theme.Ink, 0.45f);

    /// <summary>The place nearest the one wanted at which a figure of that reach is wholly inside the arena and above the throw line.
    /// A place that it fits at is kept as it is.</summary>
    /// <param name="wanted">Where its object would stand.</param>
    /// <param name="halfWidth">From its object to either side, in world units.</param>
    /// <param name="below">From its object down to the lowest thing it carries, its bar included.</param>
    /// <param name="above">From its object up to the top of its picture.</param>
    public static Vector2 Keep(Vector2 wanted, float halfWidth, float below, float above)
    {
        var side = MathF.Max(0, Camera.HalfWidth - halfWidth);
        var low = ThrowLine + LineHalfHeight + Margin + below;
        var high = MathF.Max(low, Ceiling - above);
        return new(Math.Clamp(wanted.X, -side, side), Math.Clamp(wanted.Y, low, high));
    }

    /// <summary>Closes the arena on all four sides. Returns the walls: top, bottom, left, right.</summary>
    public static ImmutableArray<Node> AddWalls(Node parent, int layer = Layers.Wall)
    {
        var across = new Vector2(2 * (Camera.HalfWidth + Thickness), Thickness);
        var upright = new Vector2(Thickness, Top - Bottom);
        var side = new Vector2(Camera.HalfWidth + Thickness / 2, (Top + Bottom) / 2);
        return
        [
            AddWall(parent, new(0, Top + Thickness / 2), across, layer),
            AddWall(parent, new(0, Bottom - Thickness / 2), across, layer),
            AddWall(parent, side with { X = -side.X }, upright, layer),
            AddWall(parent, side, upright, layer),
        ];
    }

    /// <summary>Four walls that take a shuriken instead of turning it, for where aim has to matter. Returns their parent.</summary>
    public static Node AddRemoveWalls(Node parent)
    {
        var walls = parent.AddChild("RemoveWalls");
        foreach (var wall in AddWalls(walls))
        {
            ShurikenRemover.MakeWall(wall);
        }
        return walls;
    }

    /// <summary>An unseen box.</summary>
    public static Node AddWall(Node parent, Vector2 centre, Vector2 size, int layer = Layers.Wall)
    {
        var wall = parent.AddChild("Wall", centre);
        wall.Layer = layer;
        wall.Add(Collider.Box(size));
        return wall;
    }

    /// <summary>The wooden rack whose staggered sockets hold the formation. Only the rows that a layout fills are shown.</summary>
    internal static void DrawRack(Node parent, Formation formation)
    {
        const float unit = Camera.PixelsPerUnit;
        var rack = parent.AddCanvas("Rack", Orders.Ground);
        var (first, last) = (Formation.PlaceOf(0).X * unit, Formation.PlaceOf(Formation.PerRow - 1).X * unit);
        var top = (ThrowLine - LineHalfHeight) * unit;
        var board = rack.Frame(FrameStyle.Plate, (first + last) / 2, top, last - first + BoardSide, 0, RackWood);
        var rows = new Node[RackRows];
        for (var row = 0; row < RackRows; row++)
        {
            rows[row] = rack.Group(active: false);
            for (var place = row * Formation.PerRow; place < (row + 1) * Formation.PerRow; place++)
            {
                var seat = Formation.SeatOf(place) * unit;
                rows[row].Picture(Socket, seat.X, seat.Y, SocketSize);
            }
        }

        formation.LaidOut.Listen(parent, () =>
        {
            var used = Math.Clamp((formation.ShurikenList.Count + Formation.PerRow - 1) / Formation.PerRow, 1, RackRows);
            for (var row = 0; row < RackRows; row++)
            {
                rows[row].SetActive(row < used);
            }

            var bottom = Formation.SeatOf(used * Formation.PerRow - 1).Y * unit - FigureHalf - BoardFoot;
            board.Node.LocalPosition = new((first + last) / 2, (top + bottom) / 2);
            board.Size = board.Size with { Y = top - bottom };
        });
    }

    internal static void DrawThrowLine(Node parent)
    {
        const float step = Camera.DesignWidth / Dashes;
        var line = parent.AddCanvas("ThrowLine", Orders.Ground);
        line.LocalPosition = new(0, ThrowLine);
        line.Picture(Sprite.Solid, 0, 0, Camera.DesignWidth, 2 * LineHalfHeight * Camera.PixelsPerUnit).Tinted(Theme.Ink.WithAlpha(0.45f));
        for (var i = 0; i < Dashes; i++)
        {
            line.Frame(FrameStyle.Slim, step * (i + 0.5f) - Camera.DesignWidth / 2, 0, step * 0.62f, 12, Theme.Gold);
        }
    }
}
