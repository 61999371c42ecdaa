using System.Collections.Concurrent;
using SkiaSharp;

namespace Thornswipe.Content;

/// <summary>
/// The catalogue's pictures for the intro, each rasterised once at the finest size any frame shows it, so a zoom stays
/// sharp and a picture seen small on the television costs no more than it needs.
/// </summary>
public sealed class Art(IReadOnlyDictionary<string, Picture> pictures) : IDisposable
{
    // Sizes go up in steps of a quarter, so near zooms share a raster.
    private const float Step = 1.25f;

    private readonly ConcurrentDictionary<(string, int), Lazy<SKImage>> rasters = new();

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public Picture this[string path] =>
        pictures.TryGetValue(path, out var picture) ? picture : throw new KeyNotFoundException($"There is no picture {path}.");

    /// <summary>Draws a picture into a rectangle in the canvas's current units.</summary>
    public void Draw(SKCanvas canvas, string path, SKRect into, float opacity = 1)
    {
        if (opacity <= 0)
            return;
        var picture = this[path];
        float pixels = into.Width / picture.Size.X * canvas.TotalMatrix.ScaleX;
        int step = (int)MathF.Ceiling(MathF.Log(Math.Max(pixels, 0.01f), Step));
        var image = rasters.GetOrAdd((path, step),
            key => new Lazy<SKImage>(() => picture.Rasterise(MathF.Pow(Step, key.Item2)))).Value;
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1))) };
        canvas.DrawImage(image, into, Smooth, paint);
    }

    /// <summary>
    /// Draws a picture standing on <paramref name="foot"/>: <paramref name="anchor"/> is the point of the picture (in its
    /// own units) that stays put while it is scaled, squashed and turned.
    /// </summary>
    public void Stand(SKCanvas canvas, string path, SKPoint foot, float scale, SKPoint anchor,
        float squash = 1, float turn = 0, float opacity = 1)
    {
        var size = this[path].Size;
        canvas.Save();
        canvas.Translate(foot);
        canvas.RotateDegrees(turn);
        canvas.Scale(scale / MathF.Sqrt(squash), scale * squash);
        Draw(canvas, path, SKRect.Create(-anchor.X, -anchor.Y, size.X, size.Y), opacity);
        canvas.Restore();
    }

    /// <summary>Draws a picture centred on a point at a scale of its own size.</summary>
    public void Centre(SKCanvas canvas, string path, SKPoint centre, float scale, float turn = 0, float opacity = 1)
    {
        var size = this[path].Size;
        Stand(canvas, path, centre, scale, new SKPoint(size.X / 2, size.Y / 2), 1, turn, opacity);
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values.Where(raster => raster.IsValueCreated))
            raster.Value.Dispose();
        rasters.Clear();
    }
}
