using System.IO.Enumeration;
using SkiaSharp;

namespace Thornswipe.Playtest;

/// <summary>
/// Contact sheets of the cast: every picture of a family side by side with its path under it, to compare heroes with
/// heroes and plants with plants at a glance.
/// </summary>
public static class GallerySheets
{
    private const int SheetWidth = 1800;
    private const int Cell = 170;
    private const int Gap = 12;
    private const int Caption = 22;
    private static readonly SKColor Back = new(0xee, 0xe6, 0xd6);
    private static readonly SKColor Ink = new(0x2b, 0x1b, 0x3d);

    /// <summary>The sheets by file name, each the resource paths it shows; a star stands for one part of a path.</summary>
    public static readonly IReadOnlyList<(string Name, string[] Paths)> Sheets =
    [
        ("heroes", ["MianPlayer/*", "Heroes/Card/*", "Player/*/*"]),
        ("plants", ["MainPlants/*", "GuidePanel/Plant/*", "Enemy/Enemys/*", "Enemy/EnemyBgs/*"]),
        ("icons", ["GameSkill/Icon/*", "TaskImage/*", "Currency/*", "RewardBox/*"]),
    ];

    /// <summary>Writes each sheet that has pictures; the files written, with the number of pictures in each.</summary>
    public static IReadOnlyList<(string File, int Pictures)> Write(World world, string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<(string, int)>();
        foreach (var (name, paths) in Sheets)
        {
            var chosen = paths.SelectMany(pattern => world.Resources.Pictures.Values
                    .Where(picture => Matches(pattern, picture.Path))
                    .OrderBy(picture => picture.Path, NaturalOrder.Instance))
                .Distinct().ToArray();
            if (chosen.Length == 0)
                continue;
            string file = Path.Combine(folder, name + ".png");
            Draw(chosen, world.Fonts, file);
            written.Add((file, chosen.Length));
        }
        return written;
    }

    /// <summary>Whether a path matches a pattern part by part, so that "Player/*/*" takes "Player/3/Happy" only.</summary>
    public static bool Matches(string pattern, string path)
    {
        string[] want = pattern.Split('/'), have = path.Split('/');
        return want.Length == have.Length && want.Zip(have).All(p => FileSystemName.MatchesSimpleExpression(p.First, p.Second, ignoreCase: false));
    }

    private static void Draw(Picture[] pictures, Fonts fonts, string file)
    {
        // Each picture as large as its cell allows, drawn side by side on other threads.
        var images = pictures.AsParallel().AsOrdered()
            .Select(picture => picture.Rasterise(Math.Min(Cell / picture.Size.Y, Cell / picture.Size.X)))
            .ToArray();
        int across = (SheetWidth - Gap) / (Cell + Gap);
        int rows = (images.Length + across - 1) / across;
        using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, Gap + rows * (Cell + Caption + Gap)))
            ?? throw new InvalidOperationException("No sheet surface could be made.");
        var canvas = surface.Canvas;
        canvas.Clear(Back);
        // The game's own face: the machine may have no font of its own.
        using var font = new SKFont(fonts.For('a'), 13);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        for (int i = 0; i < images.Length; i++)
        {
            float left = Gap + i % across * (Cell + Gap), top = Gap + i / across * (Cell + Caption + Gap);
            var image = images[i];
            canvas.DrawImage(image, left + (Cell - image.Width) / 2f, top + (Cell - image.Height) / 2f, SKSamplingOptions.Default);
            string path = pictures[i].Path;
            canvas.DrawText(path.Length <= 22 ? path : "..." + path[^21..], left + Cell / 2f, top + Cell + 16, SKTextAlign.Center, font, ink);
            image.Dispose();
        }
        using var png = surface.Snapshot().Encode();
        File.WriteAllBytes(file, png.ToArray());
    }
}
