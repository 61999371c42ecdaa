using SkiaSharp;

namespace Stage;

/// <summary>
/// Still siblings drawn once into a picture of the window's own pixels, and shown from it for as long as nothing under it
/// changes and it is drawn with the same matrix, clip, opacity and language. On a software renderer most of a frame
/// is filling pixels, and a still panel of buttons costs one picture rather than its dozens of shapes and words.
/// </summary>
internal sealed class DrawCache : IDisposable
{
    private SKSurface? surface;

    /// <summary>What the picture was drawn for; a change of any of them draws it again.</summary>
    public long ChangedAt;
    public SKMatrix Matrix;
    public SKRectI Clip;
    public float Alpha;
    public Language Language;

    /// <summary>How many siblings the picture holds, and the last of them.</summary>
    public (int Count, Node? Last) Run;

    /// <summary>The picture, and where its top left lies in the window's pixels.</summary>
    public SKImage? Image { get; private set; }

    public SKPointI Origin { get; private set; }

    public bool Holds(long changedAt, SKMatrix matrix, SKRectI clip, float alpha, Language language) =>
        Image is not null && ChangedAt == changedAt && Matrix == matrix && Clip == clip && Alpha == alpha && Language == language;

    // Where the subtree was drawn in the frames before, as it moved.
    private SKMatrix seenMatrix;
    private SKRectI seenClip;
    private float seenAlpha;
    private long seenFrame = long.MinValue;

    /// <summary>
    /// Notes where the subtree is drawn in this frame; true when it was drawn just so in the frame before as well. A
    /// subtree that stands still inside a moving one is drawn as it is until the moving stops, rather than drawn into
    /// its picture afresh in every frame.
    /// </summary>
    public bool Settled(SKMatrix matrix, SKRectI clip, float alpha, long frame)
    {
        bool settled = seenFrame == frame - 1 && seenMatrix == matrix && seenClip == clip && seenAlpha == alpha;
        (seenMatrix, seenClip, seenAlpha, seenFrame) = (matrix, clip, alpha, frame);
        return settled;
    }

    /// <summary>
    /// A cleared canvas of the given pixels, which the caller draws the subtree into with the matrix that it would
    /// have on the window, then <see cref="Finish"/>. Null when no picture can be made there.
    /// </summary>
    public SKCanvas? Begin(SKCanvas window, SKRectI pixels)
    {
        Image?.Dispose();
        Image = null;
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return null;
        if (surface is null || surface.Canvas.DeviceClipBounds.Width != pixels.Width || surface.Canvas.DeviceClipBounds.Height != pixels.Height)
        {
            surface?.Dispose();
            var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            // On the window the picture lives beside the frame in the same graphics memory; on a picture of the CPU
            // it is another picture of the CPU.
            surface = window.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
            if (surface is null)
                return null;
        }
        Origin = new SKPointI(pixels.Left, pixels.Top);
        var canvas = surface.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    public void Finish() => Image = surface?.Snapshot();

    public void Dispose()
    {
        Image?.Dispose();
        Image = null;
        surface?.Dispose();
        surface = null;
    }
}
