using SDL;
using Serilog;
using static SDL.SDL3;

namespace Thornswipe.Desktop;

/// <summary>
/// Sound through the default playback device. Each voice is an audio stream bound to the device, which mixes the bound
/// streams itself and converts their rates and channels to its own.
/// </summary>
internal sealed unsafe class SdlAudio : IAudioOut
{
    private SDL_AudioDeviceID device;

    private SdlAudio(SDL_AudioDeviceID device) => this.device = device;

    /// <summary>Opens the default playback device, or returns null when there is none: the game then runs silently.</summary>
    public static SdlAudio? Open(ILogger log)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Information("No sound: {Reason}", SDL_GetError());
            return null;
        }
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (device == 0)
        {
            log.Information("No sound: {Reason}", SDL_GetError());
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        return new SdlAudio(device);
    }

    public IAudioVoice Open(int sampleRate, int channels)
    {
        if (device == 0)
            throw new ObjectDisposedException(nameof(SdlAudio));
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = channels, freq = sampleRate };
        var stream = SDL_CreateAudioStream(&spec, &spec);
        if (stream is null)
            throw new IOException($"The sound device refused a stream of {sampleRate} Hz and {channels} channels: {SDL_GetError()}");
        if (!SDL_BindAudioStream(device, stream))
        {
            string? reason = SDL_GetError();
            SDL_DestroyAudioStream(stream);
            throw new IOException($"The sound device refused a stream: {reason}");
        }
        return new Voice(stream);
    }

    /// <summary>Holds every voice where it is while the game is away, and lets them go on when it returns.</summary>
    public void Pause(bool paused)
    {
        if (device == 0)
            return;
        if (paused)
            SDL_PauseAudioDevice(device);
        else
            SDL_ResumeAudioDevice(device);
    }

    public void Dispose()
    {
        if (device == 0)
            return;
        SDL_CloseAudioDevice(device);
        device = 0;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private sealed class Voice(SDL_AudioStream* stream) : IAudioVoice
    {
        private SDL_AudioStream* stream = stream;

        public int Queued => stream is null ? 0 : Math.Max(0, SDL_GetAudioStreamQueued(stream)) / sizeof(float);

        public float Gain
        {
            set
            {
                if (stream is not null)
                    SDL_SetAudioStreamGain(stream, value);
            }
        }

        public void Queue(ReadOnlySpan<float> samples)
        {
            if (stream is null || samples.IsEmpty)
                return;
            fixed (float* start = samples)
                SDL_PutAudioStreamData(stream, (nint)start, samples.Length * sizeof(float));
        }

        public void Clear()
        {
            if (stream is not null)
                SDL_ClearAudioStream(stream);
        }

        public void Dispose()
        {
            if (stream is null)
                return;
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
    }
}
