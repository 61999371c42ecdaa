using SkiaSharp;

namespace Stage;

/// <summary>One frame of an animated picture and how long it shows.</summary>
public sealed record GifFrame(SKImage Texture, float Delay);

/// <summary>Decodes animated GIF (or WebP) files into frames and delays.</summary>
public static class Gif
{
    /// <summary>No frame shows for less than this, so a file of zero delays still lets the game breathe.</summary>
    public const float ShortestDelay = 0.02f;

    /// <summary>The frames, or null when the bytes are no animation Skia can read.</summary>
    public static List<GifFrame>? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var frames = new List<GifFrame>();
        int count = Math.Max(1, codec.FrameCount);
        var shown = new SKBitmap[count];
        for (int i = 0; i < count; i++)
        {
            var bitmap = new SKBitmap(info);
            var frameInfo = codec.FrameCount > 0 ? codec.FrameInfo[i] : default;
            int required = codec.FrameCount > 0 ? frameInfo.RequiredFrame : -1;
            // A frame that builds on an earlier one starts from a copy of it.
            if (required >= 0 && shown[required] is { } earlier)
                earlier.CopyTo(bitmap);
            var result = codec.GetPixels(info, bitmap.GetPixels(), new SKCodecOptions(i, required));
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            {
                bitmap.Dispose();
                break;
            }
            shown[i] = bitmap;
            frames.Add(new GifFrame(SKImage.FromBitmap(bitmap), Math.Max(ShortestDelay, frameInfo.Duration / 1000f)));
        }
        foreach (var bitmap in shown)
            bitmap?.Dispose();
        return frames.Count > 0 ? frames : null;
    }
}
