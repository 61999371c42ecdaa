namespace Thornswipe;

/// <summary>One music channel and eight sound channels used in turn, with the two mute switches that the settings keep.</summary>
public sealed class MusicManager : MonoSingleton<MusicManager>
{
    public const int MAX_SOUNDS = 8;
    public const string ClickSound = "Music/Button";
    public const string HintSound = "Music/Hint";

    private Channel? music;
    private readonly Channel?[] sounds = new Channel?[MAX_SOUNDS];

    public int music_muted { get; private set; }

    public int sound_muted { get; private set; }

    public int now_soundid { get; private set; }

    public bool musicMuted => music_muted == 1;

    public bool soundMuted => sound_muted == 1;

    /// <summary>The music channel, for whoever needs to know what plays.</summary>
    public Channel? Music => music;

    protected override void Awake()
    {
        base.Awake();
        // Channels are made at once, so that a sound asked for before the first frame is not lost.
        init();
    }

    public void init()
    {
        if (music is not null)
            return;
        music_muted = World.Prefs.GetInt(Keys.MusicMuted);
        sound_muted = World.Prefs.GetInt(Keys.SoundMuted);
        music = World.Audio.Channel();
        music.Mute = musicMuted;
        for (int i = 0; i < MAX_SOUNDS; i++)
        {
            sounds[i] = World.Audio.Channel();
            sounds[i]!.Mute = soundMuted;
        }
    }

    protected override void OnDestroy()
    {
        music?.Dispose();
        foreach (var sound in sounds)
            sound?.Dispose();
    }

    // The sound last started, and in which frame: the same sound asked for twice in one frame (a theme won is greeted by
    // its missions and by its panel at once) plays once, not doubled and twice as loud.
    private (string Path, long Frame, int Channel) lastStarted = ("", -1, -1);

    public int play_sound(string path, bool loop = false, float Volum = 1)
    {
        if (!loop && lastStarted.Path == path && lastStarted.Frame == World.Frame)
        {
            var again = sounds[lastStarted.Channel]!;
            again.Volume = MathF.Max(again.Volume, Volum);
            return lastStarted.Channel;
        }
        int i = now_soundid;
        var channel = sounds[i]!;
        channel.Play(path, loop);
        channel.Volume = Volum;
        now_soundid = (i + 1) % MAX_SOUNDS;
        lastStarted = (loop ? "" : path, World.Frame, i);
        return i;
    }

    public void play_music(string path, bool loop = true) => music!.Play(path, loop);

    public void stop_sound(int soundid)
    {
        if (soundid is >= 0 and < MAX_SOUNDS)
            sounds[soundid]!.Stop();
    }

    public void stop_music() => music!.Stop();

    public void stop_all_sounds()
    {
        foreach (var sound in sounds)
            sound!.Stop();
    }

    /// <summary>Stops the music but keeps its clip, to play again later.</summary>
    public void StopPlayMusic() => music!.Pause();

    public void PlayStopMusic()
    {
        if (music!.Clip is { } clip)
            music.Play(clip, music.Loop);
    }

    public void set_music_mute(bool mute)
    {
        if (musicMuted == mute)
            return;
        music_muted = mute ? 1 : 0;
        music!.Mute = mute;
        World.Prefs.SetInt(Keys.MusicMuted, music_muted);
    }

    public void set_sound_mute(bool mute)
    {
        if (soundMuted == mute)
            return;
        sound_muted = mute ? 1 : 0;
        foreach (var sound in sounds)
            sound!.Mute = mute;
        World.Prefs.SetInt(Keys.SoundMuted, sound_muted);
    }

    public void playClickButtonSound() => play_sound(ClickSound);

    public void playHintSound() => play_sound(HintSound);
}
