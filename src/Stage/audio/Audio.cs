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

/// <summary>
/// Sound for the game: channels that stream Ogg files by resource path, fed a little ahead of the ear. The decoding
/// happens beside the frames, on a timer of its own, so that a frame neither waits for it nor collects its garbage.
/// </summary>
public sealed class Audio(World world, IAudioOut? output) : IDisposable
{
    // Often enough that the sound queued ahead never runs dry.
    private static readonly TimeSpan FeedPeriod = TimeSpan.FromMilliseconds(20);

    private readonly List<Channel> channels = [];
    private readonly Lock gate = new();
    private Timer? feeder;

    public bool Silent => output is null;

    public Channel Channel()
    {
        var channel = new Channel(world, output, this);
        Register(channel);
        return channel;
    }

    internal void Register(Channel channel)
    {
        lock (gate)
        {
            // Channels of screens that are gone are let go here and at each feed, so that scene after scene keeps
            // no dead channels.
            channels.RemoveAll(old => old.Disposed);
            if (!channels.Contains(channel))
                channels.Add(channel);
            // Without an output nothing is ever decoded, so there is nothing to feed.
            if (output is not null)
                feeder ??= new Timer(_ => Feed(), null, FeedPeriod, FeedPeriod);
        }
    }

    private void Feed()
    {
        // A feed that overruns its period is not joined by the next one.
        if (!gate.TryEnter())
            return;
        try
        {
            channels.RemoveAll(old => old.Disposed);
            foreach (var channel in channels)
                channel.Pump();
        }
        finally
        {
            gate.Exit();
        }
    }

    public void Dispose()
    {
        using (var stopped = new ManualResetEvent(false))
        {
            if (feeder is not null && feeder.Dispose(stopped))
                stopped.WaitOne();
        }
        feeder = null;
        lock (gate)
        {
            foreach (var channel in channels)
                channel.Dispose();
            channels.Clear();
        }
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

    // The game changes the channel on its frames while the feeder decodes into it beside them.
    private readonly Lock gate = new();
    private VorbisReader? reader;
    private IAudioVoice? voice;
    private float[] buffer = [];
    private float volume = 1;
    private bool mute;

    private readonly Audio mixer;

    internal Channel(World world, IAudioOut? output, Audio mixer)
    {
        this.world = world;
        this.output = output;
        this.mixer = mixer;
    }

    /// <summary>The resource path playing or last played.</summary>
    public string? Clip { get; private set; }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public float Volume
    {
        get => volume;
        set
        {
            lock (gate)
            {
                volume = Math.Clamp(value, 0, 1);
                Apply();
            }
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            lock (gate)
            {
                mute = value;
                Apply();
            }
        }
    }

    public void Play(string path, bool loop)
    {
        // A channel played again after it was disposed joins the mixer again.
        if (Disposed)
        {
            Disposed = false;
            mixer.Register(this);
        }
        lock (gate)
            Start(path, loop);
    }

    private void Start(string path, bool loop)
    {
        Halt();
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
        // The file is opened and decoded by the feeder, so that playing a sound makes nothing on the frame.
        opening = file;
        IsPlaying = true;
    }

    private string? opening;

    private void Open(string file)
    {
        try
        {
            reader = new VorbisReader(file);
            voice = output!.Open(reader.SampleRate, reader.Channels);
            int chunk = (int)(reader.SampleRate * Chunk) * reader.Channels;
            if (buffer.Length != chunk)
                buffer = new float[chunk];
            ahead = (int)(reader.SampleRate * Ahead) * reader.Channels;
            Apply();
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or ArgumentException)
        {
            world.Log.Warning("The sound {Path} cannot be played: {Fault}", Clip, fault.Message);
            Halt();
        }
    }

    /// <summary>Stops and forgets the clip.</summary>
    public void Stop()
    {
        lock (gate)
        {
            Halt();
            Clip = null;
        }
    }

    /// <summary>Stops but keeps the clip, so that it can be played again.</summary>
    public void Pause()
    {
        lock (gate)
            Halt();
    }

    private void Halt()
    {
        IsPlaying = false;
        opening = null;
        voice?.Clear();
        voice?.Dispose();
        voice = null;
        reader?.Dispose();
        reader = null;
    }

    /// <summary>Holds the sound where it is, to go on later from there.</summary>
    public void Hold()
    {
        lock (gate)
        {
            held = true;
            Apply();
        }
    }

    public void Resume()
    {
        lock (gate)
        {
            held = false;
            Apply();
        }
    }

    private bool held;

    private void Apply()
    {
        if (voice is not null)
            voice.Gain = mute || held ? 0 : volume;
    }

    internal void Pump()
    {
        lock (gate)
            Feed();
    }

    private void Feed()
    {
        if (opening is { } file)
        {
            opening = null;
            Open(file);
        }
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
                    Halt();
                return;
            }
            // Looping restarts at the first sample, so the seam is as clean as the file's own.
            reader.SeekTo(0);
        }
    }

    /// <summary>Whether the channel was disposed, so that the mixer can let it go.</summary>
    internal bool Disposed { get; private set; }

    public void Dispose()
    {
        lock (gate)
        {
            Halt();
            Clip = null;
            buffer = [];
            Disposed = true;
        }
    }
}
