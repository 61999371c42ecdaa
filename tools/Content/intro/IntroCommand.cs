using System.CommandLine;
using SkiaSharp;

namespace Thornswipe.Content;

/// <summary>
/// Renders the intro clip from the game's own pictures: the news on the television, the plants taking the town and the
/// heroes setting out, as an animated WebP that the game's video player decodes frame by frame.
/// </summary>
public static class IntroCommand
{
    /// <summary>The clip is played scaled up to the 1080 x 1920 design area, so half its size is enough.</summary>
    private const int ClipWidth = 540, ClipHeight = 960;

    /// <summary>12.5 frames a second: a whole number of milliseconds a frame, and a beat of the music is 6.25 frames.</summary>
    private const int FrameMilliseconds = 80;

    private const long MostBytes = 6 * 1024 * 1024;

    private const int StillEvery = 400;

    public static Command Create()
    {
        var output = new Option<string?>("--output") { Description = "The WebP to write (by default the game's intro)." };
        var quality = new Option<int>("--quality") { Description = "Lossy quality, 0 to 100.", DefaultValueFactory = _ => 60 };
        var stills = new Option<string?>("--stills") { Description = "A folder for PNG stills decoded from the written clip." };
        var command = new Command("intro", "Renders the intro clip.") { output, quality, stills };
        command.SetAction(line =>
        {
            string content = ContentFolder.Above(Environment.CurrentDirectory) ?? ContentFolder.Find();
            string file = line.GetValue(output) ?? Path.Combine(content, "video", "_NewLoading", "TV.webp");
            using var art = new Art(Catalogue.Read(Path.Combine(content, "art")));
            Shot[] shots = [new NewsShot(art), new TownShot(art), new SetOutShot(art)];
            Write(shots, file, line.GetValue(quality));
            return Check(file, line.GetValue(stills));
        });
        return command;
    }

    private static void Write(Shot[] shots, string file, int quality)
    {
        float length = shots.Sum(shot => shot.Length);
        int count = (int)MathF.Round(length * 1000 / FrameMilliseconds);
        var frames = new SKImage[count];
        System.Threading.Tasks.Parallel.For(0, count, index =>
        {
            float t = index * FrameMilliseconds / 1000f;
            var size = new SKImageInfo(ClipWidth, ClipHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(size);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Black);
            canvas.Scale(ClipWidth / Shot.Width, ClipHeight / Shot.Height);
            foreach (var shot in shots)
            {
                if (t < shot.Length || shot == shots[^1])
                {
                    canvas.ClipRect(SKRect.Create(Shot.Width, Shot.Height));
                    shot.Draw(canvas, t);
                    break;
                }
                t -= shot.Length;
            }
            frames[index] = surface.Snapshot();
        });

        var each = frames.Select(frame => new SKWebpEncoderFrame(frame, TimeSpan.FromMilliseconds(FrameMilliseconds))).ToArray();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using (var stream = File.Create(file))
        {
            if (!SKWebpEncoder.EncodeAnimated(stream, each, new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, quality)))
                throw new InvalidOperationException("The intro could not be encoded.");
        }
        foreach (var frame in frames)
            frame.Dispose();
    }

    /// <summary>Reads the clip back as the game will, and says what it holds; fails if it is no clip or too big.</summary>
    private static int Check(string file, string? stills)
    {
        using var codec = SKCodec.Create(file);
        if (codec is null || codec.FrameCount < 2)
        {
            Console.Error.WriteLine($"{file} is not an animated clip.");
            return 1;
        }
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        int milliseconds = 0;
        int nextStill = 0;
        if (stills is not null)
            Directory.CreateDirectory(stills);
        var frames = codec.FrameInfo;
        for (int frame = 0; frame < frames.Length; frame++)
        {
            // Decoded as the player decodes: on top of the frame before when this one builds on it.
            var frameInfo = frames[frame];
            int required = frameInfo.RequiredFrame;
            var options = new SKCodecOptions(frame, required == frame - 1 ? required : -1);
            var result = codec.GetPixels(info, bitmap.GetPixels(), options);
            if (result != SKCodecResult.Success)
            {
                Console.Error.WriteLine($"Frame {frame} of {file} cannot be decoded: {result}.");
                return 1;
            }
            if (stills is not null && milliseconds >= nextStill)
            {
                using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                File.WriteAllBytes(Path.Combine(stills, $"intro-{milliseconds:D5}.png"), png.ToArray());
                nextStill += StillEvery;
            }
            milliseconds += frameInfo.Duration;
        }
        long bytes = new FileInfo(file).Length;
        Console.WriteLine($"{file}: {codec.Info.Width} x {codec.Info.Height}, {codec.FrameCount} frames, " +
            $"{milliseconds / 1000.0:F2} s " +
            $"({codec.FrameCount * 1000.0 / milliseconds:F1} a second), {bytes / 1024.0 / 1024.0:F2} MB");
        if (bytes > MostBytes)
        {
            Console.Error.WriteLine($"The intro is larger than {MostBytes / 1024 / 1024} MB.");
            return 1;
        }
        return 0;
    }
}
