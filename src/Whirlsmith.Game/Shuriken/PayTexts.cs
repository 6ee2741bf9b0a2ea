using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>
/// The texts of what merges pay, as they rise over the main field: near their merge, inside the field, and off the shurikens'
/// numbers, the captions beside the field and one another, so that "24 X 2" never reads as part of a number.
/// </summary>
internal sealed class PayTexts(GameContext game, IReadOnlyList<MainShurikenCtrl> shurikens)
{
    private const float Size = 44;

    // The field's room: under the attack box and the timers, over the creation button, and between the columns' captions.
    private static readonly Rect Room = new(new(-MainLayout.ColumnsInside, -3.6f), new(MainLayout.ColumnsInside, 2.6f));

    // A text pops up a little larger than it stays.
    private const float Pop = 1.08f;

    // It goes to the nearest of these places about the one wanted that is clear; across costs less than down, since a text
    // under its merge reads less as its own.
    private const float StepAcross = 0.25f;
    private const float StepUp = 0.1f;
    private const int StepsAcross = 12;
    private const int StepsUp = 24;
    private const float DownCost = 1.5f;
    private static readonly ImmutableArray<Vector2> Offsets =
        [.. NearPlaces.Around(StepsAcross, StepsUp, new(StepAcross, StepUp), DownCost).Select(place => place.Offset)];

    private readonly List<ShownNumber> texts = new(Effects.MostTexts);
    private readonly List<Rect> numbers = [];

    /// <summary>Shows the text rising from as near that place as it can be read whole.</summary>
    public void Show(Vector2 wanted, string text)
    {
        texts.RemoveAll(static shown => shown.IsGone);
        numbers.Clear();
        foreach (var shuriken in shurikens)
        {
            numbers.Add(ShurikenFigure.NumberArea(shuriken.Id, shuriken.Node.Position));
        }

        var half = DigitText.Size(text.Length, Size) * Pop / 2 / Camera.PixelsPerUnit;
        var (best, fewest) = (wanted, int.MaxValue);
        foreach (var offset in Offsets)
        {
            var slot = new NumberSlot(Inside(wanted + offset, half), game.Engine.Time, half);
            var covered = Covered(slot, fewest);
            if (covered < fewest)
            {
                (best, fewest) = (slot.Start, covered);
                if (covered == 0)
                {
                    break;
                }
            }
        }

        // Where every place would cover a number, as on a full field, the text is drawn over the fewest, so that it is read
        // whole rather than mixed with the digits under it.
        var label = game.Effects.FloatText(best, text, Theme.Piece, Size, order: fewest == 0 ? null : Orders.Numbers + 2);
        texts.Add(new(label, Effects.LifeOf(label), new(best, game.Engine.Time, half), wanted));
    }

    // All of its rise stays in the room.
    private static Vector2 Inside(Vector2 start, Vector2 half) => new(
        Math.Clamp(start.X, Room.Min.X + half.X, Room.Max.X - half.X),
        Math.Clamp(start.Y, Room.Min.Y + half.Y, Room.Max.Y - half.Y - NumberSlot.Rise));

    // What the place would cover: the other texts count as many as the whole field, as two texts on one another read as neither.
    private int Covered(NumberSlot slot, int enough)
    {
        foreach (var shown in texts)
        {
            if (shown.Slot.Meets(slot))
            {
                return int.MaxValue - 1;
            }
        }

        var (reach, count) = (slot.Reach, 0);
        foreach (var number in numbers)
        {
            if (reach.Overlaps(number) && ++count >= enough)
            {
                break;
            }
        }
        return count;
    }
}
