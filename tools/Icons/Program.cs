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

Directory.CreateDirectory(folder);
File.WriteAllBytes(Path.Combine(folder, "Whirlsmith.ico"), IconFiles.Ico([.. IconFiles.IcoSides.Select(side => (side, Png(side)))]));
File.WriteAllBytes(Path.Combine(folder, "Whirlsmith.icns"), IconFiles.Icns([.. IconFiles.IcnsTypes.Select(type => (type.Code, Png(type.Side)))]));
File.WriteAllBytes(Path.Combine(folder, "Whirlsmith.png"), Png(IconFiles.LauncherSide));
return 0;
