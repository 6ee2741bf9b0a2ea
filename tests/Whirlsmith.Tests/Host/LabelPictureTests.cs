using SkiaSharp;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Rendering;
using Whirlsmith.Vectors;
using Color = Whirlsmith.Platform.Drawing.Color;

namespace Whirlsmith.Tests.Host;

public class LabelPictureTests
{
    private static readonly Vector2 Density = new(0.5f);
    private readonly FontSet fonts = new ArtLibrary(GameSetup.DefaultContentFolder, new FaultLog()).Fonts("English");

    public enum Kind
    {
        Still,
        Twin,
        Fading,
        Counting,
        Pulsing,
        CountedOnce,
    }

    // Frames from the first: labels that keep their look get a picture once they have stood still, and only those.
    [Theory]
    [InlineData(Kind.Still, LabelPictures.StillFrames, true)]
    [InlineData(Kind.Still, LabelPictures.StillFrames - 1, false)]
    [InlineData(Kind.Twin, LabelPictures.StillFrames, true)]
    [InlineData(Kind.Fading, 600, false)]
    [InlineData(Kind.Counting, 600, false)]
    [InlineData(Kind.Pulsing, 600, false)]
    [InlineData(Kind.CountedOnce, 10 + LabelPictures.StillFrames, false)]
    [InlineData(Kind.CountedOnce, 10 + LabelPictures.ChangingStillFrames, true)]
    public void Only_a_label_that_has_looked_the_same_for_a_while_is_drawn_from_a_picture(Kind kind, int frames, bool isPicture)
    {
        var (pictures, label, twin) = (new LabelPictures(), new Label("37", new(100, 50), 40), new Label("37", new(100, 50), 40));
        (LabelArtwork Artwork, (int, int) Size, bool MayPaint)? seen = null, twinSeen = null;
        for (var frame = 0; frame <= frames; frame++)
        {
            label.Text = kind switch
            {
                Kind.Counting => $"{frame / 20}",
                Kind.CountedOnce when frame >= 10 => "38",
                _ => label.Text,
            };
            var color = Color.White.WithAlpha(kind == Kind.Fading ? 1 - frame / 1000f : 1);
            var density = kind == Kind.Pulsing ? Density * (1 + 0.1f * MathF.Sin(frame / 10f)) : Density;
            seen = pictures.See(label, label.LayOut(fonts), new(fonts, color, true), density, frame);
            twinSeen = pictures.See(twin, twin.LayOut(fonts), new(fonts, Color.White, true), Density, frame);
        }

        Assert.Equal(isPicture, seen is not null);
        if (kind == Kind.Twin)
        {
            Assert.Same(twinSeen!.Value.Artwork, seen!.Value.Artwork);
            Assert.Equal(1, pictures.Count);
        }
    }

    // It costs no painting: a shuriken's number that comes back to the rack after a throw, or a new one beside it.
    [Fact]
    public void A_label_that_looks_as_one_with_a_picture_is_drawn_from_it_at_once()
    {
        var pictures = new LabelPictures();
        var (label, latecomer, other) = (new Label("37", new(100, 50), 40), new Label("37", new(100, 50), 40), new Label("38", new(100, 50), 40));
        var look = new Look(fonts, Color.White, true);
        const int back = LabelPictures.StillFrames + 10;
        for (var frame = 0; frame <= back; frame++)
        {
            if (frame < LabelPictures.StillFrames + 1 || frame == back)
            {
                var picture = pictures.See(label, label.LayOut(fonts), look, Density, frame);
                Assert.Equal(frame >= LabelPictures.StillFrames, picture is not null);
            }
        }

        Assert.NotNull(pictures.See(latecomer, latecomer.LayOut(fonts), look, Density * 1.2f, back));
        Assert.Null(pictures.See(other, other.LayOut(fonts), look, Density, back));
        Assert.Equal(1, pictures.Count);
    }

    // A fight's numbers pop up in pooled labels, a new one every few frames, swell from 0.6 of their size and fade away. One that
    // every throw deals again earns a picture after a few showings, drawn while whole and at full opacity; hits that never repeat
    // paint nothing, and noting them makes no garbage.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fight_number_that_recurs_is_drawn_from_a_picture_and_one_that_does_not_paints_none(bool isRecurring)
    {
        var pictures = new LabelPictures();
        var pool = Enumerable.Range(0, 4).Select(_ => new Label("", new(760, 130), 44)).ToArray();
        var texts = Enumerable.Range(0, 200).Select(hit => isRecurring ? "1,324,732,907,520" : $"{1_000_000 + hit * 7919:N0}").ToArray();
        const int Every = 10, Life = 40;
        var (drawn, wholeFrames, fadingDrawn, allocating) = (0, 0, 0, 0);
        for (var frame = 0; frame < 200 * Every; frame++)
        {
            if (frame % Every == 0)
            {
                pool[frame / Every % pool.Length].Text = texts[frame / Every];
            }
            for (var index = 0; index < pool.Length; index++)
            {
                var label = pool[index];
                var age = (frame - index * Every) % (pool.Length * Every);
                if (frame < index * Every || age >= Life)
                {
                    continue;
                }
                var t = age / (float)Life;
                var (scale, opacity) = (float.Lerp(0.6f, 1, MathF.Min(1, t * 5)), MathF.Min(1, (1 - t) * 3.5f));
                var layout = label.LayOut(fonts);
                var before = GC.GetAllocatedBytesForCurrentThread();
                var seen = pictures.See(label, layout, new(fonts, Color.White.WithAlpha(opacity), true), Density * scale, frame);
                allocating += frame >= 100 && GC.GetAllocatedBytesForCurrentThread() != before ? 1 : 0;
                (drawn, wholeFrames, fadingDrawn) = (
                    drawn + (seen is not null ? 1 : 0), wholeFrames + (frame >= 100 && opacity >= 1 ? 1 : 0),
                    fadingDrawn + (seen is not null && opacity < 1 ? 1 : 0));
            }
        }

        Assert.Equal(0, fadingDrawn);
        if (isRecurring)
        {
            Assert.Equal(1, pictures.Count);
            Assert.InRange(drawn, wholeFrames, int.MaxValue);
        }
        else
        {
            Assert.Equal(0, pictures.Count);
            Assert.Equal(0, drawn);
            // Garbage made by noting would show in every call; the runtime grows its own caches now and then, in whichever thread.
            Assert.InRange(allocating, 0, 2);
        }
    }

    // Kept through a lull of a few seconds, such as one between two flurries of a fight, whose numbers would otherwise be painted
    // again in each.
    [Theory]
    [InlineData(300, false)]
    [InlineData(800, true)]
    public void A_picture_that_no_label_shows_for_a_while_is_forgotten(int unseenFrames, bool isForgotten)
    {
        var (pictures, forgotten) = (new LabelPictures(), new List<LabelArtwork>());
        pictures.Forgotten += forgotten.Add;
        var (label, other) = (new Label("Leave", new(200, 50), 40), new Label("Auto", new(200, 50), 40));
        for (var frame = 0; frame < 200 + unseenFrames; frame++)
        {
            if (frame < 200)
            {
                pictures.See(label, label.LayOut(fonts), new(fonts, Color.White, false), Density, frame);
            }
            pictures.See(other, other.LayOut(fonts), new(fonts, Color.White, false), Density, frame);
        }

        Assert.Equal(isForgotten ? ["Leave"] : [], forgotten.Select(picture => string.Concat(picture.Characters.ToArray().Select(character => (char)character.Code))));
        Assert.Equal(isForgotten ? 1 : 2, pictures.Count);
    }

    // The picture is painted as the glyphs are drawn: outlines under all letters, each in its place and colour.
    [Fact]
    public void A_label_picture_looks_as_its_glyphs_drawn_one_by_one()
    {
        var label = new Label("Lv.<color=#ff4020ff>37</color> gW", new(400, 80), 44);
        var layout = label.LayOut(fonts);
        var look = new Look(fonts, Color.Hex(0xffd040), true);
        var picture = new LabelArtwork(look, layout.Characters, 0);
        var (width, height) = ((int)MathF.Ceiling(picture.Bounds.Width), (int)MathF.Ceiling(picture.Bounds.Height));

        using var painted = picture.Rasterise(width, height);
        using var glyphs = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(glyphs))
        {
            canvas.Clear();
            canvas.Scale(width / picture.Bounds.Width, height / picture.Bounds.Height);
            canvas.Translate(-picture.Bounds.Left, -picture.Bounds.Top);
            foreach (var isOutline in new[] { true, false })
            {
                foreach (var character in layout.Characters)
                {
                    var color = LabelArtwork.ColorOf(character, look.Color);
                    var shape = isOutline ? fonts[character.Code].Outline : fonts[character.Code].Letter;
                    DrawTinted(canvas, shape, LabelArtwork.BoxOf(shape, character), isOutline ? LabelArtwork.Ink.WithAlpha(color.A * color.A) : color);
                }
            }
        }

        var differences = PixelDifferences.Of(painted, glyphs);
        Assert.True(painted.Pixels.Count(pixel => pixel.Alpha > 128) > differences.Length / 4, "the label is painted");
        // Painted straight from the shapes, edges differ a little from those of textures of them filtered down.
        Assert.InRange(differences.Average(), 0, 4);
        Assert.InRange(differences.Count(difference => difference > 64), 0, differences.Length / 500);
    }

    // A label is painted again for each new look and size, and a critical sum has fifty shapes: painting one must not cost garbage
    // for each of them.
    [Fact]
    public void Painting_a_long_label_makes_no_more_garbage_than_painting_a_short_one()
    {
        var look = new Look(fonts, Color.White, true);
        // The least of a few paintings: garbage made for each shape shows in every one, and the runtime grows its own caches now
        // and then.
        long GarbageOf(string text)
        {
            var picture = new LabelArtwork(look, new Label(text, new(760, 130), 44).LayOut(fonts).Characters, 0);
            var least = long.MaxValue;
            for (var painting = 0; painting < 4; painting++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                picture.Rasterise(120, 40).Dispose();
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return least;
        }

        var (single, sum) = (GarbageOf("7"), GarbageOf(" <size=36>Critical</size>\n1,324,732,907,520"));
        Assert.True(sum - single < 256, $"{sum} bytes against {single}");
    }

    // As a texture of the shape at its own size, tinted and filtered over the box.
    private static void DrawTinted(SKCanvas canvas, Artwork shape, SKRect box, Color color)
    {
        using var texture = shape.Rasterise(Math.Max(1, (int)MathF.Ceiling(box.Width * 1.41f)), Math.Max(1, (int)MathF.Ceiling(box.Height * 1.41f)));
        using var image = SKImage.FromBitmap(texture);
        var tint = new SKColor((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), (byte)(color.A * 255));
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.SrcIn) };
        canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
