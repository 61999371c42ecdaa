using NVorbis;

namespace Stage;

/// <summary>The host's sound output: voices that take interleaved float samples and mix them.</summary>
public interface IAudioOut : IDisposable
{
    IAudioVoice Open(int sampleRate, int channels);
}

/// <summary>One stream into the host's mixer.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Samples waiting to be heard, all channels counted.</summary>
    int Queued { get; }

    float Gain { set; }

    void Queue(ReadOnlySpan<float> samples);

    void Clear();
}

/// <summary>Sound for the game: channels that stream Ogg files by resource path, fed a little ahead of the ear each frame.</summary>
public sealed class Audio(World world, IAudioOut? output) : IDisposable
{
    private readonly List<Channel> channels = [];

    public bool Silent => output is null;

    public Channel Channel()
    {
        var channel = new Channel(world, output);
        channels.Add(channel);
        return channel;
    }

    internal void Pump()
    {
        foreach (var channel in channels)
            channel.Pump();
    }

    public void Dispose()
    {
        foreach (var channel in channels)
            channel.Dispose();
        channels.Clear();
        output?.Dispose();
    }
}

/// <summary>One playing clip at a time: looping or not, with a volume and a mute that survive a change of clip.</summary>
public sealed class Channel : IDisposable
{
    // A second ahead of the ear: a slow frame or two never runs the sound dry, and stopping a voice still clears it at once.
    private const float Ahead = 1f;

    // Decoded a tenth of a second at a time, so that no frame decodes much.
    private const float Chunk = 0.1f;
    private int ahead;

    private readonly World world;
    private readonly IAudioOut? output;
    private VorbisReader? reader;
    private IAudioVoice? voice;
    private float[] buffer = [];
    private float volume = 1;
    private bool mute;

    internal Channel(World world, IAudioOut? output)
    {
        this.world = world;
        this.output = output;
    }

    /// <summary>The resource path playing or last played.</summary>
    public string? Clip { get; private set; }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0, 1); Apply(); }
    }

    public bool Mute
    {
        get => mute;
        set { mute = value; Apply(); }
    }

    public void Play(string path, bool loop)
    {
        Pause();
        Loop = loop;
        // A path that names no clip leaves the channel without one.
        string? file = world.Resources.Sound(path);
        Clip = file is null ? null : path;
        if (file is null)
        {
            world.Log.Warning("There is no sound at {Path}", path);
            return;
        }
        if (output is null)
        {
            // Without an output nothing is decoded; a looping clip still counts as playing, as it would be heard.
            IsPlaying = loop;
            return;
        }
        try
        {
            reader = new VorbisReader(file);
            voice = output.Open(reader.SampleRate, reader.Channels);
            buffer = new float[(int)(reader.SampleRate * Chunk) * reader.Channels];
            ahead = (int)(reader.SampleRate * Ahead) * reader.Channels;
            IsPlaying = true;
            Apply();
            Pump();
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or ArgumentException)
        {
            world.Log.Warning("The sound {Path} cannot be played: {Fault}", path, fault.Message);
            Pause();
        }
    }

    /// <summary>Stops and forgets the clip.</summary>
    public void Stop()
    {
        Pause();
        Clip = null;
    }

    /// <summary>Stops but keeps the clip, so that it can be played again.</summary>
    public void Pause()
    {
        IsPlaying = false;
        voice?.Clear();
        voice?.Dispose();
        voice = null;
        reader?.Dispose();
        reader = null;
    }

    /// <summary>Holds the sound where it is, to go on later from there.</summary>
    public void Hold()
    {
        held = true;
        Apply();
    }

    public void Resume()
    {
        held = false;
        Apply();
    }

    private bool held;

    private void Apply()
    {
        if (voice is not null)
            voice.Gain = mute || held ? 0 : volume;
    }

    internal void Pump()
    {
        if (reader is null || voice is null || held)
            return;
        while (voice.Queued < ahead)
        {
            int read = reader.ReadSamples(buffer, 0, buffer.Length);
            if (read > 0)
            {
                voice.Queue(buffer.AsSpan(0, read));
                continue;
            }
            if (!Loop)
            {
                // The tail is still sounding; the channel is free once it has been heard.
                if (voice.Queued == 0)
                    Pause();
                return;
            }
            // Looping restarts at the first sample, so the seam is as clean as the file's own.
            reader.SeekTo(0);
        }
    }

    public void Dispose() => Stop();
}
