/*
 * Opens the shipped intro clip and its sound track and checks picture size, length, frame rate,
 * file size and that both run equally long.
 */
using NVorbis;
using SkiaSharp;

namespace Thornswipe.Tests.Content;

public class IntroClipTests
{
    [Fact]
    public void The_intro_is_a_clip_of_12_to_20_seconds_under_6_MB_with_a_sound_track_as_long()
    {
        string content = ShippedContent.Folder();
        string clip = Path.Combine(content, "video", "_NewLoading", "TV.webp");
        using var codec = SKCodec.Create(clip);

        Assert.NotNull(codec);
        Assert.Equal((540, 960), (codec.Info.Width, codec.Info.Height));
        // Frame durations are in milliseconds, and their sum is the length of one pass through the
        // clip.
        double seconds = codec.FrameInfo.Sum(frame => frame.Duration) / 1000.0;
        Assert.InRange(seconds, 12, 20);
        // This is the average rate, frames per second over the whole clip.
        Assert.InRange(codec.FrameCount / seconds, 12, 15);
        Assert.InRange(new FileInfo(clip).Length, 1, 6 * 1024 * 1024);
        // Its hits fall on the clip's cuts only while both have the same length.
        using var sound = new VorbisReader(Path.Combine(content, "audio", "_NewLoading", "TV.ogg"));
        Assert.Equal(seconds, sound.TotalTime.TotalSeconds, 0.05);
    }
}
