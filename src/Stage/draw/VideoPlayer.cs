using SkiaSharp;

namespace Stage;

/// <summary>
/// Plays an animated WebP or GIF clip on an image, decoding each frame as its time comes so that a long clip needs the
/// memory of one frame, with an optional sound track on a channel of its own. Pausing holds picture and sound.
/// </summary>
public sealed class VideoPlayer : Component, IDisposable
{
    private SKCodec? codec;
    private SKBitmap? canvas;
    private SKImage? shown;
    private int frame = -1;
    private double clock;
    private double frameEnds;
    private Channel? sound;

    /// <summary>Where the frames show.</summary>
    public Image? Target { get; set; }

    /// <summary>The clip's file, or null.</summary>
    public string? Clip { get; private set; }

    /// <summary>The resource path of the sound played with the clip, or null.</summary>
    public string? Sound { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether the loaded file is a clip that can be played.</summary>
    public bool IsPrepared => codec is not null;

    public int FrameCount => codec is null ? 0 : Math.Max(1, codec.FrameCount);

    public event Action<VideoPlayer>? loopPointReached;

    /// <summary>Opens a clip; false when the file is missing or is no clip, and then nothing plays.</summary>
    public bool Load(string? file)
    {
        Close();
        Clip = file;
        if (file is null || !File.Exists(file))
            return false;
        codec = SKCodec.Create(file);
        if (codec is null)
            return false;
        canvas = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        return true;
    }

    public void Play()
    {
        if (codec is null)
            return;
        frame = -1;
        clock = 0;
        frameEnds = 0;
        IsPlaying = true;
        IsPaused = false;
        if (Sound is not null && Node?.World is { } world)
        {
            sound ??= world.Audio.Channel();
            sound.Play(Sound, false);
        }
        Advance();
    }

    public void Pause()
    {
        if (!IsPlaying || IsPaused)
            return;
        IsPaused = true;
        sound?.Hold();
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        sound?.Resume();
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        sound?.Stop();
    }

    protected internal override void Update()
    {
        if (!IsPlaying || IsPaused || codec is null)
            return;
        clock += World.DeltaTime;
        while (IsPlaying && clock >= frameEnds)
            Advance();
    }

    private void Advance()
    {
        frame++;
        if (frame >= FrameCount)
        {
            IsPlaying = false;
            sound?.Stop();
            loopPointReached?.Invoke(this);
            return;
        }
        var info = codec!.FrameCount > 0 ? codec.FrameInfo[frame] : default;
        frameEnds += Math.Max(Gif.ShortestDelay, info.Duration / 1000.0);
        // Skia keeps the earlier frame in the bitmap, so a frame that builds on it only paints what changed.
        int required = codec.FrameCount > 0 ? info.RequiredFrame : -1;
        if (Node?.World?.Setup.Draws != false)
        {
            codec.GetPixels(canvas!.Info, canvas.GetPixels(), new SKCodecOptions(frame, required == frame - 1 ? required : -1));
            shown?.Dispose();
            shown = SKImage.FromPixelCopy(canvas.Info, canvas.GetPixels(), canvas.RowBytes);
            if (Target is not null)
                Target.Texture = shown;
        }
    }

    private void Close()
    {
        Stop();
        codec?.Dispose();
        codec = null;
        canvas?.Dispose();
        canvas = null;
    }

    protected internal override void OnDestroy() => Dispose();

    public void Dispose()
    {
        Close();
        shown?.Dispose();
        shown = null;
        sound?.Dispose();
    }
}
