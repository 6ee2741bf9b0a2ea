/*
 * Builds the title picture once, then runs a black cover over it on a timer until the loading
 * scene takes over. Build fills the node tree and hands the cover sprite to a new component, whose
 * Update advances by elapsed seconds. Direction and opacity are the state that drives it: FadeIn
 * and FadeOut only set the direction, and Update moves the opacity, which starts full and falling.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Online;

/// <summary>The first scene: the maker's emblem under a black cover that clears, waits and closes again.</summary>
public sealed class TitleScene(Sprite cover) : GameComponent, IEveryFrame
{
    public const string Maker = "Quillmoth";

    private const float FadeSpeed = 0.5f;
    /// <summary>
    /// Counted from the first update, so clearing is included: 2 seconds to clear at 0.5 a second,
    /// about 8 in the open, then 2 to close.
    /// </summary>
    private const float ShownSeconds = 10;
    private const int MoteCount = 26;

    private float fadeDir = -1;
    private float alpha = 1;
    private float time;

    public static void Build(Node root)
    {
        root.Game.Sound.PlayMusic(null);
        root.Backdrop(Sprite.Solid).Tinted(Theme.Ink);
        var stage = root.AddCanvas("Stage", Orders.Actors);
        stage.Picture("effects/glow", 0, 200, 2600).Tinted(Theme.Dusk.WithAlpha(0.75f));
        AddMotes(stage);
        AddEmblem(stage.Group(0, 260));
        stage.Label(Maker, 0, -130, 900, 150, 116).Outlined().Tinted(Theme.Gold);
        stage.Label(root.Translate(StartTerms.Presents), 0, -236, 900, 64, 46).Tinted(Theme.Paper);
        MergeParade.Create(stage.Group(0, -570));

        var cover = root.AddCanvas("Cover", Orders.Hud).Add(new Sprite(Sprite.Solid, Canvas.ScreenSize) { Color = Color.Black });
        root.Add(new TitleScene(cover));
    }

    public void FadeIn() => fadeDir = -1;

    public void FadeOut() => fadeDir = 1;

    public void Update(float seconds)
    {
        time += seconds;
        // The clamp lands on exactly 0 and 1, which the equality tests below rely on.
        alpha = Math.Clamp(alpha + fadeDir * FadeSpeed * seconds, 0, 1);
        cover.Color = Color.Black.WithAlpha(alpha);
        if (alpha == 0 && time > ShownSeconds)
        {
            FadeOut();
        }
        else if (alpha == 1 && fadeDir > 0)
        {
            // Opacity is also 1 at the start, so without the direction test a first update of zero
            // seconds would leave at once.
            Engine.LoadScene(SceneNames.Loading);
        }
    }

    private static void AddEmblem(Node place)
    {
        place.Picture("effects/rays", 0, 0, 1400).Tinted(Theme.Gold.WithAlpha(0.2f)).Node.Add(new Motion { Spin = -7 });
        place.Picture("effects/glow", 0, 0, 1100).Tinted(Theme.Dragon.WithAlpha(0.7f)).Node.Add(new Motion { Pulse = 0.07f, Period = 3 });
        place.Picture("titles/maker", 0, 0, 560).Node.Add(new Motion { Bob = 8, Period = 4 });
    }

    // Steps of irrational length scatter them evenly without touching the game's dice.
    private static void AddMotes(Node stage)
    {
        for (var i = 0; i < MoteCount; i++)
        {
            // Only the fraction of each product is kept, so the layout repeats on each run. Mote 1
            // gets 0.7549 and 0.5698, which puts it near x 260, y 127.
            var (across, up, vigour) = (i * 0.7549f % 1, i * 0.5698f % 1, i * 0.618f % 1);
            var mote = stage.Picture("effects/spark", 1020 * (across - 0.5f), 1820 * (up - 0.5f), 20 + 30 * vigour);
            mote.Tinted(Theme.Gold.WithAlpha(0.2f + 0.4f * vigour));
            mote.Node.Add(new Motion { Bob = 26, Pulse = 0.5f, Period = 3 + 2 * across, Phase = up });
        }
    }
}
