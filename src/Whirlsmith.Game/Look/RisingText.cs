namespace Whirlsmith.Game.Look;

/// <summary>A pooled floating text's rise. Its steps are made once with the label, so that a text that pops up makes no garbage.</summary>
internal sealed class RisingText : Component
{
    private readonly Action<float> pose;
    private Vector2 start;

    public RisingText(Label label, Action<Label> remove)
    {
        Label = label;
        pose = Pose;
        Done = () => remove(label);
    }

    public Label Label { get; }

    public Action Done { get; }

    /// <summary>Rises with every text that the label shows, so that a holder can tell that its own is gone.</summary>
    public int Life { get; private set; }

    /// <summary>The scale that it grows to from its pop.</summary>
    public float Grown { get; private set; } = 1;

    public Action<float> Begin(float grown)
    {
        Life++;
        (start, Grown) = (Node.LocalPosition, grown);
        Pose(0);
        return pose;
    }

    private void Pose(float t)
    {
        Node.LocalPosition = start + new Vector2(0, Camera.PixelsPerUnit * Effects.TextRise(t * Effects.TextSeconds));
        Node.Scale = new(Grown * float.Lerp(0.6f, 1, Ease.OutBack.Apply(MathF.Min(1, t * 5))));
        Node.Opacity = MathF.Min(1, (1 - t) * 3.5f);
    }
}
