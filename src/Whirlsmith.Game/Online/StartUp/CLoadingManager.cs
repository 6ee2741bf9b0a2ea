using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Online;

/// <summary>
/// The splash of the start screen: a shuriken flies by twice over the start screen's own picture in the dusk, and the game's
/// name comes out of the burst as the picture lights up.
/// </summary>
public sealed class CLoadingManager : GameComponent
{
    private const float MoveSeconds = 0.3f;
    private const float FadeSeconds = 1;
    private const int Blinks = 3;

    private const float LogoY = 560;
    private const float LogoFlightSeconds = 0.45f;
    private const float ControlsFadeSeconds = 0.25f;

    private static readonly Vector2 BurstPoint = new(0, 0.8f);

    // Dark enough for the flight and the burst to stand out, light enough to be seen as the place that is coming.
    private static readonly Color Dusk = new(0.24f, 0.22f, 0.34f);
    private static readonly Color BurstLight = new(0.46f, 0.42f, 0.56f);

    private readonly Node shuriken;
    private readonly Sprite explosion;
    private readonly Sprite picture;
    private readonly Node logo;
    private readonly Node motto;
    private readonly Node footer;

    private CLoadingManager(Node root)
    {
        picture = root.Backdrop($"titles/title-{root.Game.Language.MainId}").Tinted(Dusk);
        var canvas = root.AddCanvas("Splash", Orders.Ground);
        logo = canvas.Group(0, LogoY);
        logo.Picture("effects/glow", 0, 0, 1500, 800).Tinted(Theme.Paper.WithAlpha(0.4f));
        logo.Picture("titles/logo", 0, 0, 960, 360).Node.Add(new Motion { Bob = 9, Period = 3.2f });
        motto = canvas.Label(root.Translate(StartTerms.Motto), 0, -470, 980, 80, 54).Outlined().Tinted(Theme.Paper).Node;

        footer = canvas.Group(0, -916);
        footer.Label(TitleScene.Maker, -270, 0, 480, 50, 32).Left().Outlined();
        var version = root.Engine.Text.Format(StartTerms.Version, ("version", root.Game.Setup.Device.Version));
        footer.Label(version, 270, 0, 480, 50, 32).Right().Outlined();
        logo.Opacity = motto.Opacity = footer.Opacity = 0;

        explosion = root.Group(BurstPoint.X, BurstPoint.Y, active: false).Add(new Sprite("effects/blast", 4));
        explosion.Node.Order = Orders.Actors;

        shuriken = root.Group(4.7f, 3.4f);
        shuriken.Order = Orders.Shots;
        shuriken.Scale = new(0.55f);
        shuriken.Picture("effects/glow", 0, 0, 4.5f);
        shuriken.Picture(Art.Shuriken(2), 0, 0, 2.2f).Node.Add(new Motion { Spin = -1100 });
    }

    /// <summary>
    /// The start screen's buttons and notices. They come in, and take presses, only once the game's name has landed: over the dim
    /// picture before it, a sharp Start reads as a screen that is not ready. Faded out rather than hidden, so that the start-up
    /// behind them goes on meanwhile.
    /// </summary>
    public Node? Controls
    {
        get;
        set
        {
            field = value;
            value?.Opacity = 0;
        }
    }

    public static CLoadingManager Create(Node root) => root.Add(new CLoadingManager(root));

    public void SceneMove() => Game.LoadScene(SceneNames.Main);

    protected override void OnStart() => StartRoutine(LoadingNextMove());

    private IEnumerator<Wait> LoadingNextMove()
    {
        yield return Wait.Seconds(0.5f);
        shuriken.MoveTo(new(-4.7f, 0.8f), MoveSeconds);
        Game.Sound.Play(Sounds.Throw);
        yield return Wait.Tick(0.5f);

        shuriken.Position = new(-4.7f, -0.5f);
        shuriken.Scale = Vector2.One;
        shuriken.MoveTo(new(4.7f, 2.1f), MoveSeconds).OnComplete(shuriken.Hide);
        Game.Sound.Play(Sounds.Whoosh);
        yield return Wait.Tick(0.1f);

        Explode();
        yield return Wait.Tick(0.5f);

        picture.ColorTo(Color.White, FadeSeconds);
        logo.LocalPosition = new(0, BurstPoint.Y * Camera.PixelsPerUnit);
        logo.PopIn(0.3f, LogoFlightSeconds);
        logo.MoveLocalTo(new(0, LogoY), LogoFlightSeconds).Eased(Ease.OutCubic);
        logo.FadeTo(1, FadeSeconds / 2);
        motto.FadeTo(1, FadeSeconds);
        footer.FadeTo(1, FadeSeconds);
        Controls?.FadeTo(1, ControlsFadeSeconds).Delayed(LogoFlightSeconds);
        for (var step = 0; step < 2 * Blinks; step++)
        {
            yield return Wait.Tick(FadeSeconds);
            motto.FadeTo(step % 2, FadeSeconds);
        }
    }

    private void Explode()
    {
        var node = explosion.Node;
        node.Show();
        node.PopIn(0.2f, 0.25f);
        node.FadeTo(0, 0.3f).Delayed(0.2f).OnComplete(node.Hide);
        picture.ColorTo(BurstLight, 0.15f);
        Game.Effects.Emit(Bursts.Ring with { Size = 3, Seconds = 0.5f }, BurstPoint);
        Game.Effects.Emit(Bursts.Stars with { Count = 22, Size = 0.5f, Speed = 14, Seconds = 1.3f }, BurstPoint);
        Game.Sound.Play(Sounds.Bomb, 0.6f);
    }
}
