namespace Whirlsmith.Platform.Drawing;

/// <summary>A picture stretched over a box that is centred on its object.</summary>
/// <param name="picture">Its path in the art folder without the ending, such as "icons/lock".</param>
/// <param name="size">In the object's own units.</param>
public sealed class Sprite(string picture, Vector2 size) : Visual
{
    /// <summary>Stands for a plain rectangle in the sprite's colour.</summary>
    public const string Solid = "solid";

    public Sprite(string picture, float size) : this(picture, new Vector2(size))
    {
    }

    public string Picture { get; set; } = picture;
    public Vector2 Size { get; set; } = size;
    public bool FlipX { get; set; }

    /// <summary>The share that is drawn, from the left.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>
    /// Above zero the picture is a frame: this many of its units along each edge keep their size, as the same number of the object's
    /// units, and only the middle stretches.
    /// </summary>
    public float Border { get; set; }

    internal override void Draw(DrawList list, in Placement placement)
    {
        if (Fill > 0)
        {
            list.Add(new(placement.Matrix, Size, Color.Faded(placement.Opacity), placement.Clip)
            {
                Picture = Picture,
                FlipX = FlipX,
                Fill = MathF.Min(Fill, 1),
                Border = Border,
                Source = this,
            }, placement.Order);
        }
    }
}
