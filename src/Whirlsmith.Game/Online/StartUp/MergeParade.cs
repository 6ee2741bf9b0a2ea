/*
 * Animates two spinning shuriken that part, rush together and merge into the next type, one round
 * for each step from type 0 to the last. The constructor builds both blades on the given place,
 * and once the component starts, the Parade routine drives them. After the last merge the left one
 * stays alone.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Online;

/// <summary>Something to watch under the maker's emblem: twins meet and become the next shuriken, over and over.</summary>
public sealed class MergeParade : GameComponent
{
    private const float Size = 190;
    private const float Apart = 250;

    private readonly Sprite[] twins;

    private MergeParade(Node place)
    {
        place.Picture("effects/glow", 0, 0, 900, 420).Tinted(Theme.Piece.WithAlpha(0.25f));
        twins = [AddTwin(place, 110), AddTwin(place, -110)];
    }

    public static void Create(Node place) => place.Add(new MergeParade(place));

    protected override void OnStart() => StartRoutine(Parade());

    private static Sprite AddTwin(Node place, float spin)
    {
        var blade = place.Group().Picture(Art.Shuriken(0), 0, 0, Size);
        blade.Node.Add(new Motion { Spin = spin });
        return blade;
    }

    private IEnumerator<Wait> Parade()
    {
        // Moves and pops go to the parent groups, because the blades' own nodes carry the spin.
        var (left, right) = (twins[0].Node.Parent!, twins[1].Node.Parent!);
        for (var type = 1; type < Shurikens.TypeCount; type++)
        {
            right.Show();
            left.MoveLocalTo(new(-Apart, 0), 0.35f);
            right.MoveLocalTo(new(Apart, 0), 0.35f);
            yield return Wait.Seconds(0.45f);

            left.MoveLocalTo(Vector2.Zero, 0.35f).Eased(Ease.InBack);
            right.MoveLocalTo(Vector2.Zero, 0.35f).Eased(Ease.InBack);
            // The wait outlasts the 0.35 second flight by 0.02, so the pictures are swapped when
            // both blades lie at the centre.
            yield return Wait.Seconds(0.37f);

            right.Hide();
            twins[0].Picture = twins[1].Picture = Art.Shuriken(type);
            left.PopIn(1.5f, 0.3f);
            Game.Effects.Emit(Bursts.Ring with { Size = 1.1f }, Node.Position);
            Game.Effects.Emit(Bursts.Sparks with { Speed = 6 }, Node.Position);
            Game.Sound.Play(Sounds.Merge, 0.35f);
            yield return Wait.Seconds(0.65f);
        }
    }
}
