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

    internal const float LineHalfHeight = 11 / Camera.PixelsPerUnit;

    private const float Thickness = 1;
    private const int Dashes = 18;

    // Design pixels. Each socket is as wide as the figure that it holds, less its blades' tips, so that sockets of neighbouring
    // seats stay apart.
    private const float SocketSize = 0.38f * Camera.PixelsPerUnit;
    private const float BoardSize = 100;
    private const string Socket = "ui/socket";

    // Five rows of sockets: the few shurikens that a formation longer than any field could have stand on past the board.
    private const int RackPlaces = RackLayout.Rows * Formation.PerRow;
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

    /// <summary>
    /// The wooden rack whose staggered sockets hold the formation. It is as large as the formation: its full rows, and the last
    /// row only as far as it is filled, on one stepped board, so that no socket stands empty.
    /// </summary>
    internal static void DrawRack(Node parent, Formation formation)
    {
        var rack = parent.AddCanvas("Rack", Orders.Ground);

        // The full rows' board lies over the last row's, and a patch of the same wood over the outline between them.
        var lastRow = rack.Frame(FrameStyle.Plate, 0, 0, BoardSize, BoardSize, RackWood);
        var fullRows = rack.Frame(FrameStyle.Plate, 0, 0, BoardSize, BoardSize, RackWood);
        var seam = rack.Picture(Sprite.Solid, 0, 0, 1, 1).Tinted(RackWood);
        var sockets = new Node[RackPlaces];
        for (var place = 0; place < RackPlaces; place++)
        {
            var seat = Formation.SeatOf(place) * Camera.PixelsPerUnit;
            sockets[place] = rack.Picture(Socket, seat.X, seat.Y, SocketSize).Node;
        }

        formation.LaidOut.Listen(parent, () =>
        {
            // Without shurikens the rack still stands, with its first row empty.
            var count = formation.ShurikenList.Count;
            var shown = count == 0 ? Formation.PerRow : Math.Min(count, RackPlaces);
            for (var place = 0; place < RackPlaces; place++)
            {
                sockets[place].SetActive(place < shown);
            }

            var rows = RackLayout.Of(shown);
            Place(fullRows, rows.Full);
            Place(lastRow, rows.Last);
            Place(seam, rows.Seam);
        });
    }

    private static void Place(Sprite board, Rect? box)
    {
        board.Node.SetActive(box is not null);
        if (box is { } area)
        {
            board.Node.LocalPosition = area.Centre;
            board.Size = area.Size;
        }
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
