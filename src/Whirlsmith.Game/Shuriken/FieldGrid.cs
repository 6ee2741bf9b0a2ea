namespace Whirlsmith.Game.Shuriken;

/// <summary>The ten columns and seven rows on which the field is laid out.</summary>
public static class FieldGrid
{
    private const int Columns = 10;
    private const int LastRow = 6;

    /// <summary>Cells run row by row from the top left. Past the last one they go on to the right.</summary>
    public static Vector2 Cell(int index)
    {
        var row = Math.Min(index / Columns, LastRow);
        return new(-1.8f + 0.4f * (index - row * Columns), 2.2f - 0.6f * row);
    }
}
