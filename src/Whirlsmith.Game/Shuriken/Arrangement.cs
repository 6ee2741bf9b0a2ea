using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>The arrange button: it lays the field out on the grid, highest type first, and then rests for five seconds.</summary>
public sealed class Arrangement : GameComponent
{
    private const float FlightSeconds = 0.5f;
    private const float Cooltime = 5;

    private readonly ShurikenField field;
    private readonly RaisedButton sortBtn;
    private readonly Sprite sortProgressImage;

    public Arrangement(ShurikenField field, Node hud)
    {
        this.field = field;
        var at = MainLayout.Arrange;
        sortBtn = hud.IconButton("icons/arrange", hud.Translate(FieldTerms.Arrange), at.X, at.Y, captionWidth: MainLayout.WideCaptionWidth).OnClick(PositionReset);

        // The button is grey while it rests, and its own colour runs back over it.
        sortProgressImage = sortBtn.Face.Add(new Sprite("ui/disc", sortBtn.Size) { Color = sortBtn.Tint, Enabled = false });
    }

    public void PositionReset()
    {
        foreach (var (cell, shuriken) in field.ShurikenList.OrderByDescending(shuriken => shuriken.Id).Index())
        {
            if (!shuriken.IsMargnet)
            {
                shuriken.FlyTo(FieldGrid.Cell(cell), FlightSeconds);
            }
        }
        Game.Sound.Play(Sounds.Whoosh);
        SetCooling(true);
        sortProgressImage.Fill = 0;
        sortProgressImage.FillTo(1, Cooltime).Eased(Ease.Linear).OnComplete(() => SetCooling(false));
    }

    private void SetCooling(bool isSortCool) => (sortBtn.Interactable, sortProgressImage.Enabled) = (!isSortCool, isSortCool);
}
