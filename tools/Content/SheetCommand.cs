/*
 * Picks pictures from the catalogue by wildcard and draws them in rows on one PNG of fixed width.
 * The command's action finds the content folder, matches the patterns and passes the chosen
 * pictures to Write. Write works out the places before it draws, because the sheet's height is
 * known only once the last row is.
 */
using System.CommandLine;
using System.IO.Enumeration;
using SkiaSharp;

namespace Thornswipe.Content;

/// <summary>Renders chosen pictures side by side, to judge them while drawing.</summary>
public static class SheetCommand
{
    private const int SheetWidth = 1800;
    private const int Gap = 10;
    private const int Caption = 20;

    public static Command Create()
    {
        var output = new Argument<string>("file") { Description = "The PNG to write." };
        var patterns = new Argument<string[]>("paths") { Description = "Resource paths; * matches anything." };
        var height = new Option<int>("--height") { Description = "Pixels for each picture.", DefaultValueFactory = _ => 200 };
        var back = new Option<string>("--back") { Description = "The background colour.", DefaultValueFactory = _ => "#9fb8a0" };
        var command = new Command("sheet", "Writes a contact sheet of pictures.") { output, patterns, height, back };
        command.SetAction(line =>
        {
            // A content folder above the working directory wins; Find is asked only when there is
            // none.
            string content = ContentFolder.Above(Environment.CurrentDirectory) ?? ContentFolder.Find();
            var all = Catalogue.Read(Path.Combine(content, "art")).Values;
            // Pictures follow the order of the patterns, so one that two patterns match appears
            // twice. Matching heeds case.
            var chosen = line.GetRequiredValue(patterns)
                .SelectMany(pattern => all.Where(picture => FileSystemName.MatchesSimpleExpression(pattern, picture.Path, false)));
            Write([.. chosen], line.GetRequiredValue(output), line.GetValue(height), SKColor.Parse(line.GetValue(back)));
        });
        return command;
    }

    private static void Write(Picture[] pictures, string file, int height, SKColor back)
    {
        // AsOrdered keeps the images in step with the pictures, which the Zip below relies on. The
        // smaller ratio wins: 400 by 100 at height 200 takes 200/100 = 2, since 1780/400 is
        // larger.
        var images = pictures.AsParallel().AsOrdered()
            .Select(picture => picture.Rasterise(Math.Min(height / picture.Size.Y, (SheetWidth - 2 * Gap) / picture.Size.X)))
            .ToArray();
        var places = new List<SKPoint>();
        var next = new SKPoint(Gap, Gap);
        foreach (var image in images)
        {
            if (next.X + image.Width > SheetWidth)
                next = new SKPoint(Gap, next.Y + height + Caption + Gap);
            places.Add(next);
            // A narrow picture still takes 110 pixels, which leaves room for its caption: one 40
            // wide moves the next by 120.
            next.X += Math.Max(image.Width, 110) + Gap;
        }

        // The last row still needs its own height: one row at 200 gives 10 + 200 + 20 + 10 = 240.
        using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, (int)next.Y + height + Caption + Gap));
        using var font = new SKFont(SKTypeface.Default, 12);
        using var ink = new SKPaint { IsAntialias = true };
        surface.Canvas.Clear(back);
        foreach (var (picture, image, place) in pictures.Zip(images, places))
        {
            surface.Canvas.DrawImage(image, place, SKSamplingOptions.Default);
            surface.Canvas.DrawText(picture.Path[Math.Max(0, picture.Path.Length - 18)..], place.X, place.Y + height + 14, SKTextAlign.Left, font, ink);
        }
        using var png = surface.Snapshot().Encode();
        File.WriteAllBytes(file, png.ToArray());
        Console.WriteLine($"{pictures.Length} pictures in {file}");
    }
}
