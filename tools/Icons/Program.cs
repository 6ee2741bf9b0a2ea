using SkiaSharp;
using Whirlsmith.Game.State;
using Whirlsmith.Icons;
using Whirlsmith.Vectors;

// Paints the window's icon as each system's icon files, so that the programs look like the window they open.
if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: Icons FOLDER   writes Whirlsmith.ico, Whirlsmith.icns and Whirlsmith.png there");
    return 2;
}

var log = new ConsoleLog();
var picture = new ArtLibrary(GameSetup.DefaultContentFolder, log).Pictures.Find(ArtLibrary.IconPicture)
    ?? throw new FileNotFoundException($"There is no picture {ArtLibrary.IconPicture}.");
var painted = new Dictionary<int, byte[]>();
byte[] Png(int side)
{
    if (!painted.TryGetValue(side, out var png))
    {
        using var bitmap = picture.Rasterise(side, side);
        using var image = SKImage.FromBitmap(bitmap);
        painted[side] = png = image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
    return png;
}

// The share of the picture's side that its body fills, measured where its edge is half covered.
float BodyShare()
{
    using var bitmap = picture.Rasterise(1024, 1024);
    var rows = Enumerable.Range(0, bitmap.Height).Where(y => Enumerable.Range(0, bitmap.Width).Any(x => bitmap.GetPixel(x, y).Alpha >= 128)).ToList();
    return rows.Count == 0 ? 1 : (rows[^1] - rows[0] + 1) / 1024f;
}
var bodyShare = BodyShare();

// macOS icons keep to a grid: the body is 824 of 1024 pixels, in the middle, with room around it for the shadow below.
byte[] MacPng(int side)
{
    var body = (int)MathF.Round(side * IconFiles.MacBody / bodyShare);
    using var bitmap = picture.Rasterise(body, body);
    using var image = SKImage.FromBitmap(bitmap);
    using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
    var blur = side * IconFiles.MacShadowBlur;
    using var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, side * IconFiles.MacShadowDrop, blur, blur, IconFiles.MacShadow) };
    surface.Canvas.DrawImage(image, (side - body) / 2f, (side - body) / 2f, new SKSamplingOptions(SKFilterMode.Linear), shadow);
    using var painted = surface.Snapshot();
    return painted.Encode(SKEncodedImageFormat.Png, 100).ToArray();
}

Directory.CreateDirectory(folder);
File.WriteAllBytes(Path.Combine(folder, "Whirlsmith.ico"), IconFiles.Ico([.. IconFiles.IcoSides.Select(side => (side, Png(side)))]));
File.WriteAllBytes(Path.Combine(folder, "Whirlsmith.icns"), IconFiles.Icns([.. IconFiles.IcnsTypes.Select(type => (type.Code, MacPng(type.Side)))]));
File.WriteAllBytes(Path.Combine(folder, "Whirlsmith.png"), Png(IconFiles.LauncherSide));
return 0;
